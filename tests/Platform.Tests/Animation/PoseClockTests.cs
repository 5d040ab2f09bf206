/*
 * Checks how display frames are grouped into longer pose steps. PoseClock.Begins judges a single
 * frame, the engine clock's PoseTick numbers the steps of a run, and SteppedTime holds a caller's
 * own time while a step lasts. The first test calls the rule directly; the others run a
 * HeadlessRunner, some with a chosen frame length.
 */
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Platform.Tests.Animation;

public class PoseClockTests
{
    /// <summary>
    /// The nearest frame wins even when it is early: at 1/144 s a frame, 0.0139 is 2.8 ms short of
    /// 1/60, but the next frame would be 4.2 ms late.
    /// </summary>
    public static TheoryData<double, double, float, bool> Frames => new()
    {
        // (since the last step began, this frame's length, step, begins a step)
        { 1.0 / 60, 1.0 / 60, 1f / 60, true },
        // A display's refresh with jitter still begins a step every frame.
        { 0.0150, 0.0150, 1f / 60, true },
        { 0.0125, 1.0 / 240, 1f / 60, false },
        { 0.0167, 1.0 / 240, 1f / 60, true },
        { 0.0139, 1.0 / 144, 1f / 60, true },
        { 0.0069, 1.0 / 144, 1f / 60, false },
        { 0.0400, 0.0400, 1f / 60, true },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_step_begins_on_the_frame_nearest_to_a_step_after_the_last(double sinceLast, double frame, float step, bool begins) =>
        Assert.Equal(begins, PoseClock.Begins(sinceLast, frame, step));

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void No_step_has_no_tick(float step)
    {
        using var run = new HeadlessRunner();
        run.Step();
        // A zero, negative or non-finite step gives null, so callers must be ready for no tick.
        Assert.Null(run.Engine.Clock.PoseTick(step));
    }

    /// <summary>
    /// A step's length in frames is rounded to a whole number: 200 frames a second would need 3.33,
    /// so 3. A frame longer than a step still counts as one.
    /// </summary>
    public static TheoryData<double, int> Rates => new()
    {
        // (frame length, frames per step of 1/60 s)
        { 1.0 / 240, 4 },
        { 1.0 / 200, 3 },
        { 1.0 / 144, 2 },
        { 1.0 / 120, 2 },
        { 1.0 / 60, 1 },
        { 1.0 / 59, 1 },
        { 1.0 / 30, 1 },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void The_engine_s_steps_last_whole_frames_and_every_asker_in_a_frame_gets_the_same_one(double frame, int perStep)
    {
        using var run = new HeadlessRunner(frameSeconds: frame);
        run.Step();
        var ticks = new List<long>();
        for (int i = 0; i < 48; i++)
        {
            run.Step();
            long tick = run.Engine.Clock.PoseTick(PoseClock.RefreshStep)!.Value;
            Assert.Equal(tick, run.Engine.Clock.PoseTick(PoseClock.RefreshStep));
            ticks.Add(tick);
        }
        // The tick stays or grows by one, even at 1/30 s, where a frame lasts two steps' time.
        Assert.All(ticks.Zip(ticks.Skip(1)), p => Assert.InRange(p.Second - p.First, 0, 1));
        // The first tick counts too, hence + 1; the run may begin or end inside a step, hence the
        // tolerance.
        Assert.Equal(48 / perStep, ticks[^1] - ticks[0] + 1, 1.0);
    }

    [Fact]
    public void A_stepped_time_is_taken_when_a_step_begins_and_held_until_the_next()
    {
        using var run = new HeadlessRunner(frameSeconds: 1.0 / 240);
        run.Step();
        var posed = new SteppedTime();
        double own = 5.0;
        var seen = new List<double>();
        for (int i = 0; i < 12; i++)
        {
            run.Step();
            // Its own clock runs at another rate (a slowed game time).
            own += 0.001;
            seen.Add(posed.At(own, run.Engine.Clock));
        }
        long steps = run.Engine.Clock.PoseTick(PoseClock.RefreshStep)!.Value;
        // Twelve frames of 1/240 s are three steps of four, holding 5.001, 5.005 and 5.009.
        Assert.Equal(steps + 1, seen.Distinct().Count(), 1.0);
        // Each held value is its own clock's value on the frame the step began, kept for the step's frames.
        Assert.All(seen.Chunk(4), chunk => Assert.All(chunk, x => Assert.Equal(chunk[0], x)));
        Assert.Equal(5.001, seen[0], 9);
    }

    [Fact]
    public void A_stepped_time_without_a_step_is_every_frame_s_own_time()
    {
        using var run = new HeadlessRunner();
        run.Step();
        var posed = new SteppedTime();
        // With a step of 0 there is no tick to hold to, so the time passed in comes straight back.
        Assert.Equal(1.5, posed.At(1.5, run.Engine.Clock, 0f));
        run.Step();
        Assert.Equal(1.6, posed.At(1.6, run.Engine.Clock, 0f));
    }
}
