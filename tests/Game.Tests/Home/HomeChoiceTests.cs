/*
 * Plays the choice of a girl on the home screen, from the press on her name button to the salon
 * scene of her slot. The outcome is read from the slot's entries in GlobalVariables, the ad keys
 * recorded by the fake director, the log and the sounds played. The locked girl's answer, the
 * celebration, the idle animations and the button sizes are checked on the same screen. The choice
 * is kept in static fields, so each test needs its own harness, which resets them at the start and
 * on disposal.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Home;
using BeautyDuel.Platform.Audio;

namespace BeautyDuel.Game.Tests.Home;

public class HomeChoiceTests
{
    /// <summary>
    /// One press asks for these keys in this order, so two presses are expected to give flo, nat_1,
    /// flo, nat_1.
    /// </summary>
    private static readonly string[] BothAds = { "flo", "nat_1" };

    [Theory]
    [InlineData(0, 0, SceneNames.BeautySalon)]
    [InlineData(0, 1, SceneNames.BeautySalon)]
    [InlineData(1, 0, SceneNames.BeautySalonPunk)]
    [InlineData(1, 1, SceneNames.BeautySalonPunk)]
    public void The_chosen_girl_and_her_default_outfit_are_in_the_store_when_the_salon_loads(int slot, int girl, string salon)
    {
        using var h = new HomeHarness(slot: slot, firstGirlName: slot == 1 ? "莉莉" : null);
        h.WaitUntilOpen();
        // Names are drawn at random, so the plate is read before the press, while the home screen
        // still exists.
        string name = h.PlateName(girl);

        h.Press(h.NameButton(girl));
        Assert.True(h.Runner.RunUntil(() => h.Scene == salon, 600), $"still in {h.Scene}");

        Assert.Equal(girl, GlobalVariables.selectedCharacterIndex[slot]);
        Assert.Equal(name, GlobalVariables.selectedCharacterName[slot]);
        var outfit = h.Engine.Resources.Load<CharacterDressUpData>(CatalogPaths.DefaultOutfit(slot, girl))!;
        // Entries without a wearable are expected as null at the same index, so the comparison
        // covers positions as well. The Contains check below rules out an outfit of nothing but
        // nulls, which would match an empty store.
        var expected = outfit.Entries.Select(e => e is { HasWearable: true } ? e : null).ToArray();
        Assert.Contains(expected, e => e != null);
        Assert.Equal(expected, GlobalVariables.mainCharacterDressUpData[slot].Entries.ToArray());
        // The other slot must stay untouched: 1 - slot turns 0 into 1 and 1 into 0.
        Assert.All(GlobalVariables.mainCharacterDressUpData[1 - slot].Entries, Assert.Null);
    }

    [Fact]
    public void Two_quick_presses_take_only_the_first_but_both_ask_for_the_two_ads()
    {
        using var h = new HomeHarness();
        h.WaitUntilOpen();
        string first = h.PlateName(0);

        h.Press(h.NameButton(0));
        h.Press(h.NameButton(1));

        // Both presses get as far as the ad requests, but only the first goes on to select. The
        // log line, the sound and the stored girl must therefore all belong to girl 0.
        Assert.Equal(BothAds.Concat(BothAds), h.AdKeys);
        Assert.Equal(1, h.LogCount("SelectCharacter"));
        Assert.Equal(0, GlobalVariables.selectedCharacterIndex[0]);
        Assert.Equal(first, GlobalVariables.selectedCharacterName[0]);
        Assert.Single(h.Played, c => c == SoundNames.CharacterSelected);
        Assert.True(h.Runner.RunUntil(() => h.Scene == SceneNames.BeautySalon, 600));
        Assert.Equal(0, GlobalVariables.selectedCharacterIndex[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_locked_girl_answers_with_a_shake_and_a_thud_only_until_a_girl_is_chosen(bool chosenFirst)
    {
        using var h = new HomeHarness();
        h.WaitUntilOpen();
        if (chosenFirst) h.Press(h.NameButton(1));
        // Counted after the optional choice, which asks for ads itself, so the comparison below
        // covers the locked press alone.
        int ads = h.AdKeys.Count;

        h.Press(h.NameButton(HomeLayout.LockedGirl, locked: true));
        h.Runner.Step();

        bool answered = !chosenFirst;
        Assert.Equal(answered ? 1 : 0, h.LogCount("LockedCharacterSelected"));
        Assert.Equal(answered, h.NameAnimator(HomeLayout.LockedGirl).GetCurrentStateInfo(0).IsName(HomeScreen.NameLockedClickedState));
        Assert.Equal(answered, h.Played.Contains(SoundNames.CharacterLocked));
        Assert.Equal(ads, h.AdKeys.Count);
        // Without a choice the index keeps its reset value 0; with one it must still be girl 1,
        // not the locked girl.
        Assert.Equal(chosenFirst ? 1 : 0, GlobalVariables.selectedCharacterIndex[0]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_celebration_shows_the_confetti_and_the_name_before_the_curtain_closes(int soundOn)
    {
        using var h = new HomeHarness();
        h.WaitUntilOpen();
        // Has to follow the building of the harness, which resets class-wide values and would undo
        // it.
        SoundManager.soundOn = soundOn;
        var home = h.Home;
        var voice = home.selectedCharacterNames[1]!.nameAudio!.clip!.Name;

        h.Press(h.NameButton(1));
        h.Runner.Step();
        Assert.True(home.selectedParticle!.ActiveSelf);
        Assert.True(h.NameAnimator(1).GetCurrentStateInfo(0).IsName(HomeScreen.NameClickedState));
        // One frame after the press the confetti is out but the name is not yet spoken. It must be
        // heard before nameOfSceneToLoad is filled, which is where the wait below ends.
        Assert.DoesNotContain(voice, h.Played);

        Assert.True(h.Runner.RunUntil(() => MenuManager.nameOfSceneToLoad.Length > 0, 400));
        Assert.Equal(SceneNames.BeautySalon, MenuManager.nameOfSceneToLoad);
        // With sound off the voice is silent, but the bubble still says the name.
        var said = Assert.Single(h.Engine.Service<RecordingAudioDevice>().Events, e => e.Action == "play" && e.Clip == voice);
        // The volume is compared because the play event is recorded either way: 1 with sound on, 0
        // with sound off.
        Assert.Equal(soundOn == 1 ? 1f : 0f, said.Volume);
        Assert.True(h.Node("Canvas/CharacterHolder/#1/NameHolder/SpeechBubble").ActiveSelf);
        Assert.False(h.Node("Canvas/CharacterHolder/#0/NameHolder/SpeechBubble").ActiveSelf);
        Assert.True(h.Node("Canvas/LoadingMenu").ActiveSelf);
    }

    [Fact]
    public void An_empty_animator_entry_is_skipped_and_the_girls_idle_out_of_step()
    {
        // Turns the animators a, b, c into null, a, b, c, null, so that a loop over the array
        // meets an empty entry at both ends.
        using var h = new HomeHarness(tweak: home =>
            home.charactersAnimControllers = home.charactersAnimControllers.Take(3).Prepend(null).Append(null).ToArray());
        var girls = h.Home.charactersAnimControllers.Where(a => a != null).ToArray();
        Assert.Equal(3, girls.Length);
        Assert.All(girls, a => Assert.True(a!.GetCurrentStateInfo(0).IsName(HomeScreen.IdleState)));
        // Three distinct times mean that no two girls are at the same point of the idle animation.
        Assert.Equal(3, girls.Select(a => a!.GetCurrentStateInfo(0).normalizedTime).Distinct().Count());
        Assert.DoesNotContain(h.Runner.LogLines, l => l.Contains("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_touch_target_of_the_home_screen_is_at_least_96_units_each_way()
    {
        using var h = new HomeHarness();
        h.WaitUntilOpen();
        BeautyDuel.Platform.UI.Canvas.ForceUpdateCanvases();
        // Hidden buttons take no touch and are left out. The exact count below keeps the size
        // check from passing on an empty or shortened list.
        var buttons = h.Node("Canvas/CharacterHolder").GetComponentsInChildren<BeautyDuel.Platform.UI.Button>(includeInactive: false).ToArray();
        // Each girl, the locked girl's padlock and her video button.
        Assert.Equal(HomeLayout.GirlCount + 2, buttons.Length);
        Assert.All(buttons, b =>
        {
            var r = b.Node.GetComponent<BeautyDuel.Platform.UI.RectTransform>()!.ScreenRect;
            Assert.True(r.width >= 96f && r.height >= 96f, $"{b.Node.Path} is {r.width}x{r.height}");
        });
    }
}
