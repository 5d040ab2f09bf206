/*
 * Exercises the dress-up room's tabs, panels, tutorial hand, item lists and repeat dialog through
 * a headless harness. Each test builds its own DressUpHarness, sends simulated taps, steps the
 * runner by frames and then reads node states, the outfit record or the settings file. Open is a
 * tap plus 45 frames, enough for the old panel to be gone, whereas Press leaves the timing to the
 * test. Disposing the harness resets the game's statics, so the using declarations keep tests from
 * leaking into one another.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Game.DressUp;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Tests.DressUp;

public class CategoryPanelTests
{
    [Fact]
    public void The_old_panel_leaves_and_is_hidden_after_seven_tenths_of_a_second()
    {
        using var h = new DressUpHarness();
        h.Open(2);
        Assert.True(h.Panel(2).ActiveSelf);
        h.Press(h.Tab(5));
        Assert.True(h.Panel(5).ActiveSelf);
        // The two steps bracket the hide: after 36 frames panel 2 must still be there, and by 46
        // it must be gone. Changing the slide time means moving both numbers.
        h.Runner.Step(36);
        Assert.True(h.Panel(2).ActiveSelf);
        Assert.False(h.Runner.LogContains("Deactivated"));
        h.Runner.Step(10);
        Assert.False(h.Panel(2).ActiveSelf);
        Assert.True(h.Runner.LogContains("Deactivated"));
        // A tab's first child holds two looks: child 1 is on while the tab is open, and child 0 is
        // off.
        Assert.False(h.Tab(2).GetChild(0).GetChild(1).ActiveSelf);
        Assert.True(h.Tab(5).GetChild(0).GetChild(1).ActiveSelf);
        Assert.False(h.Tab(5).GetChild(0).GetChild(0).ActiveSelf);
    }

    [Fact]
    public void A_quick_return_to_a_leaving_panel_keeps_it_open()
    {
        using var h = new DressUpHarness();
        h.Open(2);
        h.Press(h.Tab(5));
        h.Runner.Step(10);
        h.Press(h.Tab(2));
        // Sixty frames outlast the hide delay, which ends by frame 46 in the test above, so a hide
        // left running for panel 2 would show up here.
        h.Runner.Step(60);
        // The routine that was to hide panel 2 was stopped when it came back; panel 5 goes instead.
        Assert.True(h.Panel(2).ActiveSelf);
        Assert.False(h.Panel(5).ActiveSelf);
    }

    [Fact]
    public void The_dress_tab_moves_the_hand_on_and_any_other_tab_ends_the_tutorial()
    {
        using var h = new DressUpHarness();
        var hand = h.Node(DressUpManager.TutorialHandPath);
        Assert.True(hand.ActiveSelf);
        h.Open(0);
        Assert.Equal(1, hand.GetComponent<Animator>()!.GetInteger(DressUpManager.TutorialParameter));
        Assert.True(hand.ActiveSelf);
        // Opening the dress tab is a step within the tutorial, not its end, so nothing may be
        // stored yet.
        Assert.False(Prefs.HasKey(SettingsKeys.DressUpTutorialShown));
        h.Open(0);
        Assert.True(hand.ActiveSelf);

        h.Open(3);
        Assert.False(hand.ActiveSelf);
        // A second store opened on the same path reads the file itself, which proves that the
        // value was saved and not just held in memory.
        Assert.Equal("true", new SettingsStore(h.SettingsPath).GetString(SettingsKeys.DressUpTutorialShown));
    }

    [Fact]
    public void A_finished_tutorial_keeps_the_hand_away()
    {
        // The harness writes this value to the settings file before the runner starts, so the room
        // finds it on arrival.
        using var h = new DressUpHarness(tutorialShown: "true");
        Assert.False(h.Node(DressUpManager.TutorialHandPath).ActiveSelf);
    }

    [Fact]
    public void Every_list_holds_its_catalog_in_order_named_by_item_key()
    {
        using var h = new DressUpHarness();
        foreach (var category in DressUpCategories.All)
        {
            var list = h.List(category.Tab);
            // The manager's public field is looked up by the name in the category table, which
            // ties table, scene node and field together; renaming the field without the table
            // breaks this.
            Assert.Same(list, typeof(DressUpManager).GetField(category.ListField)!.GetValue(h.Manager));
            // A none entry sits at index 0 and has no catalog item, so the names count from zero
            // after it: entry 1 is then the set's "_0".
            int offset = category.HasNoneEntry ? 1 : 0;
            var names = list.Children.Skip(offset).Select(e => e.Name).ToList();
            Assert.Equal(Enumerable.Range(0, names.Count).Select(i => category.Set + "_" + i), names);
            Assert.All(list.Children, e => Assert.Equal("Button", e.GetChild(1).Name));
            Assert.All(list.Children, e => Assert.NotNull(e.GetChild(2).GetComponent<SelectedParticleHandler>()));
        }
    }

    [Fact]
    public void The_repeat_dialogs_yes_puts_her_default_outfit_back()
    {
        using var h = new DressUpHarness();
        h.Choose(0, 4);
        var yes = h.Node(DressUpManager.RepeatYesPath);
        var popup = h.Node("Canvas/PopUps/PopUpDialogRepeat");
        // The dialog is switched on directly rather than through its button, then given 40 frames
        // before the tap.
        popup.SetActive(true);
        h.Runner.Step(40);
        h.Press(yes);
        var expected = new Game.Character.CharacterDressUpData();
        // Slot 0 and girl 0 match the harness defaults; other constructor arguments would need
        // another outfit path.
        expected.TakeWornItemsFrom(h.Engine.Resources.Load<Game.Character.CharacterDressUpData>(Game.Character.Catalogs.CatalogPaths.DefaultOutfit(0, 0))!);
        Assert.Equal(expected.Entries, h.Record.Entries);
        // Two records with nothing in them would also compare equal, so at least one item must be
        // present.
        Assert.Contains(h.Record.Entries, e => e != null);
    }

    [Fact]
    public void The_repeat_dialogs_yes_starts_the_room_again_with_her_in_the_default_outfit()
    {
        using var h = new DressUpHarness();
        // A blouse takes her default dress off, on the girl and in the record.
        h.Choose(1, 2);
        Assert.Null(h.Record.dressTemplate);
        h.Node("Canvas/PopUps/PopUpDialogRepeat").SetActive(true);
        h.Runner.Step(40);
        bool again = false;
        // Subscribed after the harness has arrived, so the first visit can't set the flag. The |=
        // keeps it set if another scene arrives later.
        h.Engine.Scenes.SceneArrived += s => again |= s == SceneNames.DressUp;

        h.Press(h.Node(DressUpManager.RepeatYesPath));

        Assert.Equal(SceneNames.DressUp, MenuManager.nameOfSceneToLoad);
        Assert.True(h.Runner.RunUntil(() => again, 900));
        h.Runner.Step(5);
        // Manager is looked up in the world at each use, so this is the rebuilt room's manager and
        // not the one from before the reload.
        var girl = h.Manager.characterSetUp!;
        var dress = h.Record.dressTemplate;
        Assert.NotNull(dress);
        // The dress's own shape decides which of the four holders shows it, so any one of them
        // will do.
        Assert.Contains(new[] { girl.dress1InspectorHolder, girl.dress2InspectorHolder, girl.dress3InspectorHolder, girl.dress4InspectorHolder },
            holder => holder!.ActiveSelf);
        Assert.False(girl.blousesInspectorHolder!.ActiveSelf);
        Assert.True(h.Marked(0, h.Manager.dresses!.elements.ToList().IndexOf(dress!)));
        Assert.False(h.Marked(1, 2));
    }
}
