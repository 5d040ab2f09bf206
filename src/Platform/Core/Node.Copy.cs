/*
 * Fills a detached node copy for NodeCloner; local state goes straight into fields, without a
 * lifecycle call or transform epoch bump.
 */
namespace BeautyDuel.Platform.Core;

public sealed partial class Node
{
    internal void CopyStateFrom(Node src)
    {
        activeSelf = src.activeSelf;
        localPosition = src.localPosition;
        localEulerAngles = src.localEulerAngles;
        localScale = src.localScale;
    }

    internal void AttachDetached(Component c)
    {
        c.Node = this;
        components.Add(c);
    }
}
