/*
 * Opens and closes the fruit side menu and marks the chosen fruit. currentSlideToolIndex holds the
 * open slide tool, with -1 for none, and both ways of closing reset it.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Salon;

public sealed partial class BeautySalonManager
{
    public void ChangeSlideTool(int index)
    {
        Log.Info("ChangeSlideTool index:" + index + " currentSlideToolIndex:" + currentSlideToolIndex);
        OpenSlideTool(index);
        SoundManager.Instance?.Play_ButtonClick5();
    }

    public void HideSideMenu()
    {
        // Reopens the gate even when no menu is showing, so a later arrival is not held back.
        canPlayAnimation = true;
        if (FruitMenuShown()) PlaySideMenuDeparting();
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
        // An entry needs children 0 and 2 as its highlights. Without them the old mark is already
        // hidden and no experience is buffered.
        if (entry == null || entry.ChildCount < 3) return;
        entry.GetChild(0).SetActive(true);
        entry.GetChild(2).SetActive(true);
        lastFruit = entry.GetChild(0);
        GlobalVariables.AddXpToBuffer(entry.Name);
    }

    protected override void CloseSideMenu()
    {
        // Asked before the tool is hidden below: with index 0 that step switches off the very node
        // FruitMenuShown looks at, and the departure would not play.
        if (FruitMenuShown()) PlaySideMenuDeparting();
        if (SlideToolTransform != null && currentSlideToolIndex >= 0 && currentSlideToolIndex < SlideToolTransform.ChildCount)
            SlideToolTransform.GetChild(currentSlideToolIndex).SetActive(false);
        currentSlideToolIndex = -1;
    }

    private bool FruitMenuShown() => SlideToolTransform is { ChildCount: > 0 } s && s.GetChild(0).ActiveSelf;
}
