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
}
