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

    /// <summary>Opener 0 also moves the first-visit tutorial on, while its hand is shown.</summary>
    public void ChangeSlideTool(int index)
    {
        OpenSlideTool(index);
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
            PlaySideMenuDeparting();
            open.SetActive(false);
        }
        currentSlideToolIndex = -1;
    }

    /// <summary>The tool open before is put away first.</summary>
    protected override void ShowSlideTool(int index)
    {
        if (currentSlideToolIndex != -1) SlideTool(currentSlideToolIndex)?.SetActive(false);
        base.ShowSlideTool(index);
    }

    protected override void CloseSideMenu()
    {
        if (FirstActiveSlideTool(StageMoveSlideTools) != null) PlaySideMenuDeparting();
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
