/*
 * Checks the draw calls recorded by the headless graphics backend: their order, their placement
 * and which objects are left out. The constructor sets up the window, the camera and a second
 * sorting layer; a test then adds its objects, steps the host once and reads the last frame.
 * Objects are told apart by the texture id given to their sprite, so ids must be unique within a
 * test. Changes made after the step would not show in the frame that is read.
 */
using System.Numerics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Tests.UI;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.Rendering;

public sealed class DrawOrderTests : HostedTest
{
    private const string TopLayer = "DrawOrderTests.Top";

    public DrawOrderTests()
    {
        // xUnit builds a new instance for each test case, so this runs again with the same name.
        // It must come before NameToId looks the layer up.
        SortingLayer.Define(TopLayer);
        Host.Platform.Window.SetSize(400, 800);
        UiScene.AddCamera(4f, new Vector3(0f, 0f, -10f));
    }

    /// <summary>
    /// The canvas stands 100 units in front of the camera (z 90 here), so depth only places it among equal keys.
    /// Entries are "name:layer:order:z" for sprites ("top" is a layer above Default) and "UI:layer:order" for
    /// the canvas, which holds two images drawn as "UI.a" then "UI.b". Expected is the drawn order.
    /// </summary>
    [Theory]
    [InlineData("a:0:0:0 b:0:0:5 c:0:5:0 UI:0:1", "b a UI.a UI.b c")]
    [InlineData("UI:0:0 a:0:-1:0 picked:0:10:0", "a UI.a UI.b picked")]
    [InlineData("a:top:-100:0 UI:0:50 b:0:0:0", "b UI.a UI.b a")]
    [InlineData("a:0:0:0 b:0:0:0 c:0:0:0", "a b c")]
    [InlineData("far:0:0:95 near:0:0:-9 UI:0:0", "far UI.a UI.b near")]
    public void Sprites_and_the_canvas_share_one_sort_by_layer_order_then_depth(string entries, string expected)
    {
        // Maps texture ids back to the names used in the expected string. In the first row a, b
        // and c get 1, 2 and 3 and the canvas images 4 and 5; the ids drawn are 2 1 4 5 3, which
        // reads "b a UI.a UI.b c".
        var names = new Dictionary<int, string>();
        int texture = 1;
        foreach (var entry in entries.Split(' '))
        {
            var parts = entry.Split(':');
            // Anything other than "top" falls to layer id 0. The layer outranks the order: in the
            // third row a sprite on the top layer with order -100 still draws after a canvas with
            // order 50.
            int layer = parts[1] == "top" ? SortingLayer.NameToId(TopLayer) : 0;
            if (parts[0] == "UI")
            {
                var canvas = UiScene.AddCanvas(new Vector2(400f, 800f), 1f, int.Parse(parts[2]));
                canvas.SortingLayerId = layer;
                // The name is stored before texture++ moves on, so the key and the sprite share
                // one id. A canvas entry uses up two ids.
                names[texture] = "UI.a";
                UiScene.AddImage(canvas.Transform, "a", Vector2.Zero, new Vector2(50f, 50f), UiScene.Sprite(texture++));
                names[texture] = "UI.b";
                UiScene.AddImage(canvas.Transform, "b", Vector2.Zero, new Vector2(50f, 50f), UiScene.Sprite(texture++));
                continue;
            }
            var obj = new SceneObject(parts[0]);
            obj.Transform.Position = new Vector3(0f, 0f, float.Parse(parts[3]));
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = UiScene.Sprite(texture);
            renderer.SortingLayerId = layer;
            renderer.SortingOrder = int.Parse(parts[2]);
            names[texture++] = parts[0];
        }

        Host.Step();

        Assert.Equal(expected, string.Join(" ", DrawnTextures().Select(id => names[id])));
    }

