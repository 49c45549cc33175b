/*
 * Checks that a rect mask limits both what its children draw and where the pointer can reach them.
 * The constructor lays out a masked well with two pages and renders one frame. The tests then read
 * that frame's draw calls, raycast along the horizontal centre line, or switch the mask off and
 * render again.
 */
using System.Numerics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.UI;

/// <summary>
/// A strip under a 200 x 200 mask at the canvas centre: page one inside it, page two beside it, as an answer
/// strip holds its pages. One canvas unit is one pixel here.
/// </summary>
public sealed class RectMaskTests : HostedTest
{
    private readonly Camera _camera;
    private readonly Canvas _canvas;
    private readonly Image _well;

    public RectMaskTests()
    {
        Host.Platform.Window.SetSize(750, 1334);
        _camera = UiScene.AddCamera(6.67f, new Vector3(0f, -0.98f, -10f));
        _canvas = UiScene.AddCanvas(new Vector2(750f, 1334f), 1f);
        _well = UiScene.AddImage(_canvas.Transform, "well", Vector2.Zero, new Vector2(200f, 200f));
        _well.SceneObject.AddComponent<RectMask>();
        var strip = UiScene.AddRect(_well.Transform, "strip", Vector2.Zero, new Vector2(200f, 200f));
        UiScene.AddImage(strip, "page1", Vector2.Zero, new Vector2(180f, 180f));
        // Spans x 160 to 340 from the centre, wholly beyond the mask's edge at 100.
        UiScene.AddImage(strip, "page2", new Vector2(250f, 0f), new Vector2(180f, 180f));
        Host.Step();
    }

    [Fact]
    public void The_children_draw_inside_a_clip_of_the_mask_and_the_mask_itself_outside_it()
    {
        var calls = Host.Platform.Graphics.LastFrame;
        var kinds = calls.Select(c => c.Kind).ToArray();

        // The well's own rect comes before BeginClip. Page two is still submitted though the clip
        // hides it.
        Assert.Equal([DrawCallKind.Rect, DrawCallKind.BeginClip, DrawCallKind.Rect, DrawCallKind.Rect, DrawCallKind.EndClip], kinds);
        // The clip's top left is the window centre less half the mask: 375 - 100 = 275 and 667 -
        // 100 = 567.
        Assert.Equal((new Vector2(275f, 567f), new Vector2(200f, 200f)), (calls[1].Position, calls[1].Size));
    }

    /// <summary>
    /// At 95 the pointer is past page one's edge at 90 but inside the mask, so it falls through to
    /// the well. At 200 it is over page two, which the mask cuts off, so nothing is hit.
    /// </summary>
    [Theory]
    [InlineData(0f, "page1")]
    [InlineData(95f, "well")]
    [InlineData(200f, null)]
    public void The_pointer_reaches_the_children_only_inside_the_mask(float x, string? expected)
    {
        _well.RaycastTarget = true;

        var hit = EventSystem.Current!.RaycastAt(UiScene.ScreenOf(_camera, _canvas.Transform, new Vector2(x, 0f)), out _);

        Assert.Equal(expected, hit?.Name);
    }

    [Fact]
    public void A_disabled_mask_clips_nothing()
    {
        _well.GetComponent<RectMask>()!.Enabled = false;
        Host.Step();

        Assert.Equal(0, Host.Platform.Graphics.CountLast(DrawCallKind.BeginClip));
    }
}
