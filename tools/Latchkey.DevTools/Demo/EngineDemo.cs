/*
 * Opens a raylib window on a small hand-built scene and runs it until the window closes or a frame
 * limit is reached, optionally saving a screenshot of the last frame. Run reads the options,
 * creates the platform, configures resources and the font, and only then calls Build, which loads
 * sprites through those resources. Build puts its objects in the scene and hands back just the
 * button, so that Run can count its clicks.
 */
using System.Numerics;
using Latchkey.Desktop.App;
using Latchkey.Desktop.Raylib;
using Latchkey.DevTools;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.UI;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Desktop.Demo;

/// <summary>
/// A scene built in code on the engine itself: a room backdrop and item sprites under the main camera, a
/// canvas with a sliced panel, a CJK label and a button: "--engine-demo [--screenshot FILE] [--frames N]".
/// </summary>
internal static class EngineDemo
{
    /// <summary>
    /// Sixteen full-width characters at size 40 take about 640 units, more than the label's width
    /// of 540, so the title does not fit on one line.
    /// </summary>
    private const string Title = "钥匙在抽屉里，找到出房间的钥匙。Tap the button!";

    /// <summary>
    /// Returns 0 on success, 1 when a requested screenshot was not saved, and 2 when the options or
    /// the log folder are rejected in the first block.
    /// </summary>
    public static int Run(ReadOnlySpan<string> args)
    {
        DemoArguments options;
        DevOptions dev;
        try
        {
            // Both of the demo's own options take a value, hence the empty set of flags; the
            // game's options are split off into dev.Game.
            dev = DevOptions.Parse(args, new HashSet<string> { "--screenshot", "--frames" }, new HashSet<string>());
            options = dev.Tool;
            dev.LogToDataDir();
        }
        catch (Exception e) when (e is ArgumentException or UsageException)
        {
            Console.Error.WriteLine($"engine-demo: {e.Message}");
            return 2;
        }
        string? screenshot = options.Text("--screenshot");
        // With no screenshot the demo runs until its window is closed; with one it stops after 30
        // frames unless told otherwise.
        int frames = options.Int("--frames", screenshot is null ? int.MaxValue : 30, 1);

        using var platform = new RaylibPlatform(new RaylibPlatformOptions { Width = dev.Game.WindowWidth, Height = dev.Game.WindowHeight, KeepLastFrame = screenshot is not null });
        // Has to come before the font lookup, which reads Resources.Store, and before Build, which
        // loads sprites.
        Resources.Configure(null, platform.Graphics, platform.Audio);
        // A path already set is kept. With the shipped font in the data folder it stays null;
        // otherwise a CJK font is searched for, as the title and the caption need one.
        UIFonts.FontPath ??= File.Exists(Path.Combine(Resources.Store.DataRoot, UIFonts.ShippedFont)) ? null : DemoAssets.FindCjkFont();
        using var runtime = new EngineRuntime(platform);
        var button = Build();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // True from the start when no screenshot is wanted. When one is, it stays false until
        // saved, so closing the window early ends in exit code 1.
        bool saved = screenshot is null;
        // Counts from 1 so that the last frame equals the limit: with 30, the picture is taken
        // after the thirtieth frame has run.
        for (int frame = 1; frame <= frames && !platform.Window.ShouldClose; frame++)
        {
            runtime.RunFrame();
            if (frame == frames && screenshot is not null)
            {
                saved = platform.Window.SaveScreenshot(screenshot);
                Console.WriteLine(saved ? $"engine-demo: screenshot {Path.GetFullPath(screenshot)}" : "engine-demo: screenshot failed");
            }
        }
        Console.WriteLine($"engine-demo: {frames} frames, button clicked {clicks} times, font {UIFonts.FontPath ?? "shipped or built-in"}");
        return saved ? 0 : 1;
    }

    private static Button Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Shares its x and y with the backdrop, which is therefore centred in view; the sprites' z
        // of 0 and 5 puts them ahead of the camera.
        cameraObject.Transform.Position = new Vector3(0f, -0.98f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        // Comes to 6.67. The 1334 is also the canvas's reference height below, so the two belong
        // together.
        camera.OrthographicSize = 1334f / 200f;
        camera.BackgroundColor = new Color(0.12f, 0.13f, 0.16f, 1f);

        AddSprite("backdrop", "Sprites/Main/Backdrops:home_bg", new Vector3(0f, -0.98f, 5f), 0, 0f);
        AddSprite("key", "Sprites/Items:d1_yj", new Vector3(-1.8f, -3.2f, 0f), 1, 20f);
        AddSprite("ball", "Sprites/Items:d3_qiu", new Vector3(1.9f, -3.4f, 0f), 1, 0f);
        // Sorted above the canvas, as the picked item is.
        AddSprite("picked", "Sprites/Items:d1_hb", new Vector3(1.2f, 0.9f, 0f), 100, -15f);

        var canvasObject = new SceneObject("UICanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        // Lies between the room's sprites, at 0 and 1, and the picked item at 100, so the panel
        // covers the room but not that item.
        canvas.SortingOrder = 10;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(750f, 1334f);
        scaler.MatchWidthOrHeight = 1f;

        var panel = AddImage(canvas.Transform, "Panel_Img", "Sprites/Main/UI1:panel_cream", new Vector2(0f, 250f), new Vector2(620f, 420f));
        panel.Type = ImageType.Sliced;
        // A child of the panel, so its position is relative to the panel and moves with it.
        var label = new SceneObject("Title_Text", panel.Transform).AddComponent<Text>();
        label.RectTransform.SizeDelta = new Vector2(540f, 220f);
        label.RectTransform.AnchoredPosition = new Vector2(0f, 60f);
        label.Value = Title;
        label.FontSize = 40f;
        label.LineSpacing = 1.3f;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = new Color(0.2f, 0.16f, 0.12f, 1f);

        // The zero size is only a placeholder: SetNativeSize replaces it on the next line, and can
        // do so because AddImage has already assigned the sprite.
        var buttonImage = AddImage(panel.Transform, "Start_Bt", "Sprites/Main/UI1:btn_plain_teal", new Vector2(0f, -120f), Vector2.Zero);
        buttonImage.SetNativeSize();
        var caption = new SceneObject("Start_Text", buttonImage.Transform).AddComponent<Text>();
        // Anchors at opposite corners with no extra size stretch the caption over the whole
        // button, whatever size its sprite gives it.
        caption.RectTransform.AnchorMin = Vector2.Zero;
        caption.RectTransform.AnchorMax = Vector2.One;
        caption.RectTransform.SizeDelta = Vector2.Zero;
        caption.Value = "开 Start";
        caption.FontSize = 34f;
        caption.Alignment = TextAnchor.MiddleCenter;
        // The caption covers the button, so it is left out of hit testing and a press reaches the
        // image beneath.
        caption.RaycastTarget = false;
        return buttonImage.SceneObject.AddComponent<Button>();
    }

    /// <summary>
    /// The path names a sheet and, after the colon, a sprite in it; the angle turns the sprite
    /// about z, in degrees.
    /// </summary>
    private static void AddSprite(string name, string path, Vector3 position, int order, float angle)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(path);
        renderer.SortingOrder = order;
    }

    /// <summary>
    /// The parent must belong to a canvas, directly or through another element, as the callers here
    /// ensure.
    /// </summary>
    private static Image AddImage(Transform parent, string name, string sprite, Vector2 position, Vector2 size)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(sprite);
        image.RectTransform.AnchoredPosition = position;
        image.RectTransform.SizeDelta = size;
        return image;
    }
}
