using System.Numerics;
using Latchkey.Engine.Platform;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui.Screen;

public sealed class ScreenAdaptationTests
{
    [Theory]
    // Taller than the reference: keep the width.
    [InlineData(ScreenAdaptationEnum.FixHeight, 1080f, 1920f, 1080f, 2340f, 0f, 1f, 11.7f)]
    // Squatter than the reference: keep the height.
    [InlineData(ScreenAdaptationEnum.FixHeight, 1080f, 1920f, 1536f, 2048f, 1f, 0.9375f, 9.6f)]
    // The reference's own shape, smaller.
    [InlineData(ScreenAdaptationEnum.FixHeight, 1080f, 1920f, 720f, 1280f, 1f, 1.5f, 9.6f)]
    // The desktop window at its start-up size over the game's reference.
    [InlineData(ScreenAdaptationEnum.FixHeight, 750f, 1334f, 450f, 800f, 1f, 1.6675f, 6.67f)]
    // A landscape window compares long side over short side too: squatter than the reference.
    [InlineData(ScreenAdaptationEnum.FixHeight, 750f, 1334f, 1600f, 900f, 1f, 1.4822222f, 6.67f)]
    [InlineData(ScreenAdaptationEnum.FixWidth, 1080f, 1920f, 1080f, 2340f, 0f, 1f, 11.7f)]
    [InlineData(ScreenAdaptationEnum.FixWidth, 1080f, 1920f, 1536f, 2048f, 0f, 0.703125f, 7.2f)]
    [InlineData(ScreenAdaptationEnum.FixWidth, 1080f, 1920f, 720f, 1280f, 0f, 1.5f, 9.6f)]
    public void The_match_scale_and_camera_size_follow_the_screen_shape(
        ScreenAdaptationEnum mode, float rx, float ry, float width, float height, float match, float scale, float cameraSize)
    {
        Assert.Equal(new ScreenAdaptation(match, scale, cameraSize), ScreenAdaptation.Compute(mode, rx, ry, width, height));
    }

    [Fact]
    public void A_portrait_reference_with_fix_width_never_matches_the_height()
    {
        for (int h = 1000; h <= 3200; h += 7)
            Assert.Equal(0f, ScreenAdaptation.Compute(ScreenAdaptationEnum.FixWidth, 1080f, 1920f, 1080f, h).Match);
    }

    [Fact]
    public void A_screen_without_notch_leaves_the_safe_rectangle_at_zero_offsets()
    {
        SafeAreaOffsets offsets = SafeAreaOffsets.Compute(new SafeAreaRect(0f, 0f, 1080f, 2340f), 1080f, 2340f, 1f);

        Assert.Equal((Vector2.Zero, Vector2.Zero), (offsets.Min, offsets.Max));
    }

    [Fact]
    public void A_notch_and_a_home_bar_move_the_edges_inward_in_canvas_units()
    {
        // 1080 × 2340 screen, 80 px notch on top, 40 px bar below, 10 px rounded sides; 0.5 canvas units per pixel.
        SafeAreaOffsets offsets = SafeAreaOffsets.Compute(new SafeAreaRect(10f, 40f, 1060f, 2220f), 1080f, 2340f, 0.5f);

        Assert.Equal(new Vector2(5f, 20f), offsets.Min);
        Assert.Equal(new Vector2(-5f, -40f), offsets.Max);
    }
}
