/*
 * Tests how queued pointer and key samples become per-frame input. Samples go in through
 * InputState, a step of the runner applies them, and the results are read mostly through the
 * static Input facade, as game code would read them. The rules checked are that an edge lasts one
 * frame, that a press and release queued together are not lost, and that a held state makes no new
 * edges.
 */
using System.Numerics;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Input;
using InputFacade = BeautyDuel.Platform.Input.Input;

namespace BeautyDuel.Platform.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void Pointer_edges_last_one_frame_and_follow_the_samples()
    {
        using var run = new HeadlessRunner();
        var input = run.Engine.Service<InputState>();

        input.SetPointer(new Vector2(100, 50), true);
        run.Step();
        Assert.True(InputFacade.GetMouseButtonDown(0));
        Assert.True(InputFacade.GetMouseButton(0));
        Assert.Equal(new Vector3(100, 50, 0), InputFacade.mousePosition);
        Assert.Equal(TouchPhase.Began, InputFacade.GetTouch(0).phase);

        input.SetPointer(new Vector2(130, 70), true);
        run.Step();
        Assert.False(InputFacade.GetMouseButtonDown(0));
        Assert.True(InputFacade.GetMouseButton(0));
        var moved = InputFacade.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, moved.phase);
        // The delta is the change since the last frame: 130 - 100 and 70 - 50.
        Assert.Equal(new Vector2(30, 20), moved.deltaPosition);

        // No new sample is fed, so the pointer stays held but counts as still.
        run.Step();
        Assert.Equal(TouchPhase.Stationary, InputFacade.GetTouch(0).phase);

        input.SetPointer(new Vector2(130, 70), false);
        run.Step();
        Assert.True(InputFacade.GetMouseButtonUp(0));
        Assert.False(InputFacade.GetMouseButton(0));
        // The lifted touch is still counted for the frame that reports Ended, and is gone one
        // frame later.
        Assert.Equal(1, InputFacade.touchCount);
        Assert.Equal(TouchPhase.Ended, InputFacade.GetTouch(0).phase);

        run.Step();
        Assert.False(InputFacade.GetMouseButtonUp(0));
        Assert.Equal(0, InputFacade.touchCount);
    }

    [Fact]
    public void A_press_and_release_queued_together_are_seen_on_two_frames()
    {
        using var run = new HeadlessRunner();
        var input = run.Engine.Service<InputState>();
        // All four samples are queued before any step; applying them in one frame would end with
        // nothing held and the press unseen, so each release has to wait for the second frame.
        input.SetPointer(new Vector2(10, 10), true);
        input.SetPointer(new Vector2(10, 10), false);
        input.SetKey(KeyCode.Escape, true);
        input.SetKey(KeyCode.Escape, false);

        run.Step();
        Assert.True(input.PointerPressedThisFrame);
        Assert.True(InputFacade.GetKeyDown(KeyCode.Escape));
        Assert.True(InputFacade.GetKey(KeyCode.Escape));

        run.Step();
        Assert.True(input.PointerReleasedThisFrame);
        Assert.False(input.PointerPressedThisFrame);
        Assert.True(InputFacade.GetKeyUp(KeyCode.Escape));
        Assert.False(InputFacade.GetKey(KeyCode.Escape));
        Assert.False(InputFacade.GetKeyDown(KeyCode.Escape));
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Backspace)]
    [InlineData(KeyCode.Return)]
    public void A_held_key_goes_down_once(KeyCode key)
    {
        using var run = new HeadlessRunner();
        var input = run.Engine.Service<InputState>();
        input.SetKey(key, true);
        run.Step();
        Assert.True(InputFacade.GetKeyDown(key));
        // A backend repeating the held state does not make new edges.
        input.SetKey(key, true);
        run.Step();
        Assert.False(InputFacade.GetKeyDown(key));
        Assert.True(InputFacade.GetKey(key));
        // A key that was never fed must not read as held because another one is.
        Assert.False(InputFacade.GetKey(KeyCode.Space));
    }

    [Fact]
    public void Asking_for_a_missing_touch_logs_and_goes_on()
    {
        using var run = new HeadlessRunner();
        run.Step();
        Assert.Equal(0, InputFacade.touchCount);
        // A touch index out of range gives a cancelled touch and a log line instead of an
        // exception.
        Assert.Equal(TouchPhase.Canceled, InputFacade.GetTouch(0).phase);
        Assert.True(run.LogContains("GetTouch(0)"));
    }
}
