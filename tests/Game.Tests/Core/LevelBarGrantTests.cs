/*
 * Runs the whole game flow headlessly to check when buffered experience is granted on leaving a
 * room. ToDressUp brings the harness to the dress-up room, a test puts item names into the static
 * xpBuffer, and the forward arrow or a direct scene change follows. Ring and CurtainClosing then
 * read the scene frame by frame, so the tests see the order of fill, fanfare and curtain. Progress
 * lives both in GlobalVariables and in the settings file, and a restart shows whether the file
 * alone can bring it back.
 */
using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Tests.Shell;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Core;

public class LevelBarGrantTests
{
    private const string Next = "Canvas/ButtonsHolder/ButtonArrowRight";
    private const string Bar = "Canvas/ButtonsHolder/" + LevelBarBuilder.Name;

    /// <summary>A normal start to the home screen, then the dress-up room (the store read the settings on the way).</summary>
    private static void ToDressUp(FlowHarness h)
    {
        h.Start(SceneNames.Intro);
        Assert.True(h.RunUntilArrived(SceneNames.HomeScreen), $"stuck in {h.Scene}");
        h.Menu.LoadAdequateScene(SceneNames.DressUp);
        Assert.True(h.RunUntilArrived(SceneNames.DressUp), $"stuck in {h.Scene}");
        // The buffer is static, so it is emptied on arrival and a later grant holds nothing but
        // what the test itself adds.
        GlobalVariables.xpBuffer.Clear();
    }

    private static float Ring(FlowHarness h) => h.Node(Bar + "/YelowPart").GetComponent<Image>()!.fillAmount;

    private static bool CurtainClosing(FlowHarness h) => h.Node("Canvas/LoadingMenu").ActiveSelf;

    [Fact]
    public void Leaving_a_room_forward_fills_its_bar_before_the_curtain_and_the_level_survives_a_restart()
    {
        using var h = new FlowHarness();
        ToDressUp(h);
        Assert.Equal(0f, Ring(h));
        GlobalVariables.AddXpToBuffer("Lipstick");
        GlobalVariables.AddXpToBuffer("Mascara");

        h.Press(Next);
        Assert.Empty(GlobalVariables.xpBuffer);
        Assert.Equal("+120", h.Node(Bar + "/" + LevelBarFill.GainPath).GetComponent<Text>()!.text);
        // Samples the ring once before each frame until the curtain starts to close; the cap of
        // 300 samples ends the loop if it never does.
        var seen = new List<float>();
        while (!CurtainClosing(h) && seen.Count < 300)
        {
            seen.Add(Ring(h));
            h.Runner.Step();
        }
        Assert.True(CurtainClosing(h), "the curtain never closed");
        Assert.True(seen.Count > 30, $"the curtain closed after {seen.Count} frames");
        // A value strictly between start and end proves a gradual fill: a jump from 0 straight to
        // 120 / 500 = 0.24 would leave no sample in this range.
        Assert.Contains(seen, v => v > 0.05f && v < 0.2f);
        Assert.Equal(120f / 500f, seen[^1], 3);
        // A list equal to its own sorted copy never falls, so the ring may pause but not run
        // backwards.
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.Contains(ProgressSounds.ExperienceFill, h.Engine.Service<RecordingAudioDevice>().Played);
        Assert.Equal(120, h.StoredInt(SettingsKeys.Experience));

        Assert.True(h.RunUntilArrived(SceneNames.Accessories), $"stuck in {h.Scene}");
        Assert.Equal(120f / 500f, Ring(h), 3);

        h.Restart();
        ToDressUp(h);
        Assert.Equal((1, 120), (GlobalVariables.currentLvl, GlobalVariables.experience));
        Assert.Equal(120f / 500f, Ring(h), 3);
    }

    [Fact]
    public void A_new_level_plays_its_fanfare_and_banner_and_is_kept()
    {
        using var h = new FlowHarness(new Dictionary<string, int> { [SettingsKeys.Experience] = 450, [SettingsKeys.CurrentLvl] = 1 });
        ToDressUp(h);
        // Lipstick is worth 60, so 450 + 60 = 510 passes the 500 of level 1 and leaves 10 towards
        // the 650 of level 2.
        int raised = 0;
        void Count() => raised++;
        LevelUp.OnLevelUp += Count;
        GlobalVariables.AddXpToBuffer("Lipstick");

        h.Press(Next);
        Assert.True(h.Runner.RunUntil(() => h.Node(Bar + "/" + LevelBarBuilder.BannerName).ActiveSelf, 120), "no banner");
        // OnLevelUp is static and would keep the handler beyond this test.
        LevelUp.OnLevelUp -= Count;

        Assert.Equal(1, raised);
        Assert.Equal("2", h.Node(Bar + "/Text").GetComponent<Text>()!.text);
        Assert.Contains(ProgressSounds.LevelUp, h.Engine.Service<RecordingAudioDevice>().Played);
        Assert.False(CurtainClosing(h));
        Assert.True(h.RunUntilArrived(SceneNames.Accessories), $"stuck in {h.Scene}");

        h.Restart();
        ToDressUp(h);
        Assert.Equal((2, 10, 650), (GlobalVariables.currentLvl, GlobalVariables.experience, GlobalVariables.nextLvlExpNeeded));
        Assert.Equal("2", h.Node(Bar + "/Text").GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData(SceneNames.DressUp)]
    [InlineData(SceneNames.HomeScreen)]
    public void Repeating_a_room_or_going_home_keeps_the_buffer_and_closes_the_curtain_at_once(string to)
    {
        using var h = new FlowHarness();
        ToDressUp(h);
        GlobalVariables.AddXpToBuffer("Lipstick");

        h.Menu.LoadAdequateScene(to);

        // No frame is stepped after the call, so the curtain has to start closing within it, with
        // no bar show first.
        Assert.True(CurtainClosing(h));
        Assert.Single(GlobalVariables.xpBuffer);
        Assert.Equal(0, GlobalVariables.experience);
    }

    [Fact]
    public void Experience_taken_from_the_buffer_is_kept_even_if_the_room_goes_mid_show()
    {
        using var h = new FlowHarness();
        ToDressUp(h);
        GlobalVariables.AddXpToBuffer("Lipstick");
        h.Press(Next);
        // Five frames are far fewer than the more than 30 a fill takes, so the scene change below
        // cuts the show short. The 60 points must therefore be booked and stored without waiting
        // for its end.
        h.Runner.Step(5);

        World.LoadScene(SceneNames.Accessories);
        h.Runner.Step(3);

        Assert.Equal(60, GlobalVariables.experience);
        Assert.Equal(60, h.StoredInt(SettingsKeys.Experience));
    }
}
