/*
 * Builds a busy scene of sprites, text, images, buttons and a slider, then requires that 600
 * frames allocate no managed memory on this thread. Spin keeps half of the sprites turning, and
 * the local Frame function moves the pointer and steps the host. After measuring, the draw call
 * counts confirm that the scene was really drawn.
 */
using System.Numerics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Tests.UI;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.Rendering;

public sealed class DrawAllocationTests : HostedTest
{
    private sealed class Spin : Behaviour
    {
        protected override void Update() => Transform.Rotate(new Vector3(0f, 0f, 90f * Time.DeltaTime));
    }

    [Fact]
    public void A_frame_of_200_sprites_and_30_ui_elements_allocates_nothing_after_warm_up()
    {
        Host.Platform.Window.SetSize(750, 1334);
        UiScene.AddCamera(6.67f, new Vector3(0f, -0.98f, -10f));
        // Twenty columns by ten rows, with mixed sprites, depths, sorting orders and grey flags,
        // so that sorting has real work to do.
        for (int i = 0; i < 200; i++)
        {
            var obj = new SceneObject("sprite" + i);
            obj.Transform.Position = new Vector3(-3f + i % 20 * 0.3f, -6f + i / 20 * 1.2f, i % 7);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = UiScene.Sprite(1 + i % 5);
            renderer.SortingOrder = i % 3;
            renderer.Grey = i % 4 == 0;
            if (i % 2 == 0)
            {
                obj.AddComponent<Spin>();
            }
        }
        var canvas = UiScene.AddCanvas(new Vector2(750f, 1334f), 1f, 10);
        var panel = UiScene.AddImage(canvas.Transform, "panel", Vector2.Zero, new Vector2(700f, 1200f), UiScene.Sprite(9));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
        for (int i = 0; i < 9; i++)
        {
            var image = UiScene.AddImage(panel.Transform, "image" + i, new Vector2(-300f + i * 70f, 500f), new Vector2(60f, 60f), UiScene.Sprite(10));
            // Every third image is filled halfway, so the partial fill path is measured along with
            // the simple one.
            image.Type = i % 3 == 0 ? ImageType.Filled : ImageType.Simple;
            image.FillAmount = 0.5f;
            var label = UiScene.AddRect(panel.Transform, "label" + i, new Vector2(-300f + i * 70f, 300f), new Vector2(60f, 120f))
                .SceneObject.AddComponent<Text>();
            label.Value = i % 2 == 0 ? "钥匙在抽屉里" : "the key is here";
            label.FontSize = 20f;
            label.Alignment = TextAnchor.MiddleCenter;
            var button = UiScene.AddImage(panel.Transform, "button" + i, new Vector2(-300f + i * 70f, 0f), new Vector2(60f, 60f), UiScene.Sprite(11));
            button.SceneObject.AddComponent<Button>();
        }
        var slider = UiScene.AddImage(panel.Transform, "slider", new Vector2(0f, -300f), new Vector2(400f, 40f), UiScene.Sprite(12));
        slider.SceneObject.AddComponent<Slider>();
        // A sprite-less image draws as a filled rectangle.
        UiScene.AddImage(panel.Transform, "outline", new Vector2(0f, -400f), new Vector2(400f, 80f));

        // The pointer wanders over the buttons with a press now and then.
        int frame = 0;
        void Frame()
        {
            // x runs from 60 to 659 and 667 is half the window height. A press comes every 50
            // frames and is released 10 frames later.
            float x = 60f + frame % 600;
            Host.Input.PointerTo(x, 667f);
            if (frame % 50 == 0) Host.Input.Press();
            if (frame % 50 == 10) Host.Input.Release();
            Host.Step();
            frame++;
        }
        // Sixty frames include presses at 0 and 50 and a release at 10, so one-time costs of input
        // as well as drawing fall before the measurement.
        for (int i = 0; i < 60; i++)
        {
            Frame();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            Frame();
        }
        // This is read before the assertions, whose message strings allocate.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        var graphics = Host.Platform.Graphics;
        // The sum is 200 sprites, the panel, nine images, nine buttons and the slider, 220 in all.
        Assert.True(graphics.CountLast(DrawCallKind.Sprite) >= 200 + 1 + 9 + 9 + 1, $"{graphics.CountLast(DrawCallKind.Sprite)} sprites drawn");
        Assert.True(graphics.CountLast(DrawCallKind.Text) >= 9);
        // The outline image is the only one without a sprite, so it gives the single rectangle.
        Assert.Equal(1, graphics.CountLast(DrawCallKind.Rect));
    }
}
