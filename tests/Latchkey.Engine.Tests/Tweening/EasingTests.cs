/*
 * Checks the easing curves and the argument reader that supplies them. The curve tests call Easing
 * directly: Evaluate maps a curve onto a start and an end value, while Curve returns the bare
 * factor. The argument tests build a TweenArgs from key and value pairs and read it back with a
 * typed getter, which takes the fallback to use when the stored value can't be read.
 */
using Latchkey.Engine.Tweening;

namespace Latchkey.Engine.Tests.Tweening;

public sealed class EasingTests
{
    public static TheoryData<EaseType> EndToEndCurves()
    {
        var data = new TheoryData<EaseType>();
        foreach (var ease in Enum.GetValues<EaseType>())
        {
            // Punch returns to 0 at t = 1, so it would end on the start value 2 and not on 7; it
            // has its own test.
            if (ease != EaseType.Punch)
            {
                data.Add(ease);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EndToEndCurves))]
    public void Every_curve_starts_at_the_start_and_ends_at_the_end(EaseType ease)
    {
        Assert.Equal(2f, Easing.Evaluate(ease, 2f, 7f, 0f), 4);
        Assert.Equal(7f, Easing.Evaluate(ease, 2f, 7f, 1f), 4);
    }

    /// <summary>
    /// Expected values are the curve formulas at t, for example 1 - 2^(-10 x 0.5) = 0.96875 for
    /// EaseOutExpo and 1 - cos(45°) = 0.29289 for EaseInSine.
    /// </summary>
    [Theory]
    [InlineData(EaseType.Linear, 0.25f, 0.25f)]
    [InlineData(EaseType.EaseInQuad, 0.5f, 0.25f)]
    [InlineData(EaseType.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(EaseType.EaseInOutCubic, 0.5f, 0.5f)]
    [InlineData(EaseType.EaseOutExpo, 0.5f, 0.96875f)]
    [InlineData(EaseType.EaseInSine, 0.5f, 0.29289f)]
    [InlineData(EaseType.EaseOutBounce, 0.5f, 0.765625f)]
    public void Midpoints_follow_their_curve(EaseType ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Curve(ease, t), 4);

    [Fact]
    public void Punch_kicks_out_and_comes_back()
    {
        Assert.Equal(0f, Easing.Curve(EaseType.Punch, 0f));
        Assert.Equal(0f, Easing.Curve(EaseType.Punch, 1f));
        Assert.True(MathF.Abs(Easing.Curve(EaseType.Punch, 0.05f)) > 0.1f);
    }

    /// <summary>
    /// The number 99 and the name "nonsense" match no ease, so GetEase returns the fallback passed
    /// to it.
    /// </summary>
    [Theory]
    [InlineData(21, EaseType.Linear)]
    [InlineData("easeOutExpo", EaseType.EaseOutExpo)]
    [InlineData("linear", EaseType.Linear)]
    [InlineData(99, EaseType.EaseOutExpo)]
    [InlineData("nonsense", EaseType.EaseOutExpo)]
    public void Stored_ease_values_read_by_number_or_name(object stored, EaseType expected) =>
        Assert.Equal(expected, TweenArgs.Of("easetype", stored).GetEase(EaseType.EaseOutExpo));

    [Theory]
    [InlineData(2, LoopType.PingPong)]
    [InlineData("pingPong", LoopType.PingPong)]
    [InlineData(1, LoopType.Loop)]
    [InlineData(7, LoopType.None)]
    public void Stored_loop_values_read_by_number_or_name(object stored, LoopType expected) =>
        Assert.Equal(expected, TweenArgs.Of("looptype", stored).GetLoop(LoopType.None));

    /// <summary>
    /// An odd number of arguments or a key that isn't a string throws, and a key is found whatever
    /// its letter case.
    /// </summary>
    [Fact]
    public void Arguments_come_in_named_pairs()
    {
        Assert.Throws<ArgumentException>(() => TweenArgs.Of("x", 1f, "time"));
        Assert.Throws<ArgumentException>(() => TweenArgs.Of(3, 1f));
        Assert.True(TweenArgs.Of("isLocal", true).GetBool("islocal", false));
    }
}
