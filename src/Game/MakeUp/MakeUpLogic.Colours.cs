/*
 * Answers the colour and hair buttons and puts their choices on the girl and into the slot's data.
 * ConnectButtons walks the button lists, joins a handler to each button it finds and notes the
 * pair in a shared list, from which DisconnectButtons later removes them. A handler takes the
 * entry from a marker's parent or from the pressed button, and uses its sibling index to look up a
 * palette colour or hair style. Mascara is split in two: the button sets only the colour, and
 * SetEyeOutlineSize puts it on the lashes.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.MakeUp;

public sealed partial class MakeUpLogic
{
    /// <summary>
    /// Holds the button and the very delegate that was added, because removal needs both. Whatever
    /// is joined through Join ends up here.
    /// </summary>
    private readonly List<(Button Button, Action Call)> connected = new();

    /// <summary>
    /// Joins the colour and hair buttons (after the controller's own handlers, so the markers are
    /// already moved), tints white swatches with their palette colour, and lets the repeat
    /// dialog's confirm start the make-up afresh.
    /// </summary>
    public void ConnectButtons()
    {
        Connect("EyeColorsHolder", SetEyeBallsColor, eyeBallsColorPalette);
        Connect("EyeShadowColorsHolder", SetEyeShadowColor, eyeShadowColorPalette);
        Connect("EyeLinerColorsHolder", SetEyeLinerColor, eyeLinerColorPalette);
        Connect("MascaraColorsHolder", SetMascaraColor, mascaraColorPalette);
        Connect("BlushColorsHolder", SetBlushColor, blushColorPalette, opaqueSwatches: true);
        Connect("LipStickColorsHolder", SetLipstickColor, lipstickColorPalette);
        // Hair entries hold their button at child 4 instead of 3, and the null palette skips the
        // swatch tinting.
        Connect("HairStylesHolder", SetHairPreset, null, buttonChild: 4);
        var yes = Node.Find(RepeatYesPath)?.GetComponent<Button>();
        // The reset handler goes through Join as well, so it is removed together with the colour
        // buttons.
        if (yes != null) Join(yes, GlobalVariables.InitializeMainCharacterMakeUpData);
    }

    public void DisconnectButtons()
    {
        // The list is emptied after the listeners are removed, so a second call has nothing left
        // to do.
        foreach (var (button, call) in connected) button.onClick.RemoveListener(call);
        connected.Clear();
    }

    /// <summary>
    /// Works from the marker's parent, so the marker must already sit on the pressed entry. The
    /// colour reaches the record even when an eyeball node is missing; with no entry or no matching
    /// palette colour nothing changes.
    /// </summary>
    public void SetEyeBallsColor()
    {
        Log.Info("Ochi");
        var entry = hamm?.lastEyeColor?.Parent;
        if (entry == null || !TryColor(eyeBallsColorPalette, entry, out var color)) return;
        SetSpriteColor(characterSetUp?.leftEyeHolder?.FindChild("EyeBall_L"), color);
        SetSpriteColor(characterSetUp?.rightEyeHolder?.FindChild("EyeBall_R"), color);
        Record.eyeColor = color;
        tutorialHand?.SetInteger(HairAndMakeUpManager.TutorialParameter, 2);
        PlaySentence("WowSuchMesmerizingEyes");
    }

    /// <summary>The next mascara stroke's colour, from the pressed entry itself; the lashes wait for the brush.</summary>
    public void SetMascaraColor()
    {
        // The entry comes from the pressed button and not from a marker, unlike the other colour
        // handlers. On failure the previous mascara colour stays in use.
        var entry = HairAndMakeUpManager.Pressed();
        if (entry == null || !TryColor(mascaraColorPalette, entry, out var color)) return;
        currentMascaraColor = color;
        mascaraColorObj = entry;
    }

    /// <summary>Lashes of size <paramref name="i"/> in the current mascara colour on one eye, on the girl and in the record.</summary>
    public void SetEyeOutlineSize(int i, bool leftEye, bool playParticle)
    {
        Log.Info("SetEyeOutline");
        var outlines = characterSetUp?.eyeOutlines;
        // The index must fit both the open and the closed list, as one size sets a pair of
        // sprites. With 4 open and 3 closed sprites, size 3 is refused and neither the girl nor
        // the record changes.
        if (outlines == null || i < 0 || i >= outlines.eyeOutlinesOpen.Length || i >= outlines.eyeOutlinesClosed.Length) return;
        var (closed, open) = OutlineRenderers(leftEye);
        if (closed != null) { closed.sprite = outlines.eyeOutlinesClosed[i]; closed.color = currentMascaraColor; }
        if (open != null) { open.sprite = outlines.eyeOutlinesOpen[i]; open.color = currentMascaraColor; }
        var record = Record;
        if (leftEye)
        {
            // The record is written even if a renderer was not found on the girl, so the chosen
            // lashes are still kept.
            record.leftMascaraClosedSprite = outlines.eyeOutlinesClosed[i];
            record.leftMascaraOpenSprite = outlines.eyeOutlinesOpen[i];
            record.leftMascaraColor = currentMascaraColor;
        }
        else
        {
            record.rightMascaraClosedSprite = outlines.eyeOutlinesClosed[i];
            record.rightMascaraOpenSprite = outlines.eyeOutlinesOpen[i];
            record.rightMascaraColor = currentMascaraColor;
        }
        // Child 0 belongs to the left eye and child 1 to the right, so the left needs at least one
        // child and the right at least two. Play is given start time 0, so the effect begins from
        // its first frame on each call.
        if (playParticle && mascaraParticlesHolder != null && mascaraParticlesHolder.ChildCount > (leftEye ? 0 : 1))
            mascaraParticlesHolder.GetChild(leftEye ? 0 : 1).GetComponent<Animator>()?.Play("MoveParticle", 0, 0f);
    }

    /// <summary>Plain black size-0 lashes on one eye of the girl; the record keeps the last mascara.</summary>
    public void SetDefaultOutline(bool leftEye)
    {
        var outlines = characterSetUp?.eyeOutlines;
        if (outlines == null || outlines.eyeOutlinesOpen.Length == 0 || outlines.eyeOutlinesClosed.Length == 0) return;
        var (closed, open) = OutlineRenderers(leftEye);
        // Index 0 and black are set directly, leaving currentMascaraColor untouched for the next
        // stroke.
        if (closed != null) { closed.sprite = outlines.eyeOutlinesClosed[0]; closed.color = Color.black; }
        if (open != null) { open.sprite = outlines.eyeOutlinesOpen[0]; open.color = Color.black; }
    }

    /// <summary>Puts the chosen style on the girl (it shows once the towel is off) and into the slot's outfit.</summary>
    public void SetHairPreset()
    {
        // The entry's position in the list is the index into the hair catalog, so both must keep
        // the same order. An index past the end is logged, and the girl keeps her present hair.
        var entry = hamm?.lastHairStyle?.Parent;
        var set = hamm?.hair;
        if (entry == null || set == null) return;
        int index = entry.SiblingIndex;
        if (index < 0 || index >= set.elements.Count)
        {
            Log.Error($"Hair entry {entry.Name} is number {index}, past the end of the hair catalog");
            return;
        }
        var item = set.elements[index];
        characterSetUp?.SetHair(item.item);
        GlobalVariables.mainCharacterDressUpData[Slot].hairTemplate = item;
        PlaySentence("MyHairLooksAmazing");
    }

    /// <summary>
    /// Builds node names from a stem and a side, such as S_EyeOutlineClosed_L for the left eye.
    /// Either result can be null on its own, so callers check the two separately.
    /// </summary>
    private (SpriteRenderer? Closed, SpriteRenderer? Open) OutlineRenderers(bool leftEye)
    {
        var holder = leftEye ? characterSetUp?.leftEyeHolder : characterSetUp?.rightEyeHolder;
        string side = leftEye ? "_L" : "_R";
        return (holder?.FindChild("S_EyeOutlineClosed" + side)?.GetComponent<SpriteRenderer>(),
            holder?.FindChild("S_EyeOutlineOpen" + side)?.GetComponent<SpriteRenderer>());
    }

    private void Connect(string holderName, Action call, ColorPalette? palette, int buttonChild = 3, bool opaqueSwatches = false)
    {
        // The entries sit one level down, under the holder's first child. A missing or empty
        // holder is skipped silently.
        var list = allButtonsHolder?.FindChild(holderName) is { ChildCount: > 0 } holder ? holder.GetChild(0) : null;
        if (list == null) return;
        for (int i = 0; i < list.ChildCount; i++)
        {
            var entry = list.GetChild(i);
            if (entry.ChildCount > buttonChild && entry.GetChild(buttonChild).GetComponent<Button>() is { } button) Join(button, call);
            // Child 1 is the swatch. This test comes after the button is joined, so an entry
            // without a swatch or palette still responds to a press.
            if (palette == null || entry.ChildCount < 2 || entry.GetChild(1).GetComponent<Image>() is not { } swatch) continue;
            // Only a pure white swatch is tinted; one that already has its own colour keeps it.
            // Entries beyond the end of the palette stay white.
            if (swatch.color == Color.white && i < palette.colors.Count) swatch.color = palette.colors[i];
            // Forces alpha to 1 on the swatch alone: a palette colour with alpha 0.4 shows solid
            // here, while the brush still reads 0.4 from the palette.
            if (opaqueSwatches) swatch.color = new Color(swatch.color.r, swatch.color.g, swatch.color.b, 1f);
        }
    }

    private void Join(Button button, Action call)
    {
        button.onClick.AddListener(call);
        connected.Add((button, call));
    }

    private static bool TryColor(ColorPalette? palette, Node entry, out Color color)
    {
        // Callers get the default colour along with false, so they must test the result before
        // using it. A null palette fails in the same way as an index out of range.
        color = default;
        int index = entry.SiblingIndex;
        if (palette == null || index < 0 || index >= palette.colors.Count)
        {
            Log.Error($"Colour entry {entry.Name} is number {index}, past the end of palette {palette?.Name}");
            return false;
        }
        color = palette.colors[index];
        return true;
    }

    private static void SetSpriteColor(Node? node, Color color)
    {
        if (node?.GetComponent<SpriteRenderer>() is { } r) r.color = color;
    }
}
