using BeautyDuel.Game.MakeUp;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;

namespace BeautyDuel.Game.Shell;

/// <summary>
/// Touch marker of a make-up tool button: touching it shows its selection mark (child 0 of its
/// child 0) and hides the one shown before. The mark is the studio controller's class-wide
/// <see cref="HairAndMakeUpManager.lastObject"/>, so one tool at a time looks picked.
/// </summary>
public sealed class SelectObject : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        HairAndMakeUpManager.HideMark();
        Log.Info(Node.Name);
        if (Node.ChildCount == 0 || Node.GetChild(0).ChildCount == 0)
        {
            HairAndMakeUpManager.lastObject = null;
            return;
        }
        var mark = Node.GetChild(0).GetChild(0);
        mark.SetActive(true);
        HairAndMakeUpManager.lastObject = mark;
    }
}
