/*
 * Follows the home screen's gift through its day: ready, pressed, counting down, and ready again
 * once the day has passed. Its state is kept in two settings, a date and the seconds left at that
 * date, which the tests either seed through HomeHarness before the game starts or read back after
 * play. What the player sees is read from the timer text and the glow.
 */
using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Shell.Home;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Home;

public class DailyGiftTests
{
    /// <summary>
    /// Must equal the time the harness clock starts at, because the seeded dates are worked out
    /// from it and the saved ones compared with it.
    /// </summary>
    private static readonly DateTime Now = new(2026, 6, 1, 10, 0, 0);
    private const string Gift = "Canvas/" + HomeDailyGiftBuilder.Name;

    private static DailyGift TheGift(HomeHarness h) => h.Node(Gift).GetComponent<DailyGift>()!;

    private static string Shown(HomeHarness h) => h.Node(Gift + "/TimerHolder/TextTimer").GetComponent<Text>()!.text;

    [Fact]
    public void The_first_gift_opens_at_once_gives_experience_and_starts_its_day()
    {
        using var h = new HomeHarness();
        h.WaitUntilOpen();
        Assert.True(TheGift(h).Ready);
        Assert.True(h.Node(Gift + "/Glow").ActiveSelf);
        Assert.Equal(DailyGift.ReadyText, Shown(h));

        h.Press(h.Node(Gift + "/ButtonGift"));
        // Read right after the press, while the full 24 hours are left, which show as one day and
        // zero time. Once the first second has gone the text has the form 23:59:xx, as matched
        // further down.
        Assert.Equal("1天 00:00:00", Shown(h));
        var fill = h.Node("Canvas/" + LevelBarBuilder.Name).GetComponent<LevelBarFill>()!;
        // The experience is granted over a number of frames, so the totals are compared only after
        // the bar has finished.
        Assert.True(h.Runner.RunUntil(() => !fill.IsGranting, 600), "the bar never settled");

        Assert.Equal(DailyGift.Experience, GlobalVariables.experience);
        Assert.Equal(DailyGift.Experience, h.Engine.Settings.GetInt(SettingsKeys.Experience));
        Assert.False(TheGift(h).Ready);
        Assert.False(h.Node(Gift + "/Glow").ActiveSelf);
        Assert.Matches(@"^23:59:\d\d$", Shown(h));
        Assert.Equal(HomeDailyGiftBuilder.DaySeconds, h.Engine.Settings.GetInt(HomeDailyGiftBuilder.SecondsKey));
        Assert.True(DateText.TryRead(h.Engine.Settings.GetString(SettingsKeys.LastDateTR), out var saved) && saved >= Now);
    }

    [Fact]
    public void While_it_counts_a_press_only_shakes_it()
    {
        using var h = new HomeHarness(stored: new Dictionary<string, string> { [SettingsKeys.LastDateTR] = DateText.Write(Now.AddHours(-1)) },
            storedInts: new Dictionary<string, int> { [HomeDailyGiftBuilder.SecondsKey] = HomeDailyGiftBuilder.DaySeconds });
        h.WaitUntilOpen();
        Assert.False(TheGift(h).Ready);
        // One hour off a full day leaves 23:00:00, and the seconds spent opening the curtain bring
        // the text down to 22:59:xx. The pattern accepts both sides of the hour.
        Assert.Matches(@"^2[23]:[05]\d:\d\d$", Shown(h));

        h.Press(h.Node(Gift + "/ButtonGift"));
        h.Runner.Step(60);

        Assert.Equal(0, GlobalVariables.experience);
        Assert.Contains(SoundNames.CharacterLocked, h.Played);
        Assert.False(TheGift(h).Ready);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(23, false)]
    [InlineData(25, true)]
    public void The_day_counts_on_while_the_home_screen_is_away(int hoursAway, bool ready)
    {
        using var h = new HomeHarness(stored: new Dictionary<string, string> { [SettingsKeys.LastDateTR] = DateText.Write(Now.AddHours(-hoursAway)) },
            storedInts: new Dictionary<string, int> { [HomeDailyGiftBuilder.SecondsKey] = HomeDailyGiftBuilder.DaySeconds });
        h.WaitUntilOpen();

        Assert.Equal(ready, TheGift(h).Ready);
        if (ready) return;
        // With 23 hours away, one hour is left, and any text from 00:59:50 to 01:00:00 passes; the
        // 10 seconds allow for the opening curtain. The ready case has already returned, since its
        // text is not a time.
        var shown = TimeSpan.ParseExact(Shown(h), @"hh\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture);
        var left = TimeSpan.FromHours(24 - hoursAway);
        Assert.InRange(shown, left - TimeSpan.FromSeconds(10), left);
    }

    [Fact]
    public void Leaving_the_home_screen_keeps_the_time_left()
    {
        using var h = new HomeHarness();
        h.WaitUntilOpen();
        h.Press(h.Node(Gift + "/ButtonGift"));
        h.Runner.AdvanceSeconds(10);

        h.Press(h.NameButton(0));
        Assert.True(h.Runner.RunUntil(() => h.Scene != BeautyDuel.Game.Kit.SceneNames.HomeScreen, 600));

        int left = h.Engine.Settings.GetInt(HomeDailyGiftBuilder.SecondsKey);
        // Ten seconds are run on purpose and the change of scene adds some more. The stored value
        // must therefore have dropped by 9 to 30 seconds, which proves that leaving saves the time
        // left and not the full day.
        Assert.InRange(left, HomeDailyGiftBuilder.DaySeconds - 30, HomeDailyGiftBuilder.DaySeconds - 9);
        Assert.True(DateText.TryRead(h.Engine.Settings.GetString(SettingsKeys.LastDateTR), out var saved));
        Assert.True(saved > Now);
    }
}
