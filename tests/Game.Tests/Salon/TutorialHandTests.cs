/*
 * Checks when the salon's tutorial hand shows, which animation state it is in, and when the
 * tutorial is remembered as finished. The first test replays a short script of steps on a fresh
 * harness, then compares the hand's visibility, its animator integer and the stored flag. The
 * second starts with the flag already stored and expects the hand to stay hidden.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Salon;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Tests.Salon;

public class TutorialHandTests
{
    private const string Hand = BeautySalonLogic.TutorialHandPath;

    /// <summary>
    /// The state is 0 at first, 1 while the wash is dragged and 2 once it is let go; picking it up
    /// again returns to 1. Using the shower hides the hand without storing anything, whereas moving
    /// on or pausing the app hides it and stores the flag.
    /// </summary>
    [Theory]
    [InlineData("", true, 0, false)]
    [InlineData("wash", true, 1, false)]
    [InlineData("wash release", true, 2, false)]
    [InlineData("wash release wash", true, 1, false)]
    [InlineData("wash release shower", false, 2, false)]
    [InlineData("wash release next", false, 2, true)]
    [InlineData("next", false, 0, true)]
    [InlineData("pause", false, 0, true)]
    public void The_hand_follows_the_first_wash_and_is_remembered_only_when_finished(string steps, bool shown, int state, bool stored)
    {
        using var h = new SalonHarness();
        var hand = h.Node(Hand);
        Assert.True(hand.ActiveSelf);
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "wash":
                    // The pointer is left down here, so "wash" alone checks the hand in mid-drag;
                    // "release" lifts it.
                    h.Down(h.ScreenOf(h.Tool(0, SalonTool.FacialWashName)));
                    h.MoveTo(new System.Numerics.Vector2(900f, 400f));
                    break;
                case "release": h.Up(); break;
                case "shower": h.Drag(h.Tool(0, SalonTool.ShowerName), new System.Numerics.Vector2(900f, 400f)); break;
                case "next": h.Next(); break;
                case "pause": h.Engine.SendApplicationPause(true); break;
            }
        }
        Assert.Equal(shown, hand.ActiveSelf);
        Assert.Equal(state, hand.GetComponent<Animator>()!.GetInteger(BeautySalonLogic.TutorialParameter));
        Assert.Equal(stored, Prefs.GetString(SettingsKeys.BeautyTutorialShown) == "true");
        // A second store reads the file afresh, which proves the flag was saved and not just set
        // in memory.
        var onDisk = new SettingsStore(h.SettingsPath);
        Assert.Equal(stored, onDisk.GetString(SettingsKeys.BeautyTutorialShown) == "true");
    }

    [Fact]
    public void A_finished_tutorial_keeps_the_hand_hidden_for_the_whole_visit()
    {
        using var h = new SalonHarness(tutorialShown: "true");
        Assert.False(h.Node(Hand).ActiveSelf);
        h.Down(h.ScreenOf(h.Tool(0, SalonTool.FacialWashName)));
        h.MoveTo(new System.Numerics.Vector2(900f, 400f));
        h.Up();
        Assert.False(h.Node(Hand).ActiveSelf);
    }
}
