/*
 * Checks a replay script's standing answer to a pop-up that opens by itself over the button the
 * script wants. The constructor builds a screen with Play at the bottom, the pop-up over it and a
 * curtain on top; each button adds its name to presses, so that list shows what a click really
 * hit. Play parses a script and runs it frame by frame until it finishes. The tests vary the
 * script, the curtain and whether "no" closes the pop-up.
 */
using BeautyDuel.Platform.Automation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Tests.UI;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Platform.Tests.Automation;

/// <summary>A pop-up the game opens by itself, covering what the script wants to press, answered by a standing rule.</summary>
public sealed class ReplayAnswerTests : IDisposable
{
    /// <summary>Opens the pop-up on a given frame, as a game does at some start; closes it a few frames after "no" when it may.</summary>
    private sealed class PopUpDriver : Component
    {
        public Node? popUp;
        public int openAt = 3;
        public int closeFrames = 8;
        public bool closes = true;
        private int frame;
        private int closing = -1;

        /// <summary>
        /// Only starts a countdown; Update hides the pop-up when it reaches zero. With closes false
        /// the press is recorded but nothing happens.
        /// </summary>
        public void No() { if (closes) closing = closeFrames; }

        protected internal override void Update()
        {
            if (++frame == openAt) popUp!.SetActive(true);
            // The countdown rests at -1 before any "no" and at 0 after closing, so the pop-up is
            // hidden once per press.
            if (closing > 0 && --closing == 0) popUp!.SetActive(false);
        }
    }

    private readonly UiWorld w = new();
    private readonly List<string> presses = new();
    private readonly PopUpDriver driver;
    private readonly Node curtain;

    public ReplayAnswerTests()
    {
        var canvas = w.AddCanvas("Canvas");
        var play = UiWorld.AddImage(canvas.Node, "Play", 0, 0, 300, 300).Node;
        play.AddComponent<Button>().onClick.AddListener(() => presses.Add("play"));
        var popUp = UiWorld.AddRect(canvas.Node, "PopUp", new(0f), new(1f), new(0, 0), new(0, 0)).Node;
        // The backdrop fills the screen and lies over Play, so a click aimed at Play while the
        // pop-up is open is recorded as "backdrop".
        UiWorld.AddImage(popUp, "Backdrop", 0, 0, 1920, 1080).Node.AddComponent<Button>().onClick.AddListener(() => presses.Add("backdrop"));
        var no = UiWorld.AddImage(popUp, "ButtonNo", 0, -400, 200, 120).Node;
        driver = canvas.Node.AddComponent<PopUpDriver>();
        driver.popUp = popUp;
        no.AddComponent<Button>().onClick.AddListener(() => { presses.Add("no"); driver.No(); });
        popUp.SetActive(false);
        // Added last so that it covers the pop-up too. It has no button, so a press it takes
        // leaves no entry in presses.
        curtain = UiWorld.AddImage(canvas.Node, "Curtain", 0, 0, 1920, 1080).Node;
        curtain.SetActive(false);
        w.Runner.Step();
    }

    public void Dispose() => w.Dispose();

    private ReplayRunner Play(string script, Action<int>? eachFrame = null)
    {
        var runner = new ReplayRunner(w.Engine, ReplayScript.Parse(script), NodeLocator.ScreenCenter);
        // The cap turns a script that never ends into a failed check below instead of a hang.
        for (int i = 0; i < 3000 && !runner.Finished; i++)
        {
            eachFrame?.Invoke(i);
            // Runs ahead of the tick, so that input from the script is in place for the frame it
            // belongs to.
            runner.BeforeTick();
            w.Engine.Tick();
        }
        Assert.True(runner.Finished);
        return runner;
    }

    /// <summary>
    /// The pop-up opens within the first frames and needs 8 more to close after "no", so the
    /// 6-frame wait ends while it still covers Play; the click has to be held back.
    /// </summary>
    private const string Script = "answer Canvas/PopUp with Canvas/PopUp/ButtonNo\nwait-frames 6\nclick Canvas/Play\nwait-frames 2\n";

    [Fact]
    public void The_pop_up_is_answered_and_the_script_presses_on_only_once_it_has_closed()
    {
        var runner = Play(Script);
        Assert.Null(runner.Failure);
        Assert.Equal(new[] { "no", "play" }, presses);
    }

    [Fact]
    public void Without_the_answer_the_pop_up_swallows_the_press()
    {
        // Cuts off the first line, which is the answer rule, and keeps the rest of the script the
        // same.
        Play(Script[(Script.IndexOf('\n') + 1)..]);
        Assert.Equal(new[] { "backdrop" }, presses);
    }

    [Fact]
    public void A_pop_up_under_a_curtain_waits_until_a_press_could_reach_it()
    {
        curtain.SetActive(true);
        // The longer wait keeps the click on Play from coming due before the curtain lifts at
        // frame 40.
        Play(Script.Replace("wait-frames 6", "wait-frames 60"), frame => { if (frame == 40) curtain.SetActive(false); });
        // Pressed while covered the curtain would take it; answered after, it closes and play follows.
        Assert.Equal(new[] { "no", "play" }, presses);
    }

    [Fact]
    public void An_answer_that_does_not_close_its_pop_up_is_given_up_so_the_run_ends()
    {
        driver.closes = false;
        var runner = Play(Script);
        Assert.Equal("no", presses[0]);
        Assert.True(w.Runner.LogContains("did not close it; given up"));
        Assert.DoesNotContain("play", presses); // the pop-up still covers it
        // Giving up on an answer is logged but does not count as a failed run.
        Assert.Null(runner.Failure);
    }
}
