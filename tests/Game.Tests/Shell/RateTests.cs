/*
 * Follows the rating prompt from counting starts to opening the store page. A start adds one to
 * AppStartedNumber; the home screen opens the prompt when the count reaches six and sets it back
 * to zero, unless AlreadyRated is stored. Pressing a star or declining stores AlreadyRated, and a
 * star then lights up the row, closes the prompt and asks the parental gate before the store page
 * opens. Restart begins a new run that keeps the stored values, which is how the tests tell one
 * run from the next. Most star tests begin from SixthStart, where the prompt is already open.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Gate;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Host;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Shell;

public class RateTests
{
    private const string Prompt = "Canvas/PopUps/PopUpRate";
    private const string Stars = Prompt + "/AnimationHolder/Body/ContentHolder/StarsHolder/";

    /// <summary>
    /// A missing counter counts as 0, so both null and 0 end at 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    [InlineData(41, 42)]
    public void The_splash_counts_each_start(int? before, int after)
    {
        using var h = new FlowHarness(before is { } b ? new Dictionary<string, int> { [SettingsKeys.AppStartedNumber] = b } : null);
        h.Start(SceneNames.Splash);
        Assert.Equal(after, h.StoredInt(SettingsKeys.AppStartedNumber));
        Assert.True(h.RunUntilScene(SceneNames.HomeScreen, 10));
    }

    [Fact]
    public void The_prompt_opens_on_the_sixth_start_resets_the_counter_and_not_again_in_that_run()
    {
        using var h = new FlowHarness();
        for (int start = 1; start <= 6; start++)
        {
            // The new harness is the first run; each later one keeps the stored counter, which is
            // what lets it grow from 1 to 6.
            if (start > 1) h.Restart();
            h.Start(SceneNames.Intro);
            Assert.True(h.RunUntilArrived(SceneNames.HomeScreen), $"start {start} stuck in {h.Scene}");
            Assert.Equal(start == 6, PromptOpen(h));
            // The counter equals the number of starts up to 5; on the sixth it is already back at
            // 0 when the home screen is reached.
            Assert.Equal(start == 6 ? 0 : start, h.StoredInt(SettingsKeys.AppStartedNumber));
        }
        Assert.True(h.Runner.LogContains("appStartedNumber 6"));

        // Back on the home screen in the same run: no second prompt.
        h.Menu.LoadAdequateScene(SceneNames.BeautySalon);
        Assert.True(h.RunUntilArrived(SceneNames.BeautySalon));
        h.Menu.LoadAdequateScene(SceneNames.HomeScreen);
        Assert.True(h.RunUntilArrived(SceneNames.HomeScreen));
        // The stored counter is 0 by now, and coming home does not count as a start.
        Assert.False(PromptOpen(h));

        // The next start counts from zero again.
        h.Restart();
        h.Start(SceneNames.Intro);
        Assert.True(h.RunUntilArrived(SceneNames.HomeScreen));
        Assert.False(PromptOpen(h));
        Assert.Equal(1, h.StoredInt(SettingsKeys.AppStartedNumber));
    }

    [Fact]
    public void A_star_lights_the_stars_up_to_it_one_by_one_then_closes_and_opens_the_store_page()
    {
        using var h = SixthStart();
        h.Press(Stars + "StarBG3");
        // The key is stored with the press itself, before the stars have finished lighting.
        Assert.Equal(1, h.StoredInt(SettingsKeys.AlreadyRated));
        var lit = new List<int>();
        for (int frame = 0; frame < 30; frame++)
        {
            // Read before the step, so the first entry is the state right after the press, with
            // one star already lit.
            lit.Add(LitStars(h));
            h.Runner.Step();
        }
        // One more star every 0.2 s (12 frames), up to the pressed one.
        Assert.Equal(1, lit[0]);
        // Seeing 2 on the way shows that the stars do not jump from 1 to 3. With 12 frames between
        // them the third is lit at about frame 24, inside the 30 sampled.
        Assert.Contains(2, lit);
        Assert.Equal(3, lit[^1]);
        // Equal to its own sorted copy means that the count never drops.
        Assert.True(lit.SequenceEqual(lit.OrderBy(n => n)));
        Assert.Empty(h.OpenedUrls);

        h.Runner.AdvanceSeconds(2.5);
        Assert.False(h.Node(Prompt).ActiveSelf);
        // The prompt has closed, but the page stays shut until the gate is answered in the next
        // step.
        Assert.Empty(h.OpenedUrls);
        GateAnswers.Type(h.Runner);
        var url = Assert.Single(h.OpenedUrls);
        Assert.Equal("market://details?id=" + h.Engine.Service<SystemHost>().identifier, url);
        // LitStars reads the Enabled flag of the images, which hiding the prompt does not change.
        Assert.Equal(3, LitStars(h));
    }

    [Fact]
    public void A_second_star_press_does_nothing()
    {
        using var h = SixthStart();
        h.Press(Stars + "StarBG2");
        h.Press(Stars + "StarBG5");
        h.Runner.AdvanceSeconds(3);
        // The second press neither lights more stars nor, as checked below, leads to a second
        // store page.
        Assert.Equal(2, LitStars(h));
        GateAnswers.Type(h.Runner);
        Assert.Single(h.OpenedUrls);
    }

    [Theory]
    [InlineData("ButtonNoThanks")]
    [InlineData("StarBG4")]
    public void After_rating_or_declining_the_prompt_never_comes_back(string button)
    {
        using var h = SixthStart();
        string path = button == "ButtonNoThanks" ? Prompt + "/AnimationHolder/Body/ButtonsHolder/" + button : Stars + button;
        h.Press(path);
        h.Runner.AdvanceSeconds(3);
        // Only a star leads to the gate; after declining there is no gate to answer.
        if (button != "ButtonNoThanks") GateAnswers.Type(h.Runner);
        Assert.False(h.Node(Prompt).ActiveSelf);
        Assert.Equal(1, h.StoredInt(SettingsKeys.AlreadyRated));
        Assert.Equal(button != "ButtonNoThanks", h.OpenedUrls.Count == 1);

        // Seven more starts go past the six that would open the prompt if the counter alone
        // decided.
        for (int start = 0; start < 7; start++)
        {
            h.Restart();
            h.Start(SceneNames.Intro);
            Assert.True(h.RunUntilArrived(SceneNames.HomeScreen));
            Assert.False(PromptOpen(h));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_store_page_waits_for_the_parental_gate_but_the_stored_keys_do_not(bool grownUpAnswers)
    {
        using var h = SixthStart();
        h.Press(Stars + "StarBG5");
        h.Runner.AdvanceSeconds(2.5);
        Assert.NotNull(ParentalGate.Open);
        // Both keys are checked before and after the gate, so neither the right answer nor the
        // close button may alter them.
        Assert.Equal(1, h.StoredInt(SettingsKeys.AlreadyRated));
        Assert.Equal(0, h.StoredInt(SettingsKeys.AppStartedNumber));
        Assert.Empty(h.OpenedUrls);
        if (grownUpAnswers) GateAnswers.Type(h.Runner);
        else GateAnswers.Press(h.Runner, GateAnswers.Open().Node.Find("Card/ButtonClose")!);
        h.Runner.Step();
        Assert.Null(ParentalGate.Open);
        Assert.Equal(grownUpAnswers ? 1 : 0, h.OpenedUrls.Count);
        Assert.Equal(1, h.StoredInt(SettingsKeys.AlreadyRated));
        Assert.Equal(0, h.StoredInt(SettingsKeys.AppStartedNumber));
    }

    /// <summary>
    /// With 5 stored, this start is the sixth. The last half second lets the opening animation
    /// settle before a star is pressed, and the caller has to dispose the harness.
    /// </summary>
    private static FlowHarness SixthStart()
    {
        var h = new FlowHarness(new Dictionary<string, int> { [SettingsKeys.AppStartedNumber] = 5 });
        h.Start(SceneNames.Intro);
        Assert.True(h.RunUntilArrived(SceneNames.HomeScreen));
        Assert.True(PromptOpen(h));
        h.Runner.AdvanceSeconds(0.5);
        return h;
    }

    /// <summary>
    /// Both flags are needed, because a prompt that is closing stays active for a while with IsOpen
    /// already false.
    /// </summary>
    private static bool PromptOpen(FlowHarness h) =>
        h.Node(Prompt).ActiveSelf && h.Node(Prompt).GetComponent<Menu>()!.IsOpen;

    /// <summary>
    /// An unlit star keeps its node and only has its Image disabled, so the component flag is
    /// counted and not the node's.
    /// </summary>
    private static int LitStars(FlowHarness h) =>
        Enumerable.Range(1, 5).Count(k => h.Node($"{Stars}StarBG{k}/Star{k}").GetComponent<Image>()!.Enabled);
}
