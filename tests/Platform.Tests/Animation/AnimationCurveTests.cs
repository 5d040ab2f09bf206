/*
 * Pins down the values that curves return at chosen times, with expected numbers worked out by
 * hand from the cubic Hermite form. The first tests use the ready-made shapes and keys with
 * explicit slopes, then come key order, steps and the empty curve. The last theory covers
 * ClipCurve, whose keys carry a named easing instead of slopes.
 */
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Platform.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// Between the keys the expected value is 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 =
    /// 0.15625. Times -1 and 3 take the value of the nearest key.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void EaseInOut_is_flat_at_both_ends_and_held_outside_its_keys(float time, float expected)
    {
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1f, 4f)]
    [InlineData(1.5f, 5f)]
    [InlineData(3f, 8f)]
    public void Linear_is_a_straight_line_between_its_keys(float time, float expected)
    {
        Assert.Equal(expected, AnimationCurve.Linear(0f, 2f, 3f, 8f).Evaluate(time), 5);
    }

    [Fact]
    public void Keys_with_slopes_follow_the_hermite_segment()
    {
        // From 0 (slope 0) to 1 (slope 2) over one second: the ease-in parabola t².
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 0f));
        Assert.Equal(0.0625f, curve.Evaluate(0.25f), 5);
        Assert.Equal(0.25f, curve.Evaluate(0.5f), 5);
        // A scaled segment: two seconds from 10 to 30 with the straight-line slope 10 is a line.
        var line = new AnimationCurve(new Keyframe(1f, 10f, 10f, 10f), new Keyframe(3f, 30f, 10f, 10f));
        Assert.Equal(15f, line.Evaluate(1.5f), 4);
    }

    [Fact]
    public void Three_keys_use_the_segment_the_time_falls_in_and_an_infinite_slope_steps()
    {
        // The keys are passed out of time order and must be sorted. The infinite outgoing slope at
        // 0 holds the value 0 until time 1, and 1.5 is halfway between 1 and 5 with flat ends, so
        // 3.
        var curve = new AnimationCurve(new Keyframe(2f, 5f), new Keyframe(0f, 0f, 0f, float.PositiveInfinity), new Keyframe(1f, 1f, 0f, 0f));
        Assert.Equal(3, curve.length);
        Assert.Equal(0f, curve.Evaluate(0.99f));
        Assert.Equal(3f, curve.Evaluate(1.5f), 5);
        Assert.Equal(5f, curve.Evaluate(2f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
    }

    [Theory]
    [InlineData(KeyEase.Linear, 0.25f)]
    [InlineData(KeyEase.EaseIn, 0.0625f)]
    [InlineData(KeyEase.EaseOut, 0.4375f)]
    [InlineData(KeyEase.EaseInOut, 0.15625f)]
    [InlineData(KeyEase.Constant, 0f)]
    public void A_clip_key_s_easing_shapes_the_segment_after_it(KeyEase ease, float atQuarter)
    {
        var curve = new ClipCurve("", AnimatedProperty.PositionX);
        // The later key is added first, so Add must keep time order for the easing of the key at 0
        // to shape the segment. EaseOut at a quarter gives 1 - 0.75² = 0.4375.
        curve.Add(new ClipKey(1f, 1f));
        curve.Add(new ClipKey(0f, 0f, ease));
        Assert.Equal(atQuarter, curve.Evaluate(0.25f), 5);
        Assert.Equal(1f, curve.Evaluate(1f), 5);
    }
}
