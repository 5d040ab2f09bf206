using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.UI;

/// <summary>
/// The layout pass of a canvas, parents before children: a content size fitter sizes its node
/// from its layout group, the node's rectangle follows its anchors, then its layout group places
/// its children. Inactive subtrees are skipped; they catch up when shown.
/// </summary>
internal static class CanvasLayout
{
    public static void Run(Node root) => Visit(root);

    private static void Visit(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        RectTransform? rt = null;
        ContentSizeFitter? fitter = null;
        LayoutGroup? group = null;
        var cs = node.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            switch (cs[i])
            {
                case RectTransform r when !r.IsDestroyed: rt ??= r; break;
                case ContentSizeFitter f when f.Enabled && !f.IsDestroyed: fitter ??= f; break;
                case LayoutGroup g when g.Enabled && !g.IsDestroyed: group ??= g; break;
            }
        }
        if (rt != null)
        {
            fitter?.Fit(rt, group);
            rt.Sync();
            group?.ApplyLayout();
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
    }
}
