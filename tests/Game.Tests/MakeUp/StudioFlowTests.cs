/*
 * Follows a visit to the studio from the girl's arrival through colour choices, the side menu,
 * stage moves and the tutorial hand to the load of the dress-up scene. The tests press real
 * buttons through StudioHarness and then read the manager's fields, node visibility and the static
 * game data that the presses change. Slide tools and arrows need frames to finish moving, so waits
 * follow the presses wherever a later step depends on them. A closing test measures the size and
 * spacing of the touch targets at the seven stages.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.MakeUp;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.MakeUp;

public class StudioFlowTests
{
    [Fact]
    public void The_girl_is_set_up_off_screen_and_arrives_at_the_holder_with_the_left_arrow_hidden()
    {
        using var h = new StudioHarness(girl: 2);
        Assert.Equal("Girl3", h.Hamm.character!.Name);
        // A local position of zero means that she stands exactly on her holder once the arrival
        // has finished.
        Assert.Equal(System.Numerics.Vector3.Zero, h.Hamm.character.LocalPosition);
        Assert.False(h.Node("Canvas/ButtonsHolder/ButtonArrowLeft").ActiveSelf);
        // Set up for the studio: towel on, hair hidden until the hair stage.
        Assert.True(h.Girl.headTowelHolder!.ActiveSelf);
        Assert.False(h.Girl.hairHolder!.ActiveSelf);
        Assert.Equal(7, h.Hamm.StageCount);
    }

    [Fact]
    public void A_second_eye_shadow_colour_swaps_the_frames_and_the_markers()
    {
        using var h = new StudioHarness();
        h.Next();
        var first = h.Entry("EyeShadowColorsHolder", 0);
        var second = h.Entry("EyeShadowColorsHolder", 3);
        // Eye shadow starts with entry 0 framed, which gives the swap below a previous entry to
        // restore.
        Assert.Same(h.Hamm.selectedSprite, Frame(first));

        h.Choose("EyeShadowColorsHolder", 3);

        Assert.Same(h.Hamm.normalSprite, Frame(first));
        Assert.Same(h.Hamm.selectedSprite, Frame(second));
        // Child 0 of an entry is its chosen marker, while the frame sits on child 2, so the two
        // are checked separately.
        Assert.False(first.GetChild(0).ActiveSelf);
        Assert.True(second.GetChild(0).ActiveSelf);
        Assert.Same(second.GetChild(0), h.Hamm.lastEyeShadowColor);
        // The logic's handler ran after the controller's: its brush takes the new entry.
        Assert.Same(second, h.Logic.eyeShadowColorObj);
        Assert.True(GlobalVariables.xpBuffer.ContainsKey(second.Name));
    }

    [Fact]
    public void The_first_eye_colour_gets_its_marker_but_no_frame_because_none_was_chosen_before()
    {
        using var h = new StudioHarness();
        var entry = h.Entry("EyeColorsHolder", 2);
        // Taken before the press, because the test claims that the frame does not change rather
        // than that it is a certain sprite.
        var frameBefore = Frame(entry);
        h.Choose("EyeColorsHolder", 2);
        Assert.True(entry.GetChild(0).ActiveSelf);
        Assert.Same(frameBefore, Frame(entry));
        // The eye colour adds votes by its lock state (a normal entry: 10).
        Assert.Equal(10, GlobalVariables.contestVotesBufffers[0]["EyeBallsColors"]);
    }

    [Fact]
    public void Closing_the_side_menu_hides_the_open_tool_itself()
    {
        using var h = new StudioHarness();
        h.Press(h.Node($"{StudioHarness.Stages}/Scene1/ButtonOpenEyeColorsHolder"));
        // Waits for the tool to finish arriving, since the gate stays closed until then.
        h.Runner.Step(40);
        var tool = h.Node($"{StudioHarness.Menu}/EyeColorsHolder");
        Assert.True(tool.ActiveSelf);
        Assert.Equal(0, h.Hamm.currentSlideToolIndex);

        h.Press(tool.FindChild("ButtonClose")!);

        Assert.False(tool.ActiveSelf);
        // An index of -1 stands for no open tool.
        Assert.Equal(-1, h.Hamm.currentSlideToolIndex);
        Assert.True(HairAndMakeUpManager.canPlayAnimation);
    }

    [Fact]
    public void A_stage_move_sends_the_menu_away_puts_its_tool_away_and_hides_the_tool_mark()
    {
        using var h = new StudioHarness();
        h.Next();
        var brush = h.Tool(1, "EyeShadowHolder");
        h.Down(h.ScreenOf(brush));
        // Letting go of the brush leaves its mark showing, so the stage move below has something
        // to hide.
        h.Up();
        var mark = brush.Find("AnimationHolder/MarkHolder/SelectedMark")!;
        Assert.True(mark.ActiveSelf);
        Assert.Same(mark, HairAndMakeUpManager.lastObject);
        // Opened and deliberately not closed, so that the stage move itself has to put the menu
        // away.
        h.Press(h.Node($"{StudioHarness.Stages}/Scene2/ButtonOpenEyeShadowColorsHolder"));
        h.Runner.Step(40);

        h.Next();

        Assert.False(mark.ActiveSelf);
        Assert.False(h.Node($"{StudioHarness.Menu}/EyeShadowColorsHolder").ActiveSelf);
        Assert.Equal(-1, h.Hamm.currentSlideToolIndex);
    }

    [Theory]
    [InlineData(0, SceneNames.DressUp)]
    [InlineData(1, SceneNames.DressUpPunk)]
    public void From_the_last_stage_the_arrow_loads_the_slots_dress_up_and_adds_no_votes(int slot, string next)
    {
        using var h = new StudioHarness(slot: slot);
        h.GoToStage(6);
        // Copied, because comparing the live dictionary with itself after the press would pass
        // whatever had been added.
        var votes = new Dictionary<string, int>(GlobalVariables.contestVotesBufffers[slot]);
        // Pressed directly, without the frames that Next would run afterwards, as the press starts
        // loading another scene.
        h.Press(h.Node("Canvas/ButtonsHolder/ButtonArrowRight"));
        Assert.Equal(6, h.Hamm.currentNubOfScene);
        Assert.Equal(next, MenuManager.nameOfSceneToLoad);
        Assert.Equal(votes, GlobalVariables.contestVotesBufffers[slot]);
        Assert.True(h.Runner.LogContains("Ucitaj novu scenu"));
    }

    [Fact]
    public void A_first_visit_leads_the_tutorial_hand_through_opener_colour_and_two_stage_moves()
    {
        // With null no setting is written, which makes this count as a first visit.
        using var h = new StudioHarness(tutorialShown: null);
        var hand = h.Node(HairAndMakeUpManager.TutorialHandPath);
        var animator = hand.GetComponent<Animator>()!;
        Assert.True(hand.ActiveInHierarchy);
        Assert.Equal(0, animator.GetInteger(HairAndMakeUpManager.TutorialParameter));

        h.Press(h.Node($"{StudioHarness.Stages}/Scene1/ButtonOpenEyeColorsHolder"));
        // The parameter counts the tutorial's steps: 0 at the start, 1 after the opener, 2 after a
        // colour, 3 after the first stage move. The second move ends the tutorial.
        Assert.Equal(1, animator.GetInteger(HairAndMakeUpManager.TutorialParameter));
        h.Runner.Step(40);
        h.Press(h.Entry("EyeColorsHolder", 1).FindChild("Button")!);
        Assert.Equal(2, animator.GetInteger(HairAndMakeUpManager.TutorialParameter));
        h.Next();
        Assert.Equal(3, animator.GetInteger(HairAndMakeUpManager.TutorialParameter));
        Assert.True(hand.ActiveSelf);
        h.Next();
        Assert.False(hand.ActiveSelf);
        // A fresh store reads the file again, which proves that the value reached the disk and not
        // just memory.
        Assert.Equal(SettingsKeys.TutorialShownValue, new SettingsStore(h.SettingsPath).GetString(SettingsKeys.MakeUpTutorialShown));
    }

    [Fact]
    public void A_remembered_tutorial_keeps_the_hand_hidden_and_opener_zero_still_clicks()
    {
        using var h = new StudioHarness(tutorialShown: "true");
        var hand = h.Node(HairAndMakeUpManager.TutorialHandPath);
        Assert.False(hand.ActiveSelf);
        h.Press(h.Node($"{StudioHarness.Stages}/Scene1/ButtonOpenEyeColorsHolder"));
        h.Runner.Step(40);
        Assert.Equal(0, h.Hamm.currentSlideToolIndex);
        // The opener works as usual, but with the tutorial remembered it no longer advances the
        // hand from 0.
        Assert.Equal(0, hand.GetComponent<Animator>()!.GetInteger(HairAndMakeUpManager.TutorialParameter));
    }

    [Fact]
    public void Moving_back_finishes_the_tutorial_and_picking_up_the_eye_shadow_hides_the_hand_for_the_visit_only()
    {
        using var h = new StudioHarness(tutorialShown: null);
        var hand = h.Node(HairAndMakeUpManager.TutorialHandPath);
        h.Next();
        h.Down(h.ScreenOf(h.Tool(1, "EyeShadowHolder")));
        // Holding the tool is followed by a real movement of 200 pixels to the left, so that this
        // counts as picking it up.
        h.MoveTo(h.ScreenOf(h.Tool(1, "EyeShadowHolder")) + new System.Numerics.Vector2(-200f, 0f));
        Assert.False(hand.ActiveSelf);
        h.Up();
        // Hiding the hand and remembering the tutorial are separate: the pick-up does the first,
        // and the setting is written by the move back.
        Assert.NotEqual(SettingsKeys.TutorialShownValue, new SettingsStore(h.SettingsPath).GetString(SettingsKeys.MakeUpTutorialShown));
        h.Previous();
        Assert.Equal(SettingsKeys.TutorialShownValue, new SettingsStore(h.SettingsPath).GetString(SettingsKeys.MakeUpTutorialShown));
    }

    [Fact]
    public void The_hair_stage_steps_back_to_show_the_whole_head_and_the_face_stages_frame_the_face_again()
    {
        using var h = new StudioHarness();
        // Stage 6 is the hair stage; one step back lands on a face stage, whose size and height
        // must be restored exactly.
        h.GoToStage(6);
        Assert.Equal(HairStageFraming.HairSize, h.Camera.orthographicSize);
        Assert.Equal(HairStageFraming.HairLift, h.Camera.Node.LocalPosition.Y);
        h.Previous();
        Assert.Equal(HairStageFraming.FaceSize, h.Camera.orthographicSize);
        Assert.Equal(0f, h.Camera.Node.LocalPosition.Y);
    }

    [Fact]
    public void At_every_stage_with_its_menu_open_each_target_is_a_finger_wide_and_a_finger_apart()
    {
        using var h = new StudioHarness();
        for (int stage = 0; stage < 7; stage++)
        {
            // The harness moves forward only, so the stages are visited in rising order within one
            // studio. At stage 0 this does nothing.
            h.GoToStage(stage);
            var choice = MakeUpChoice.All.First(c => c.Stage == stage);
            h.Press(h.Node($"{StudioHarness.Stages}/Scene{stage + 1}/ButtonOpen{choice.Holder}"));
            h.Runner.Step(40);
            var reachable = Kit.TouchSpacing.Reachable(h.Engine);
            // Proves that the opened menu is among the measured targets; without it the size and
            // spacing checks could pass on a screen with the menu missing.
            Assert.Contains(reachable, t => t.Path.Contains(choice.Holder + "/List/"));
            // Stage 0 is let off because it has no tool holder to find, though at least one target
            // must still be there.
            Assert.Contains(reachable, t => t.Path.EndsWith("Holder", StringComparison.Ordinal) || stage == 0);
            Assert.All(reachable, t => Assert.True(t.XMax - t.XMin >= 96f && t.YMax - t.YMin >= 96f, $"stage {stage}: {t} too small"));
            // Gathers the crowded pairs first so that a failure lists them together.
            var crowded = Kit.TouchSpacing.TooClose(reachable);
            Assert.True(crowded.Count == 0, $"stage {stage}:\n" + string.Join("\n", crowded));
        }
    }

    private static Platform.Assets.Sprite? Frame(Node entry) => entry.GetChild(2).GetComponent<Image>()!.sprite;
}
