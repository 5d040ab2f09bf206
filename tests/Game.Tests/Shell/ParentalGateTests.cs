/*
 * Tests the gate that holds an action back until the sum on its panel is answered.
 * ParentalGate.Ask takes the action, GateAnswers reaches the open panel and presses its buttons,
 * and ParentalGate.Open is null while no gate is showing. Each test begins with Start, which
 * provides an empty HomeScreen for the panel. Where the outcome matters, the action counts or
 * records its calls, so a dropped action and a repeated one both show.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Shell.Gate;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Tests.Shell;

public class ParentalGateTests
{
    /// <summary>
    /// The seed decides which questions come up, and the caller has to dispose the runner.
    /// </summary>
    private static Platform.Headless.HeadlessRunner Start(int seed = 1)
    {
        var run = GameRunner.Start(seed);
        run.Engine.Scenes.CreateEmpty("HomeScreen");
        run.Step();
        return run;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    // Wrong answers above the sum have at least as many digits as it, so the gate checks them.
    public void Only_the_right_sum_lets_the_action_through_and_either_way_the_gate_closes(int offset, bool passes)
    {
        using var run = Start();
        int done = 0;
        ParentalGate.Ask("test", () => done++);
        var gate = GateAnswers.Open();
        Assert.InRange(gate.a, ParentalGatePanel.Smallest, ParentalGatePanel.Largest);
        Assert.Contains(ParentalGatePanel.Numeral(gate.a), gate.Node.Find("Card/Question")!.GetComponent<Platform.UI.Text>()!.text);
        // Offset 0 types the right sum; a sum of 9 would become 10 with offset 1.
        GateAnswers.Type(run, gate.Answer + offset);
        run.Step();
        Assert.Equal(passes ? 1 : 0, done);
        if (!passes)
        {
            // It says so for a moment, and takes no more presses meanwhile.
            Assert.Equal(ParentalGatePanel.WrongAnswer, gate.question!.text);
            // Even the right answer is ignored while the message is up, so the count stays at 0.
            GateAnswers.Type(run, gate.Answer);
            Assert.Equal(0, done);
            run.AdvanceSeconds(ParentalGatePanel.WrongAnswerSeconds + 0.1);
        }
        Assert.Null(ParentalGate.Open);
    }

    [Fact]
    public void The_close_cross_leaves_the_action_undone()
    {
        using var run = Start();
        int done = 0;
        ParentalGate.Ask("test", () => done++);
        GateAnswers.Press(run, GateAnswers.Open().Node.Find("Card/ButtonClose")!);
        run.Step();
        Assert.Null(ParentalGate.Open);
        Assert.Equal(0, done);
    }

    [Fact]
    public void The_question_changes_from_one_gate_to_the_next_and_follows_the_seed()
    {
        using var run = Start(seed: 7);
        var sums = new List<(int, int)>();
        for (int i = 0; i < 6; i++)
        {
            ParentalGate.Ask("test", () => { });
            var gate = GateAnswers.Open();
            sums.Add((gate.a, gate.b));
            GateAnswers.Press(run, gate.Node.Find("Card/ButtonClose")!);
            run.Step();
        }
        // Repeats among the six questions are allowed; only a question that never changes fails.
        Assert.True(sums.Distinct().Count() > 1);
        using var again = Start(seed: 7);
        ParentalGate.Ask("test", () => { });
        // A new runner with the same seed has to open with the same pair of numbers.
        Assert.Equal(sums[0], (GateAnswers.Open().a, GateAnswers.Open().b));
    }

    [Fact]
    public void A_second_ask_while_open_is_dropped()
    {
        using var run = Start();
        var done = new List<string>();
        ParentalGate.Ask("first", () => done.Add("first"));
        ParentalGate.Ask("second", () => done.Add("second"));
        run.Step();
        Assert.Single(run.Engine.Scenes.FindObjectsOfType<ParentalGatePanel>());
        // Called without a number, Type enters the right answer of the open gate.
        GateAnswers.Type(run);
        // The second action is not kept for later either: it does not run once the first gate is
        // answered.
        Assert.Equal(new[] { "first" }, done);
    }

    [Fact]
    public void The_setting_turns_the_gate_off()
    {
        using var run = Start();
        // The key is set after the game has started, so the gate must read it at the time of
        // asking. With 0 the action runs inside Ask itself, before any frame passes.
        Prefs.SetInt(SettingsKeys.ParentalGate, 0);
        int done = 0;
        ParentalGate.Ask("test", () => done++);
        Assert.Equal(1, done);
        Assert.Null(ParentalGate.Open);
    }
}
