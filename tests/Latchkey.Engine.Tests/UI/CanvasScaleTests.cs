/*
 * Checks how a canvas is sized and placed in front of an orthographic camera for different window
 * shapes. The tests set the window size, build a camera and a canvas through UiScene, step the
 * host once so that the canvas adapts, then compare world and screen positions. The scale factor
 * is also tested alone, on a scaler without a canvas.
 */
using System.Numerics;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.UI;

public sealed class CanvasScaleTests : HostedTest
{
    private static readonly Vector2 Reference = new(1080f, 1920f);

    /// <summary>The game's adaptation: match width or height by the screen's shape, camera size Ry / 200 or ratio x Rx / 200.</summary>
    private static (float Match, float CameraSize) Adapt(float width, float height)
    {
        // The long side over the short one, whatever the orientation. For 1080 x 2340 it is
        // 2.1667: 1920 / 2.1667 = 886 is below 1080, so width is matched and the camera size is
        // 2.1667 x 1080 / 200 = 11.7. For 1536 x 2048 it is 1.3333, 1440 is enough, and height is
        // matched at size 9.6.
        float ratio = width > height ? width / height : height / width;
        float match = Reference.Y / ratio >= Reference.X ? 1f : 0f;
        return (match, match == 0f ? ratio * Reference.X / 200f : Reference.Y / 200f);
    }

    [Theory]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    [InlineData(720, 1280)]
    [InlineData(450, 800)]
    [InlineData(1600, 900)]
    public void One_canvas_unit_is_a_hundredth_of_a_world_unit_and_the_canvas_fills_the_view(int width, int height)
    {
        Host.Platform.Window.SetSize(width, height);
        var (match, size) = Adapt(width, height);
        var camera = UiScene.AddCamera(size, new Vector3(7.5f, -0.98f, -10f));
        var canvas = UiScene.AddCanvas(Reference, match);
        var marker = UiScene.AddRect(canvas.Transform, "marker", new Vector2(100f, -50f), new Vector2(10f, 10f));

        Host.Step();

        Assert.Equal(0.01f, canvas.Transform.LossyScale.X, 5);
        Assert.Equal(0.01f, canvas.Transform.LossyScale.Y, 5);
        var world = marker.Position;
        Assert.Equal(7.5f + 1f, world.X, 4);
        Assert.Equal(-0.98f - 0.5f, world.Y, 4);
        // The canvas plane lies 100 units in front of the camera at z = -10.
        Assert.Equal(90f, world.Z, 4);

        Span<Vector3> corners = stackalloc Vector3[4];
        canvas.RectTransform.GetWorldCorners(corners);
        // Corner 0 is bottom left and corner 2 top right. Screen y grows downwards, so the bottom
        // edge is at the window's height and the top edge at 0.
        var bottomLeft = camera.WorldToScreenPoint(corners[0]);
        var topRight = camera.WorldToScreenPoint(corners[2]);
        Assert.Equal(0f, bottomLeft.X, 2);
        Assert.Equal(height, bottomLeft.Y, 2);
        Assert.Equal(width, topRight.X, 2);
        Assert.Equal(0f, topRight.Y, 2);
        if (match == 0f)
        {
            Assert.Equal(Reference.X, canvas.RectTransform.Rect.Width, 2);
        }
        else
        {
            Assert.Equal(Reference.Y, canvas.RectTransform.Rect.Height, 2);
        }
    }

    /// <summary>
    /// For 2160 x 1920 the ratios are 2 and 1. Half way between their logarithms gives 2^0.5 =
    /// 1.4142, where a plain average would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0f, 1f)]
    [InlineData(1536, 2048, 1f, 1.0666667f)]
    [InlineData(720, 1280, 1f, 0.6666667f)]
    [InlineData(2160, 1920, 0.5f, 1.4142135f)]
    public void The_scale_factor_blends_width_and_height_ratios_logarithmically(int width, int height, float match, float expected)
    {
        var scaler = new SceneObject("scaler").AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = Reference;
        scaler.MatchWidthOrHeight = match;
        Assert.Equal(expected, scaler.ComputeScaleFactor(width, height), 5);
    }

    [Fact]
    public void The_canvas_follows_the_camera_and_the_window()
    {
        var camera = UiScene.AddCamera(6.67f, new Vector3(0f, -0.98f, -10f));
        var canvas = UiScene.AddCanvas(new Vector2(750f, 1334f), 1f);
        // Placing the canvas once before the change makes the second step prove that it follows,
        // not just that it starts in the right place.
        Host.Step();

        camera.Transform.Position = new Vector3(7.5f, -0.98f, -10f);
        Host.Platform.Window.SetSize(800, 800);
        Host.Step();

        Assert.Equal(new Vector3(7.5f, -0.98f, 90f), canvas.Transform.Position);
        // Height is matched at 1334 units, and in a square window the width must equal it.
        Assert.Equal(1334f, canvas.RectTransform.Rect.Width, 2);
    }
}
