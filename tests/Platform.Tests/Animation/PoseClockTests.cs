using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Platform.Tests.Animation;

public class PoseClockTests
{
    public static TheoryData<double, float, long?, double> Cases => new()
    {
        { 1.01, 0.1f, 10L, 1.0 },
        { 0.0999, 0.1f, 0L, 0.0 },
        { 2.5, 0.5f, 5L, 2.5 },
        { 1.234, 0f, null, 1.234 },
        { 1.234, -0.1f, null, 1.234 },
        { 1.234, float.NaN, null, 1.234 },
        { 1.234, float.PositiveInfinity, null, 1.234 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_clock_is_cut_into_steps_and_no_step_leaves_it_as_it_is(double clock, float step, long? tick, double at)
    {
        Assert.Equal(tick, PoseClock.Tick(clock, step));
        Assert.Equal(at, PoseClock.At(clock, step), 5);
    }

    [Fact]
    public void A_stepped_time_is_taken_when_real_time_enters_a_step_and_held_until_the_next()
    {
        var posed = new SteppedTime();
        // (own clock, real clock, expected): the own clock may stand still or run at another rate.
        (double time, double real, double expected)[] frames =
        {
            (5.00, 0.001, 5.00), (5.01, 0.010, 5.00), (5.02, 0.016, 5.00),
            (5.03, 0.017, 5.03), (5.03, 0.030, 5.03), (5.04, 0.034, 5.04),
            (7.00, 0.049, 5.04), (7.10, 0.051, 7.10),
        };
        foreach (var (time, real, expected) in frames) Assert.Equal(expected, posed.At(time, real, 1f / 60));
    }

    [Fact]
    public void A_stepped_time_without_a_step_is_every_frame_s_own_time()
    {
        var posed = new SteppedTime();
        Assert.Equal(1.5, posed.At(1.5, 0.001, 0f));
        Assert.Equal(1.6, posed.At(1.6, 0.002, 0f));
    }
}
