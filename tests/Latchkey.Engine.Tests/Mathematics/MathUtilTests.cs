/*
 * Checks scalar, colour and rectangle helpers against worked values, with float results compared
 * to four decimals in the theories.
 */
namespace Latchkey.Engine.Tests.Mathematics;

public sealed class MathUtilTests
{
    /// <summary>
    /// The raw difference is brought into a half turn either way: 350 to 10 gives -340, plus 360 is
    /// 20. A tie comes out positive, as 0 to 540 does: 540 - 360 = 180.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(-90f, 90f, 180f)]
    public void DeltaAngle_is_the_shortest_signed_turn(float from, float to, float expected) =>
        Assert.Equal(expected, MathUtil.DeltaAngle(from, to), 4);

    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(720f, 360f, 0f)]
    [InlineData(2.5f, 1f, 0.5f)]
    public void Repeat_wraps_into_zero_to_length(float v, float length, float expected) =>
        Assert.Equal(expected, MathUtil.Repeat(v, length), 4);

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 2f, 3f, 2f)]
    [InlineData(5f, -5f, 4f, 1f)]
    public void MoveTowards_never_overshoots(float current, float target, float step, float expected) =>
        Assert.Equal(expected, MathUtil.MoveTowards(current, target, step), 4);

    [Fact]
    public void Lerp_clamps_and_colour_rounds_to_bytes()
    {
        Assert.Equal(10f, MathUtil.Lerp(0f, 10f, 2f));
        // Equal ends give a zero range, and the result must be 0 rather than NaN from dividing by
        // it.
        Assert.Equal(0f, MathUtil.InverseLerp(3f, 3f, 3f));
        Assert.True(MathUtil.Approximately(1f, 1f + 1e-7f));
        Assert.False(MathUtil.Approximately(1f, 1.001f));
        // Channels clamp before they scale: 1.2 becomes 255, -1 becomes 0, and 0.5 * 255 = 127.5
        // rounds up to 128.
        Assert.Equal(new Platform.ColorRgba(255, 128, 0, 0), new Color(1.2f, 0.5f, -1f, 0f).ToRgba());
    }

    [Fact]
    public void Rect_edges_and_containment()
    {
        var r = new Rect(-1, -2, 4, 6);
        Assert.Equal(3f, r.XMax);
        Assert.Equal(4f, r.YMax);
        Assert.Equal(new System.Numerics.Vector2(1, 1), r.Center);
        // The maximum corner (-1 + 4, -2 + 6) counts as inside.
        Assert.True(r.Contains(new System.Numerics.Vector2(3, 4)));
        Assert.False(r.Contains(new System.Numerics.Vector2(3.01f, 0)));
    }
}
