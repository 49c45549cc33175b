/*
 * Checks which of several overlapping colliders a pointer reaches, and that taps travel through
 * the main camera to a click handler. Target builds the objects for both tests, with or without a
 * sprite renderer. The first test compares Physics2D with the world query of the event system,
 * which must agree; the second sends real taps through the host.
 */
using System.Numerics;
using Latchkey.Engine.Headless;

namespace Latchkey.Engine.Tests.Physics;

public sealed class ColliderPointerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>An object at depth z with a 2 x 2 box and, when order is given, a sprite renderer of that order.</summary>
    private static BoxCollider2D Target(string name, int? order, float z = 0f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(0, 0, z);
        if (order is { } o)
        {
            obj.AddComponent<SpriteRenderer>().SortingOrder = o;
        }
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2, 2);
        return box;
    }

    /// <summary>
    /// A higher sorting order wins, then the smaller z, then the collider enabled last. An object
    /// with a renderer beats one without, even at order -1.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 0f, 0f, "first")]
    [InlineData(1, 5, 0f, 0f, "second")]
    [InlineData(2, 2, 0f, 0f, "second")]
    [InlineData(2, 2, -1f, 0f, "first")]
    [InlineData(null, null, 0f, 0f, "second")]
    [InlineData(null, -1, 0f, 0f, "first")]
    [InlineData(1, null, 0f, 0f, "first")]
    public void The_pointer_finds_the_collider_whose_sprite_draws_on_top(int? firstOrder, int? secondOrder, float firstZ, float secondZ, string expected)
    {
        Target("first", firstOrder, firstZ);
        Target("second", secondOrder, secondZ);

        Assert.Equal(expected, Physics2D.OverlapPoint(new Vector2(0.5f, 0.5f))?.Name);
        Assert.Equal(expected, EventSystem.Current!.WorldQuery!.FindTopmost(new Vector2(0.5f, 0.5f))?.Name);
    }

    [Fact]
    public void A_tap_on_a_collider_through_the_main_camera_clicks_its_object()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 4f;
        var drawer = Target("drawer", order: 0);
        // The 2 x 2 box now covers 0 to 2 on both axes, so (1.5, 1.5) lies inside it and (-2, -2)
        // outside.
        drawer.Transform.Position = new Vector3(1, 1, 0);
        var clicks = drawer.SceneObject.AddComponent<ClickCounter>();
        var onScreen = camera.WorldToScreenPoint(new Vector3(1.5f, 1.5f, 0));
        var offScreen = camera.WorldToScreenPoint(new Vector3(-2, -2, 0));

        _host.Tap(onScreen.X, onScreen.Y);
        _host.Tap(offScreen.X, offScreen.Y);
        // A disabled collider must let the same tap pass, so only the first of the three taps
        // counts.
        drawer.Enabled = false;
        _host.Tap(onScreen.X, onScreen.Y);

        Assert.Equal(1, clicks.Count);
    }

    private sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        public int Count;

        public void OnPointerClick(PointerEventData eventData) => Count++;
    }
}
