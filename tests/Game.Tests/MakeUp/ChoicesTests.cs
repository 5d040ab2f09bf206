/*
 * Drives the make-up studio through StudioHarness and checks what a choice leaves behind: swatch
 * colours, the girl's renderers, the saved records and the highlights in the panel. Choices are
 * made by holder name and entry index, and the same index into the palette or the hair elements
 * gives the expected value. The records are static, so the tests read them from GlobalVariables or
 * StudioHarness.Record after acting.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.MakeUp;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.MakeUp;

public class ChoicesTests
{
    [Fact]
    public void Every_white_swatch_takes_its_palette_colour_in_entry_order()
    {
        using var h = new StudioHarness();
        var palettes = new (string Holder, ColorPalette Palette)[]
        {
            ("EyeColorsHolder", h.Logic.eyeBallsColorPalette!), ("EyeShadowColorsHolder", h.Logic.eyeShadowColorPalette!),
            ("EyeLinerColorsHolder", h.Logic.eyeLinerColorPalette!), ("MascaraColorsHolder", h.Logic.mascaraColorPalette!),
            ("BlushColorsHolder", h.Logic.blushColorPalette!), ("LipStickColorsHolder", h.Logic.lipstickColorPalette!),
        };
        foreach (var (holder, palette) in palettes)
            for (int i = 0; i < palette.colors.Count; i++)
            {
                // Child 1 of an entry carries the swatch image; the hair test below uses children
                // 0 and 2 as highlights.
                var swatch = h.Entry(holder, i).GetChild(1).GetComponent<Image>()!;
                var want = palette.colors[i];
                // Blush colours are compared with their alpha raised to 1, so a see-through blush
                // still has a solid swatch; the other palettes must match in alpha too.
                Assert.Equal(holder == "BlushColorsHolder" ? new Color(want.r, want.g, want.b, 1f) : want, swatch.color);
            }
    }

    [Fact]
    public void The_eye_colour_goes_on_both_eyes_and_into_the_record_at_once()
    {
        using var h = new StudioHarness(girl: 1);
        h.Choose("EyeColorsHolder", 5);
        var chosen = h.Logic.eyeBallsColorPalette!.colors[5];
        Assert.Equal(chosen, h.Girl.leftEyeHolder!.FindChild("EyeBall_L")!.GetComponent<SpriteRenderer>()!.color);
        Assert.Equal(chosen, h.Girl.rightEyeHolder!.FindChild("EyeBall_R")!.GetComponent<SpriteRenderer>()!.color);
        Assert.Equal(chosen, StudioHarness.Record.eyeColor);
        Assert.True(h.Runner.LogContains("Ochi"));
    }

    [Fact]
    public void A_hair_style_goes_on_the_girl_and_into_the_slots_outfit_and_moves_its_two_highlights()
    {
        using var h = new StudioHarness(slot: 1);
        h.GoToStage(6);
        h.Choose("HairStylesHolder", 2);
        // A second choice is needed to show the highlight moving: entry 2 must lose what entry 7
        // gains.
        h.Choose("HairStylesHolder", 7);
        var item = h.Hamm.hair!.elements[7];
        Assert.Same(item, GlobalVariables.mainCharacterDressUpData[1].hairTemplate);
        // The harness was opened for slot 1, so slot 0 must stay empty; a write to the wrong slot
        // would show here.
        Assert.Null(GlobalVariables.mainCharacterDressUpData[0].hairTemplate);
        // The hair type comes from the item's name, and an active child of the hair holder must
        // have that type in its own name.
        string type = CharacterSetUp.HairTypeOf(item.item!.Name);
        var shown = h.Girl.hairHolder!.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToList();
        Assert.Contains(shown, n => n.Contains(type));
        var before = h.Entry("HairStylesHolder", 2);
        var now = h.Entry("HairStylesHolder", 7);
        Assert.False(before.GetChild(0).ActiveSelf || before.GetChild(2).ActiveSelf);
        Assert.True(now.GetChild(0).ActiveSelf && now.GetChild(2).ActiveSelf);
        Assert.True(GlobalVariables.xpBuffer.ContainsKey(now.Name));
    }

    [Fact]
    public void The_repeat_dialogs_yes_starts_the_make_up_afresh_and_plays_the_studio_again()
    {
        using var h = new StudioHarness();
        h.Choose("EyeColorsHolder", 4);
        // Keeps the reference, so that the check below can tell a new collection from the old one
        // with its values cleared.
        var old = GlobalVariables.mainCharacterMakeUpData;
        var dialog = h.Node("Canvas/PopUps/PopUpDialogRepeat");
        h.Node("Canvas").GetComponent<MenuManager>()!.ShowPopUpMenu(dialog);
        // Lets the dialog finish opening before its button is pressed.
        h.Runner.Step(40);
        h.Press(h.Node("Canvas/PopUps/PopUpDialogRepeat/AnimationHolder/Body/ButtonsHolder/ButtonYes"));

        Assert.NotSame(old, GlobalVariables.mainCharacterMakeUpData);
        // Entry 4 was chosen before, so finding plain blue shows that the record is back at its
        // starting eye colour.
        Assert.Equal(new Color(0, 0, 1, 1), GlobalVariables.mainCharacterMakeUpData[0].eyeColor);
        Assert.Equal(SceneNames.HairAndMakeUp, MenuManager.nameOfSceneToLoad);
    }
}
