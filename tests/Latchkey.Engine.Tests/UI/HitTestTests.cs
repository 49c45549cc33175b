/*
 * Checks which object the event system finds under a point and whether a tap there reaches a
 * button. The constructor builds overlapping images on one canvas and steps the host once; each
 * test then changes a component and queries a point given in canvas units, which UiScene.ScreenOf
 * turns into screen coordinates. All the rectangles share a centre, so the horizontal offset alone
 * decides which of them lie under the pointer. World objects join through a query that a test
 * installs on the event system.
 */
using System.Numerics;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.UI;

public sealed class HitTestTests : HostedTest
{
    private readonly Camera _camera;
    private readonly Canvas _canvas;
    private readonly Image _back, _button, _top;
    private readonly CanvasGroup _group;

    /// <summary>
    /// Canvas
    ///   back   (400 x 400)
    ///   panel  (canvas group)
    ///     button (200 x 200)
    ///   top    (100 x 100), the last sibling, drawn on top
    /// </summary>
    public HitTestTests()
    {
        // Window and canvas reference are the same size, and a camera of half-height 6.67 shows
        // 13.34 world units, so one canvas unit is one pixel.
        Host.Platform.Window.SetSize(750, 1334);
        _camera = UiScene.AddCamera(6.67f, new Vector3(0f, -0.98f, -10f));
        _canvas = UiScene.AddCanvas(new Vector2(750f, 1334f), 1f);
        _back = UiScene.AddImage(_canvas.Transform, "back", Vector2.Zero, new Vector2(400f, 400f));
        var panel = UiScene.AddRect(_canvas.Transform, "panel", Vector2.Zero, new Vector2(400f, 400f));
        _group = panel.SceneObject.AddComponent<CanvasGroup>();
        _button = UiScene.AddImage(panel, "button", Vector2.Zero, new Vector2(200f, 200f));
        _top = UiScene.AddImage(_canvas.Transform, "top", Vector2.Zero, new Vector2(100f, 100f));
        // The tests raycast without stepping first, so the canvas must already be in place.
        Host.Step();
    }

    /// <summary>
    /// The half-widths are 50 for top, 100 for button and 200 for back. An x of 75 therefore misses
    /// top but hits button, 150 leaves only back, and 300 is outside them all.
    /// </summary>
    [Theory]
    [InlineData("", 0f, 0f, "top")]
    [InlineData("", 75f, 0f, "button")]
    [InlineData("", 150f, 0f, "back")]
    [InlineData("", 300f, 0f, null)]
    [InlineData("top inactive", 0f, 0f, "button")]
    [InlineData("top no raycast", 0f, 0f, "button")]
    [InlineData("top disabled", 0f, 0f, "button")]
    [InlineData("top first sibling", 0f, 0f, "button")]
    [InlineData("group passes through", 0f, 0f, "top")]
    [InlineData("group passes through", 75f, 0f, "back")]
    [InlineData("group not interactable", 75f, 0f, "button")]
    [InlineData("group disabled and passes through", 75f, 0f, "button")]
    [InlineData("canvas disabled", 0f, 0f, null)]
    public void The_topmost_raycast_target_under_the_pointer_is_hit(string change, float x, float y, string? expected)
    {
        // No step follows these changes, so the raycast has to read the current state and not one
        // kept from the last frame.
        switch (change)
        {
            case "top inactive": _top.SceneObject.SetActive(false); break;
            case "top no raycast": _top.RaycastTarget = false; break;
            case "top disabled": _top.Enabled = false; break;
            case "top first sibling": _top.Transform.SetAsFirstSibling(); break;
            case "group passes through": _group.BlocksRaycasts = false; break;
            // A group that isn't interactable still blocks the pointer: the button is hit, it just
            // won't click.
            case "group not interactable": _group.Interactable = false; break;
            // A disabled group has no say, so its BlocksRaycasts = false is ignored and the button
            // is hit again.
            case "group disabled and passes through": _group.BlocksRaycasts = false; _group.Enabled = false; break;
            case "canvas disabled": _canvas.Enabled = false; break;
        }

        var hit = EventSystem.Current!.RaycastAt(UiScene.ScreenOf(_camera, _canvas.Transform, new Vector2(x, y)), out bool isUI);

        Assert.Equal(expected, hit?.Name);
        Assert.Equal(expected is not null, isUI);
    }

    /// <summary>
    /// The button's own flag and that of the group above it must both be true; either one alone
    /// stops the click.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_button_clicks_only_when_it_and_its_groups_are_interactable(bool groupInteractable, bool buttonInteractable, int clicks)
    {
        var button = _button.SceneObject.AddComponent<Button>();
        button.Interactable = buttonInteractable;
        _group.Interactable = groupInteractable;
        int count = 0;
        button.OnClick.AddListener(() => count++);

        // 75 units to the side, because at the centre the top image would take the tap.
        var at = UiScene.ScreenOf(_camera, _canvas.Transform, new Vector2(75f, 0f));
        Host.Tap(at.X, at.Y);

        Assert.Equal(clicks, count);
        // A successful click also selects the button, while a refused one leaves nothing selected.
        Assert.Equal(clicks == 1 ? button.SceneObject : null, EventSystem.Current!.CurrentSelected);
    }

    /// <summary>A world object under the pointer wins over the UI only when its sprite sorts above the canvas.</summary>
    [Theory]
    [InlineData(75f, -1, "button")]
    [InlineData(75f, 5, "picked")]
    [InlineData(300f, -1, "picked")]
    public void World_objects_are_hit_behind_the_ui_unless_they_draw_above_it(float x, int pickedOrder, string expected)
    {
        var picked = new SceneObject("picked");
        var renderer = picked.AddComponent<SpriteRenderer>();
        renderer.Sprite = UiScene.Sprite(1);
        // The canvas has sorting order 0, so -1 puts the sprite behind it and 5 in front. At x =
        // 300 no UI element is hit, and even the sprite at -1 is found.
        renderer.SortingOrder = pickedOrder;
        EventSystem.Current!.WorldQuery = new EverywhereQuery(picked);

        var hit = EventSystem.Current.RaycastAt(UiScene.ScreenOf(_camera, _canvas.Transform, new Vector2(x, 0f)), out _);

        Assert.Equal(expected, hit?.Name);
    }

    /// <summary>
    /// Reports the same object for every world point, so the outcome depends only on how the event
    /// system ranks it against the UI.
    /// </summary>
    private sealed class EverywhereQuery(SceneObject found) : IPointerWorldQuery
    {
        public SceneObject? FindTopmost(Vector2 worldPoint) => found;
    }
}
