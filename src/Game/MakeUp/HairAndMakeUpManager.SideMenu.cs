using System.Collections;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.MakeUp;

public sealed partial class HairAndMakeUpManager
{
    public const string TutorialHandPath = "Canvas/HandTutorialHolder/AnimationHolder";
    public const string TutorialParameter = "TutorialState";

    /// <summary>How many slide tools a stage move looks at when it sends the menu away.</summary>
    public const int StageMoveSlideTools = 6;

    /// <summary>The animator of the side menu: the grandparent of the slide tools.</summary>
    public Animator? SideMenuAnimator => SlideToolTransform?.Parent?.Parent?.GetComponent<Animator>();

    public void ChangeSlideTool(int index)
    {
        if (index != currentSlideToolIndex) StartCoroutine(ChangeSlideToolRoutine(index));
        if (index == 0 && World.Find(TutorialHandPath) is { ActiveInHierarchy: true } hand)
            hand.GetComponent<Animator>()?.SetInteger(TutorialParameter, 1);
        SoundManager.Instance?.Play_ButtonClick5();
    }

    /// <summary>Sends the open tool away and hides it (the salon leaves its tool shown).</summary>
    public void HideSideMenu()
    {
        canPlayAnimation = true;
        var open = FirstActiveSlideTool(SlideToolTransform?.ChildCount ?? 0);
        if (open != null)
        {
            SideMenuAnimator?.Play("SideLeftToolDeparting");
            open.SetActive(false);
        }
        currentSlideToolIndex = -1;
    }

    // Opener presses queue here until the gate opens; each waits its turn.
    private IEnumerator ChangeSlideToolRoutine(int index)
    {
        while (!canPlayAnimation) yield return null;
        if (currentSlideToolIndex != -1) SlideTool(currentSlideToolIndex)?.SetActive(false);
        currentSlideToolIndex = index;
        SlideTool(index)?.SetActive(true);
        canPlayAnimation = false;
        SideMenuAnimator?.Play("SideLeftToolArriving");
    }

    private void CloseSideMenu()
    {
        if (FirstActiveSlideTool(StageMoveSlideTools) != null) SideMenuAnimator?.Play("SideLeftToolDeparting");
        if (currentSlideToolIndex != -1) SlideTool(currentSlideToolIndex)?.SetActive(false);
        currentSlideToolIndex = -1;
    }

    private Node? FirstActiveSlideTool(int upTo)
    {
        if (SlideToolTransform == null) return null;
        for (int i = 0; i < upTo && i < SlideToolTransform.ChildCount; i++)
            if (SlideToolTransform.GetChild(i).ActiveSelf) return SlideToolTransform.GetChild(i);
        return null;
    }

    private Node? SlideTool(int index) =>
        SlideToolTransform != null && index >= 0 && index < SlideToolTransform.ChildCount ? SlideToolTransform.GetChild(index) : null;
}
