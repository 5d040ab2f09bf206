using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;

namespace BeautyDuel.Game.Shell;

/// <summary>
/// Touch marker of a make-up tool button: touching it shows its selection mark (child 0 of its
/// child 0) and hides the one shown before, so one tool at a time looks picked.
/// </summary>
public sealed class SelectObject : Component, IPointerDownHandler
{
    /// <summary>
    /// The mark shown now, class-wide. The studio's controller keeps its own selection in the same
    /// place, so both kinds of tool button take turns with one mark.
    /// </summary>
    public static Node? lastObject;

    internal static void ResetStatics() => lastObject = null;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (lastObject is { IsDestroyed: false }) lastObject.SetActive(false);
        Log.Info(Node.Name);
        if (Node.ChildCount == 0 || Node.GetChild(0).ChildCount == 0)
        {
            lastObject = null;
            return;
        }
        var mark = Node.GetChild(0).GetChild(0);
        mark.SetActive(true);
        lastObject = mark;
    }
}
