/*
 * Checks a slider's value, its change notifications and the rects that show it. The constructor
 * wires a track, a fill and a handle by hand and records each notification with its source in one
 * list. Tests then either assign the value in code or press and drag at points computed by
 * TrackPoint, and compare the recorded list with the resulting value and anchors.
 */
using System.Numerics;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.UI;

public sealed class SliderTests : HostedTest
{
    private readonly Camera _camera;
    private readonly Slider _slider;
    private readonly RectTransform _track;
    private readonly RectTransform _fill;
    private readonly List<(float Value, bool ByPlayer)> _changes = new();

    /// <summary>A 400-unit track centred on the canvas with a fill and a handle inside it.</summary>
    public SliderTests()
    {
        Host.Platform.Window.SetSize(750, 1334);
        _camera = UiScene.AddCamera(6.67f, new Vector3(0f, -0.98f, -10f));
        var canvas = UiScene.AddCanvas(new Vector2(750f, 1334f), 1f);
        var background = UiScene.AddImage(canvas.Transform, "slider", Vector2.Zero, new Vector2(400f, 40f));
        _track = background.RectTransform;
        _slider = background.SceneObject.AddComponent<Slider>();
        _fill = UiScene.AddImage(_track, "fill", Vector2.Zero, Vector2.Zero).RectTransform;
        // Anchors stretched over the track let the slider show its value by moving AnchorMax.X, so
        // the fill needs no size of its own.
        _fill.AnchorMin = Vector2.Zero;
        _fill.AnchorMax = Vector2.One;
        var handleArea = UiScene.AddRect(_track, "handleArea", Vector2.Zero, Vector2.Zero);
        handleArea.AnchorMin = Vector2.Zero;
        handleArea.AnchorMax = Vector2.One;
        var handle = UiScene.AddImage(handleArea, "handle", Vector2.Zero, new Vector2(30f, 50f)).RectTransform;
        _slider.FillRect = _fill;
        _slider.HandleRect = handle;
        _slider.OnValueChanged.AddListener((value, byPlayer) => _changes.Add((value, byPlayer)));
        Host.Step();
    }

    /// <summary>
    /// Maps 0..1 onto the track's local x from -200 to 200: a fraction of 0.75 gives 100.
    /// </summary>
    private Vector2 TrackPoint(float fraction) => UiScene.ScreenOf(_camera, _track, new Vector2(-200f + 400f * fraction, 0f));

    /// <summary>
    /// Only real changes are reported: 0.5 notifies, the silent 0.25 doesn't, assigning 0.25 again
    /// changes nothing, and 3 is clamped to 1 and reported as 1.
    /// </summary>
    [Fact]
    public void Values_set_by_code_notify_as_not_from_the_player_and_silently_without_notify()
    {
        _slider.Value = 0.5f;
        _slider.SetValueWithoutNotify(0.25f);
        _slider.Value = 0.25f;
        _slider.Value = 3f;

        Assert.Equal(new[] { (0.5f, false), (1f, false) }, _changes);
        Assert.Equal(1f, _slider.Value);
        Assert.Equal(1f, _fill.AnchorMax.X);
    }

    /// <summary>
    /// The pressed fraction is scaled by the maximum and then rounded for whole numbers: 0.33 x 10
    /// = 3.3 becomes 3, and 0.95 x 4 = 3.8 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(0.75f, false, 1f, 0.75f)]
    [InlineData(0.33f, true, 10f, 3f)]
    [InlineData(0.95f, true, 4f, 4f)]
    public void Pressing_the_track_sets_the_value_from_the_player(float fraction, bool whole, float max, float expected)
    {
        _slider.WholeNumbers = whole;
        _slider.MaxValue = max;

        Host.PressAt(TrackPoint(fraction));

        Assert.Equal(expected, _slider.Value, 3);
        var change = Assert.Single(_changes);
        Assert.True(change.ByPlayer);
        // The handle sits at the rounded value, 3 / 10 = 0.3, and not under the pointer at 0.33.
        Assert.Equal(expected / max, _slider.HandleRect!.AnchorMin.X, 3);
    }

    [Fact]
    public void Dragging_the_handle_follows_the_pointer_and_a_disabled_slider_ignores_it()
    {
        Host.DragAlong(TrackPoint(0.1f), TrackPoint(0.3f), TrackPoint(0.6f));
        Assert.Equal(0.6f, _slider.Value, 3);
        Assert.All(_changes, c => Assert.True(c.ByPlayer));
        // The press at the first point counts as a change too, so three points give three entries.
        // Rounding absorbs the float error of the trip through screen coordinates.
        Assert.Equal(new[] { 0.1f, 0.3f, 0.6f }, _changes.Select(c => MathF.Round(c.Value, 3)));

        _changes.Clear();
        // From here neither press nor drag may notify.
        _slider.Interactable = false;
        Host.DragAlong(TrackPoint(0.9f), TrackPoint(0.2f));
        Assert.Empty(_changes);
    }
}
