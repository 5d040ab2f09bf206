using System.Collections;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Salon;

public sealed partial class BeautySalonManager
{
    /// <summary>The animator of the side menu: the grandparent of the slide tools.</summary>
    public Animator? SideMenuAnimator => SlideToolTransform?.Parent?.Parent?.GetComponent<Animator>();

    public void ChangeSlideTool(int index)
    {
        Log.Info("ChangeSlideTool index:" + index + " currentSlideToolIndex:" + currentSlideToolIndex);
        if (index != currentSlideToolIndex) StartCoroutine(ChangeSlideToolRoutine(index));
        SoundManager.Instance?.Play_ButtonClick5();
    }

    public void HideSideMenu()
    {
        canPlayAnimation = true;
        if (FruitMenuShown()) SideMenuAnimator?.Play("SideLeftToolDeparting");
        currentSlideToolIndex = -1;
    }

    /// <summary>Hides the last fruit's two highlights, shows the pressed one's, and buffers its experience.</summary>
    public void SelectEyeFruit()
    {
        if (lastFruit is { IsDestroyed: false })
        {
            lastFruit.SetActive(false);
            var oldEntry = lastFruit.Parent;
            if (oldEntry != null && oldEntry.ChildCount > 2) oldEntry.GetChild(2).SetActive(false);
        }
        var entry = PressedEntry();
        if (entry == null || entry.ChildCount < 3) return;
        entry.GetChild(0).SetActive(true);
        entry.GetChild(2).SetActive(true);
        lastFruit = entry.GetChild(0);
        GlobalVariables.AddXpToBuffer(entry.Name);
    }

    // Opener presses queue here until the gate opens; each waits its turn.
    private IEnumerator ChangeSlideToolRoutine(int index)
    {
        while (!canPlayAnimation) yield return null;
        currentSlideToolIndex = index;
        if (SlideToolTransform != null && index >= 0 && index < SlideToolTransform.ChildCount)
            SlideToolTransform.GetChild(index).SetActive(true);
        canPlayAnimation = false;
        SideMenuAnimator?.Play("SideLeftToolArriving");
    }

    private void CloseSideMenu()
    {
        if (FruitMenuShown()) SideMenuAnimator?.Play("SideLeftToolDeparting");
        if (SlideToolTransform != null && currentSlideToolIndex >= 0 && currentSlideToolIndex < SlideToolTransform.ChildCount)
            SlideToolTransform.GetChild(currentSlideToolIndex).SetActive(false);
        currentSlideToolIndex = -1;
    }

    private bool FruitMenuShown() => SlideToolTransform is { ChildCount: > 0 } s && s.GetChild(0).ActiveSelf;
}