    /// <summary>
    /// Panel is moved behind its siblings, so the walk meets hidden, last, panel, inner. Hidden is
    /// inactive and takes its child with it, though the child itself was never switched off. That
    /// leaves 5, 1, 2.
    /// </summary>
    [Fact]
    public void The_canvas_draws_in_hierarchy_order_skipping_inactive_subtrees_and_multiplying_group_alpha()
    {
        var canvas = UiScene.AddCanvas(new Vector2(400f, 800f), 1f);
        var panel = UiScene.AddImage(canvas.Transform, "panel", Vector2.Zero, new Vector2(300f, 300f), UiScene.Sprite(1));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var inner = UiScene.AddImage(panel.Transform, "inner", Vector2.Zero, new Vector2(100f, 100f), UiScene.Sprite(2));
        inner.Color = new Color(1f, 1f, 1f, 0.5f);
        var hidden = UiScene.AddImage(canvas.Transform, "hidden", Vector2.Zero, new Vector2(100f, 100f), UiScene.Sprite(3));
        UiScene.AddImage(hidden.Transform, "hiddenChild", Vector2.Zero, new Vector2(100f, 100f), UiScene.Sprite(4));
        hidden.SceneObject.SetActive(false);
        UiScene.AddImage(canvas.Transform, "last", Vector2.Zero, new Vector2(100f, 100f), UiScene.Sprite(5));
        panel.Transform.SetAsLastSibling();

        Host.Step();

        Assert.Equal(new[] { 5, 1, 2 }, DrawnTextures());
        var calls = Host.Platform.Graphics.LastFrame;
        // These indexes go into the unfiltered frame, so they hold only while the three sprites
        // are its first calls. The panel has 0.5 x 255 = 127.5, rounded to 128; inner multiplies
        // its own 0.5 by the group's 0.5, giving 63.75, rounded to 64.
        Assert.Equal(128, calls[1].Color.A);
        Assert.Equal(64, calls[2].Color.A);
    }

    /// <summary>Camera size 4 on a 400 x 800 screen: 100 pixels per unit; a one-unit sprite at the origin.</summary>
    [Theory]
    [InlineData(0f, 1f, 1f, false, 150f, 350f, 100f, 100f, 0f)]
    [InlineData(90f, 1f, 1f, false, 150f, 450f, 100f, 100f, 270f)]
    [InlineData(0f, 2f, 1f, false, 100f, 350f, 200f, 100f, 0f)]
    [InlineData(0f, 1f, 1f, true, 250f, 450f, 100f, 100f, 180f)]
    [InlineData(0f, -1f, 1f, false, 250f, 450f, 100f, 100f, 180f)]
    public void A_sprite_is_placed_with_its_rotation_scale_and_flip(
        float rotation, float scaleX, float scaleY, bool flipX, float x, float y, float width, float height, float screenRotation)
    {
        // The unturned sprite is centred at pixel 200,400, so its corner is 150,350. Screen y runs
        // down, so a world turn of 90 degrees reads as 270 and carries that corner to 150,450. A
        // mirrored sprite, by flip or by scale -1, is expected as a half turn from the opposite
        // corner 250,450 with a positive size, covering the same square.
        var obj = new SceneObject("sprite");
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        obj.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = UiScene.Sprite(1);
        renderer.FlipX = flipX;

        Host.Step();

        var call = Assert.Single(Host.Platform.Graphics.LastFrame);
        Assert.Equal(x, call.Position.X, 2);
        Assert.Equal(y, call.Position.Y, 2);
        Assert.Equal(width, call.Size.X, 2);
        Assert.Equal(height, call.Size.Y, 2);
        // Normalising makes equal turns compare equal, whatever multiple of 360 the call holds.
        Assert.Equal(screenRotation, MathUtil.NormalizeAngle(call.RotationDegrees), 2);
    }

    [Fact]
    public void Sprites_out_of_view_and_disabled_renderers_are_not_drawn()
    {
        var visible = new SceneObject("visible").AddComponent<SpriteRenderer>();
        visible.Sprite = UiScene.Sprite(1);
        var far = new SceneObject("far").AddComponent<SpriteRenderer>();
        far.Sprite = UiScene.Sprite(2);
        far.Transform.Position = new Vector3(30f, 0f, 0f);
        var disabled = new SceneObject("disabled").AddComponent<SpriteRenderer>();
        disabled.Sprite = UiScene.Sprite(3);
        disabled.Enabled = false;
        var edge = new SceneObject("edge").AddComponent<SpriteRenderer>();
        edge.Sprite = UiScene.Sprite(4);
        // The view is 4 units wide, from -2 to 2. A one-unit sprite centred at 2.4 starts at 1.9,
        // so a strip of 0.1 is still in view and it must be drawn, although its centre is outside.
        edge.Transform.Position = new Vector3(2.4f, 0f, 0f);

        Host.Step();

        Assert.Equal(new[] { 1, 4 }, DrawnTextures());
    }

    /// <summary>
    /// Keeps the order of the calls and drops those that are not sprites.
    /// </summary>
    private int[] DrawnTextures() => Host.Platform.Graphics.LastFrame
        .Where(c => c.Kind == DrawCallKind.Sprite)
        .Select(c => c.Texture.Id)
        .ToArray();
}
