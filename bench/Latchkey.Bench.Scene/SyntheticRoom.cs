/*
 * Builds a repeatable load for the benchmark's frame measurements. Build needs a running engine
 * with resources configured, because it creates scene objects and loads sprites at once. It sets
 * up the camera, then one loop makes the sprites and gives each its work by index, calling
 * AddCollider for the low indices. BuildCanvas comes last and lays out the interface through the
 * Image and Label helpers. Nothing is returned or kept here: the built objects live in the engine,
 * which runs them on later steps.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Tweening;
using Latchkey.Engine.UI;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Bench.Scene;

/// <summary>
/// A room shaped like a busy level, built in code from the shipped atlases so headless and rendered runs
/// measure the same thing: a three-screen room of sprites, looping tweens, routines, colliders with moving
/// triggers, and a canvas with a top bar, an inventory bar, buttons and texts.
/// </summary>
public static class SyntheticRoom
{
    /// <summary>
    /// Fills five rows of 30 in the placement loop; the counts below select index ranges within
    /// this total, so they overlap rather than add up.
    /// </summary>
    public const int Sprites = 150;
    public const int MoveTweens = 30;
    public const int RotateTweens = 20;
    public const int ColorTweens = 20;
    public const int Routines = 30;
    public const int Colliders = 60;
    /// <summary>
    /// Has effect only up to Colliders, since movers are set up inside AddCollider.
    /// </summary>
    public const int Movers = 20;
    public const int Slots = 8;

    /// <summary>Builds the room into the running engine.</summary>
    public static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, -0.98f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        // Comes to 6.67 units: half the canvas's 1334 reference height at 100 pixels per unit, the
        // scale at which its 750 width gives a 7.5-unit screen.
        camera.OrthographicSize = 1334f / 200f;

        IReadOnlyList<Sprite> items = Resources.LoadAll<Sprite>("Sprites/Items");
        IReadOnlyList<Sprite> ui = Resources.LoadAll<Sprite>("Sprites/Main/UI1");
        // Checked before the loop because an empty list would break the i % items.Count and ui[0]
        // lookups further on.
        if (items.Count == 0 || ui.Count == 0)
        {
            throw new InvalidOperationException("the shipped atlases Sprites/Items and Sprites/Main/UI1 are needed for the bench room");
        }

        var room = new SceneObject("Room");
        var backdrop = new SceneObject("Backdrop", room.Transform).AddComponent<SpriteRenderer>();
        backdrop.Sprite = Resources.Load<Sprite>("Sprites/Main/Backdrops:home_bg") ?? items[0];
        backdrop.Transform.Position = new Vector3(0f, -0.98f, 5f);

        // The column is i % 30 and the row i / 30: i = 31 lands at x -10.25, y -3.8, z 1.
        for (int i = 0; i < Sprites; i++)
        {
            var obj = new SceneObject("Thing" + i, room.Transform);
            // Three screens side by side, 7.5 units each; the camera looks at the middle one.
            obj.Transform.Position = new Vector3(-11f + i % 30 * 0.75f, -6f + i / 30 * 2.2f, i % 5);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = items[i % items.Count];
            renderer.SortingOrder = 1 + i % 3;
            if (i < Colliders)
            {
                AddCollider(obj, i);
            }
            // The tween ranges are exclusive: 0 to 29 move, 30 to 49 rotate, 50 to 69 change
            // colour, and the rest get no tween.
            if (i < MoveTweens)
            {
                // The target is worked out from the position set above, so placement must come
                // first. Durations run from 0.8 to 1.2.
                Tween.MoveTo(obj, TweenArgs.Of("y", obj.Transform.Position.Y + 0.6f, "time", 0.8f + i % 5 * 0.1f, "looptype", 2, "easetype", 21));
            }
            else if (i < MoveTweens + RotateTweens)
            {
                Tween.RotateTo(obj, TweenArgs.Of("z", 30f, "time", 0.6f, "looptype", 2, "easetype", EaseType.EaseInOutSine));
            }
            else if (i < MoveTweens + RotateTweens + ColorTweens)
            {
                Tween.ColorTo(obj, TweenArgs.Of("a", 0.3f, "time", 1f, "looptype", 2, "easetype", 21));
            }
            // Takes the last 30 indices, 120 to 149, which have neither tweens nor colliders.
            if (i >= Sprites - Routines)
            {
                var blinker = obj.AddComponent<Blinker>();
                // Waits vary from 0.1 to 0.4 seconds, so the routines do not all toggle on the
                // same frame.
                blinker.StartRoutine(blinker.Blink(0.1f + i % 7 * 0.05f));
            }
        }

        BuildCanvas(ui);
    }

    private static void AddCollider(SceneObject obj, int i)
    {
        if (i % 2 == 0)
        {
            obj.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
        }
        else
        {
            obj.AddComponent<PolygonCollider2D>().Points = [new(-0.3f, -0.3f), new(0.3f, -0.3f), new(0.3f, 0.3f), new(0f, 0.45f), new(-0.3f, 0.3f)];
        }
        if (i < Movers)
        {
            // Movers also carry a y tween; Slider2D rereads the position and changes only X, so
            // the two motions combine.
            var mover = obj.AddComponent<Slider2D>();
            // Even indices, the boxes, start rightwards and odd ones, the polygons, leftwards, so
            // their paths cross.
            mover.Speed = i % 2 == 0 ? 1.5f : -1.5f;
            // Found through the base type, which covers either shape; one was added just above, so
            // the result is not null.
            obj.GetComponent<Collider2D>()!.IsTrigger = true;
        }
    }

    private static void BuildCanvas(IReadOnlyList<Sprite> ui)
    {
        var canvasObject = new SceneObject("UICanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(750f, 1334f);
        scaler.MatchWidthOrHeight = 1f;

        var topBar = Image(canvas.Transform, "Top_Img", ui[0], new Vector2(0f, 610f), new Vector2(750f, 110f));
        for (int i = 0; i < 4; i++)
        {
            var button = Image(topBar.Transform, "Top" + i + "_Bt", ui[(i + 1) % ui.Count], new Vector2(-280f + i * 180f, 0f), new Vector2(90f, 90f));
            button.SceneObject.AddComponent<Button>();
        }
        Label(topBar.Transform, "Level_Text", "第 3 天 Day 3", new Vector2(0f, 0f), 40f);

        var bar = Image(canvas.Transform, "Bag_Img", ui[0], new Vector2(0f, -600f), new Vector2(750f, 130f));
        for (int i = 0; i < Slots; i++)
        {
            // Starting at -315 centres eight slots at a 90 step (90 * 7 / 2); changing Slots means
            // changing this offset too.
            var slot = Image(bar.Transform, "Slot" + i, ui[(i + 2) % ui.Count], new Vector2(-315f + i * 90f, 0f), new Vector2(80f, 80f));
            slot.SceneObject.AddComponent<Button>();
            Label(slot.Transform, "Count_Text", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(25f, -25f), 24f);
        }
        Label(canvas.Transform, "Toast_Text", "钥匙在抽屉里。The key is in the drawer.", new Vector2(0f, 300f), 32f);
    }

    private static Image Image(Transform parent, string name, Sprite sprite, Vector2 position, Vector2 size)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.RectTransform.AnchoredPosition = position;
        image.RectTransform.SizeDelta = size;
        return image;
    }

    private static void Label(Transform parent, string name, string value, Vector2 position, float size)
    {
        var text = new SceneObject(name, parent).AddComponent<Text>();
        text.RectTransform.SizeDelta = new Vector2(600f, 80f);
        text.RectTransform.AnchoredPosition = position;
        text.Value = value;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        // Labels overlap buttons, as the 600-wide level text does in the top bar, and must not
        // take the pointer from them.
        text.RaycastTarget = false;
    }
}
