using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.DressUp;

/// <summary>Child lookups by position that tolerate a missing child (scene content is trusted, not assumed).</summary>
internal static class NodeChildren
{
    public static Node? ChildAt(this Node node, int index) => index >= 0 && index < node.ChildCount ? node.GetChild(index) : null;
}
