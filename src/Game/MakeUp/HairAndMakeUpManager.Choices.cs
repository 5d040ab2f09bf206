using BeautyDuel.Game.Core;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.MakeUp;

public sealed partial class HairAndMakeUpManager
{
    public void SelectEyeColor()
    {
        var entry = Choose(ref lastEyeColor);
        if (entry != null) GlobalVariables.AddContestVotesItem(entry);
    }

    public void SelectEyeShadowColor() => Choose(ref lastEyeShadowColor);

    public void SelectEyeLinerColor() => Choose(ref lastEyeLinerColor);

    public void SelectMascaraColor() => Choose(ref lastMascaraColor);

    public void SelectBlushColor() => Choose(ref lastBlushColor);

    public void SelectLipStickColor() => Choose(ref lastLipStickColor);

    /// <summary>Moves the hair marker and its second highlight to the pressed style; the logic puts the hair on.</summary>
    public void SelectHairStyle()
    {
        if (lastHairStyle is { IsDestroyed: false })
        {
            lastHairStyle.SetActive(false);
            if (lastHairStyle.Parent is { ChildCount: > 2 } old) old.GetChild(2).SetActive(false);
        }
        var entry = Pressed();
        if (entry == null || entry.ChildCount < 3) return;
        entry.GetChild(0).SetActive(true);
        entry.GetChild(2).SetActive(true);
        lastHairStyle = entry.GetChild(0);
        SoundManager.Instance?.Play_ButtonClick();
        GlobalVariables.AddXpToBuffer(entry.Name);
        CheerStage(entry);
    }

    // A colour entry: 0 marker, 1 swatch, 2 frame, 3 button. With no marker yet the new entry keeps its frame.
    private Node? Choose(ref Node? marker)
    {
        var entry = Pressed();
        if (entry == null || entry.ChildCount < 3) return null;
        if (marker is { IsDestroyed: false })
        {
            marker.SetActive(false);
            if (marker.Parent is { ChildCount: > 2 } old) SetFrame(old, normalSprite);
            SetFrame(entry, selectedSprite);
        }
        var mark = entry.GetChild(0);
        mark.SetActive(true);
        marker = mark;
        SoundManager.Instance?.Play_ButtonClick();
        GlobalVariables.AddXpToBuffer(entry.Name);
        // A colour chosen finishes the stage's choice: a cheer, once.
        CheerStage(entry);
        return entry;
    }

    private static void SetFrame(Node entry, Platform.Assets.Sprite? sprite)
    {
        var frame = entry.GetChild(2).GetComponent<Image>();
        if (frame != null) frame.sprite = sprite;
    }
}
