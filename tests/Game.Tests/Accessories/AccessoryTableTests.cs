/*
 * Checks the table around the items: tabs and panels, the tutorial hand, the girl's arrival and
 * the repeat dialog. Most tests let the harness bring the scene to its arrival; the arrival test
 * stops before the first frame and steps by hand to see the states in between. The tutorial tests
 * go through the settings file, as that is what carries the flag from one start to the next.
 */
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.DressUp;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Storage;
using Xunit;

namespace BeautyDuel.Game.Tests.Accessories;

public class AccessoryTableTests
{
    [Fact]
    public void Tab_two_opens_the_necklace_panel_and_ends_the_tutorial_for_good()
    {
        using var h = new AccessoriesHarness();
        var hand = h.Node(AccessoriesManager.TutorialHandPath);
        Assert.True(hand.ActiveSelf);

        h.PressTab(1);

        for (int c = 0; c < 4; c++)
        {
            Assert.Equal(c == 1, h.Node($"{AccessoriesHarness.Lists}/{AccessoriesHarness.ListNames[c]}").ActiveSelf);
            // Child 1 of a tab is its lit look, so exactly the tab of the open panel may show it.
            Assert.Equal(c == 1, h.Tab(c).GetChild(1).ActiveSelf);
        }
        Assert.False(hand.ActiveSelf);
        // A new store reads the file again, so this proves that the flag was saved and not only
        // held in memory.
        Assert.Equal("true", new SettingsStore(h.SettingsPath).GetString(SettingsKeys.AccessoriesTutorialShown));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("false", true)]
    [InlineData("true", false)]
    public void The_tutorial_hand_shows_until_the_key_says_true(string? stored, bool shown)
    {
        using var h = new AccessoriesHarness(tutorialShown: stored);
        Assert.Equal(shown, h.Node(AccessoriesManager.TutorialHandPath).ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Tabs_outside_one_to_four_light_no_tab(int tab)
    {
        using var h = new AccessoriesHarness();
        // SetCategory counts from 1 while the harness counts from 0: SetCategory(2) would open the
        // panel at index 1.
        h.Manager.SetCategory(tab);
        for (int c = 0; c < 4; c++) Assert.False(h.Tab(c).GetChild(1).ActiveSelf);
        // Tab 0 would be panel −1 and tab 5 panel 4: neither exists, so every panel stays shut.
        for (int c = 0; c < 4; c++) Assert.False(h.Node($"{AccessoriesHarness.Lists}/{AccessoriesHarness.ListNames[c]}").ActiveSelf);
    }

    [Fact]
    public void The_girl_waits_off_screen_at_scale_three_until_she_is_dressed_from_the_slot()
    {
        using var h = new AccessoriesHarness(slot: 1, dress: r => r.neclessSprite = AccessoriesHarness.Set(1).elements[0], arrive: false);
        // Set between the build and the first frame, in time for the girl made in that frame to
        // take look 2.
        GlobalVariables.selectedCharacterIndex[1] = 2;
        h.Runner.Step();
        var girl = h.Manager.character!;
        // Far to the side, so that she isn't seen before her clothes are on; three frames later
        // she stands at zero.
        Assert.Equal(new Vector3(5000f, 0f, 0f), girl.LocalPosition);
        Assert.Equal(new Vector3(3f, 3f, 1f), girl.LocalScale);
        Assert.StartsWith(Game.Character.Girls.GirlLook.All[2].Name, girl.Name, StringComparison.Ordinal);
        Assert.Same(h.Manager.characterHolder, girl.Parent);

        h.Runner.Step(3);
        Assert.Equal(Vector3.Zero, girl.LocalPosition);
        Assert.True(h.Girl.Necless!.ActiveSelf);
        Assert.NotEqual(new Color(0f, 0f, 1f, 1f), GlobalVariables.mainCharacterMakeUpData[1].eyeColor);
        Assert.Equal("CharacterArriving", girl.GetChild(0).GetComponent<Platform.Animation.Animator>()!.GetCurrentStateInfo(0).name);
    }

    [Fact]
    public void The_repeat_dialog_puts_the_default_outfit_back_and_starts_the_table_again()
    {
        using var h = new AccessoriesHarness(dress: r => r.tiaraSprite = AccessoriesHarness.Set(3).elements[2]);
        var dialog = h.Node("Canvas/PopUps/PopUpDialogRepeat");
        Platform.Core.World.Find("Canvas")!.GetComponent<MenuManager>()!.ShowPopUpMenu(dialog);
        // Gives the dialog time to open, because the tap below needs the Yes button in its place.
        h.Runner.Step(40);

        h.Press(h.Node(AccessoriesManager.RepeatYesPath));

        var defaults = Resources.Load<CharacterDressUpData>(CatalogPaths.DefaultOutfit(0, 0))!;
        // A default without a sprite counts as wearing nothing, so the record is expected to hold
        // null rather than an empty item.
        Assert.Same(defaults.tiaraSprite?.item == null ? null : defaults.tiaraSprite, h.Record.tiaraSprite);
        Assert.Same(defaults.dressTemplate?.item == null ? null : defaults.dressTemplate, h.Record.dressTemplate);
        // The same scene is requested again, which is how the table starts over.
        Assert.Equal(SceneNames.Accessories, MenuManager.nameOfSceneToLoad);
    }
}
