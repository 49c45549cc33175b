/*
 * Exercises the platform layer by hand: Run parses the switches, opens a raylib window, loads a
 * DemoScene and loops over poll, audio update and draw until the frame count is reached or the
 * window closes. DemoScene owns the handles and talks only to the platform interfaces once loaded,
 * so what it draws and plays tests those interfaces. Along the way the loop measures managed
 * allocations per frame, and after the last frame it can save a screenshot. The results go to the
 * console and into the exit code.
 */
using System.Numerics;
using Latchkey.Desktop.App;
using Latchkey.Desktop.Raylib;
using Latchkey.DevTools;
using Latchkey.Engine.Platform;

namespace Latchkey.Desktop.Demo;

/// <summary>
/// Draws everything the raylib backend offers through the platform interfaces alone, optionally saving a
/// screenshot at frame N: "--backend-demo [--screenshot FILE] [--frames N] [--fullscreen]".
/// </summary>
internal static class BackendDemo
{
    /// <summary>
    /// These strings are also the source of the glyph list built in Load, so editing one changes
    /// which characters the CJK font is loaded with.
    /// </summary>
    private const string Latin = "Latchkey: the key is in the drawer";
    private const string Cjk = "密室逃脱 钥匙在抽屉里 鍵はどこ";
    private const string Clipped = "This line is cut by the clip rectangle";
    private static readonly ColorRgba Background = new(36, 40, 48, 255);
    private static readonly ColorRgba White = new(255, 255, 255, 255);

    /// <summary>
    /// Returns 0 on success, 1 when a requested screenshot was not saved, and 2 when the options
    /// are rejected before a window opens.
    /// </summary>
    public static int Run(ReadOnlySpan<string> args)
    {
        DemoArguments options;
        DevOptions dev;
        try
        {
            // The first set names switches that take a value, the second those that stand alone; a
            // new switch must be added to the right one or parsing rejects it.
            dev = DevOptions.Parse(args, new HashSet<string> { "--screenshot", "--frames" }, new HashSet<string> { "--fullscreen" });
            options = dev.Tool;
            dev.LogToDataDir();
        }
        catch (Exception e) when (e is ArgumentException or UsageException)
        {
            Console.Error.WriteLine($"backend-demo: {e.Message}");
            return 2;
        }

        string? screenshot = options.Text("--screenshot");
        // With no switches the demo runs until the window is closed. "--screenshot a.png" alone
        // stops at frame 30 and saves that frame, and "--frames 5" stops after five either way.
        int frames = options.Int("--frames", screenshot is null ? int.MaxValue : 30, 1);

        using var platform = new RaylibPlatform(new RaylibPlatformOptions { Width = dev.Game.WindowWidth, Height = dev.Game.WindowHeight, Fullscreen = options.Has("--fullscreen"), KeepLastFrame = screenshot is not null });
        // Disposed before the platform, since using declarations unwind in reverse order; the
        // temporary folder goes while the window is still open.
        using var assets = DemoAssets.Create();
        var scene = DemoScene.Load(platform, assets);
        Console.WriteLine($"backend-demo: audio {(platform.Audio.IsAvailable ? "on" : "silent")}, tone {scene.Tone.LengthSeconds:0.00} s, "
                          + $"grey shader {(platform.GreyAvailable ? "on" : "off")}, "
                          + $"CJK font {scene.CjkFontPath ?? "none (CJK skipped)"}, Latin font {scene.LatinFontPath ?? "built-in"}");

        long allocatedFrom = 0, allocatedTo = 0;
        int measuredFrames = 0;
        const int warmUp = 5;
        // Starts true when no screenshot was asked for, so the exit code is 0. Otherwise it stays
        // false until the save succeeds, and closing the window early therefore returns 1.
        bool saved = screenshot is null;

        for (int frame = 1; frame <= frames && !platform.Window.ShouldClose; frame++)
        {
            // The starting count is taken before frame 5 does any work, so frames 5 to N are
            // measured: 26 frames when N is 30. The first four are left out because loading and
            // JIT work would distort the average.
            if (frame == warmUp) allocatedFrom = GC.GetAllocatedBytesForCurrentThread();
            platform.Input.Poll();
            if (platform.Input.WasKeyPressed(Key.Fullscreen)) platform.Window.ToggleFullscreen();
            // Started after the first poll and before the audio update, so that update already
            // sees the voices playing.
            if (frame == 1) scene.StartSounds();
            platform.Audio.Update();

            platform.Graphics.BeginFrame(Background);
            scene.Draw(platform.Clock.Seconds, platform.Input);
            platform.Graphics.EndFrame();
            if (frame >= warmUp)
            {
                // Read again after each frame and before the screenshot code below, which keeps
                // the allocations of saving out of the figure.
                allocatedTo = GC.GetAllocatedBytesForCurrentThread();
                measuredFrames++;
            }

            if (frame == frames && screenshot is not null)
            {
                saved = platform.Window.SaveScreenshot(screenshot);
                Console.WriteLine(saved ? $"backend-demo: screenshot {Path.GetFullPath(screenshot)}" : "backend-demo: screenshot failed");
            }
        }

        // The tone lasts a quarter of a second, so after a longer run the looping voice should
        // still play and the one-shot should have stopped.
        Console.WriteLine($"backend-demo: after {platform.Clock.Seconds:0.0} s the looping voice is {(scene.LoopPlaying ? "playing" : "stopped")}, "
                          + $"the one-shot voice is {(scene.OneShotPlaying ? "playing" : "stopped")}");
        if (measuredFrames > 0)
        {
            // Integer division rounds down: 1000 bytes over 26 frames prints 38, and a total
            // smaller than the frame count prints 0.
            long perFrame = (allocatedTo - allocatedFrom) / measuredFrames;
            Console.WriteLine($"backend-demo: {measuredFrames} frames measured, {perFrame} bytes allocated per frame");
        }
        return saved ? 0 : 1;
    }

    /// <summary>The demo's assets and its frame: nothing here allocates once loaded.</summary>
    private sealed class DemoScene
    {
        /// <summary>
        /// Set by the initialiser in Load, which is the way Run gets a scene, so the members below
        /// can rely on it.
        /// </summary>
        private IPlatform _platform = null!;
        private TextureHandle _picture;
        private FontHandle _cjk;
        private FontHandle _latin;
        private VoiceHandle _voice;
        private VoiceHandle _oneShot;

        public SoundHandle Tone { get; private set; }
        public string? CjkFontPath { get; private set; }
        public string? LatinFontPath { get; private set; }
        public bool LoopPlaying => _platform.Audio.IsPlaying(_voice);
        public bool OneShotPlaying => _platform.Audio.IsPlaying(_oneShot);

        public static DemoScene Load(RaylibPlatform platform, DemoAssets assets)
        {
            var scene = new DemoScene { _platform = platform };
            scene._picture = platform.Graphics.LoadTexture(assets.WriteTestPicture());
            scene.Tone = platform.Audio.LoadSound(assets.WriteTestTone());
            scene._voice = platform.Audio.CreateVoice(scene.Tone);
            scene._oneShot = platform.Audio.CreateVoice(scene.Tone);

            // Runes rather than chars, so a character stored as a surrogate pair gives one code
            // point; Distinct drops letters the strings share.
            int[] codePoints = (Latin + Cjk + Clipped).EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
            scene.CjkFontPath = DemoAssets.FindCjkFont();
            if (scene.CjkFontPath is not null)
                scene._cjk = platform.Graphics.LoadFont(scene.CjkFontPath, 32, codePoints);
            scene.LatinFontPath = DemoAssets.FindLatinFont();
            // The empty list asks for no particular glyphs. If no font is found, _latin keeps its
            // default value and Run reports it as built-in.
            if (scene.LatinFontPath is not null)
                scene._latin = platform.Graphics.LoadFont(scene.LatinFontPath, 32, []);
            return scene;
        }

        /// <summary>
        /// Plays the same tone three ways at once: looping, once through a voice, and once without
        /// a voice. The last has no handle here, so its state is not reported.
        /// </summary>
        public void StartSounds()
        {
            _platform.Audio.Play(_voice, 0.3f, loop: true);
            _platform.Audio.Play(_oneShot, 0.3f, loop: false);
            _platform.Audio.PlayOnce(Tone, 0.5f);
        }

        /// <summary>
        /// Later calls paint over earlier ones, so the order below matters: the translucent bar
        /// must follow the grey picture, and the pointer comes last to stay on top.
        /// </summary>
        public void Draw(double seconds, IInput input)
        {
            IGraphics g = _platform.Graphics;
            var tex = _picture;

            // Plain, tinted and half-transparent copies of the picture.
            Quad(g, tex, new Vector2(20, 20), new Vector2(128, 128), 0, White, grey: false);
            // The row steps by 141 pixels, the 128 of the picture plus a gap of 13: 20, 161, 302.
            Quad(g, tex, new Vector2(161, 20), new Vector2(128, 128), 0, new ColorRgba(255, 200, 120, 255), grey: false);
            Quad(g, tex, new Vector2(302, 20), new Vector2(128, 128), 0, new ColorRgba(255, 255, 255, 128), grey: false);

            // Rotated about its centre, and the grey material beside it.
            Quad(g, tex, new Vector2(100, 250), new Vector2(120, 120), 30f + (float)(seconds * 20 % 360), White, grey: false, centred: true);
            // Placed by its top-left corner, it covers y 190 to 310, the same band as its
            // neighbour, which is placed by its centre at y 250.
            Quad(g, tex, new Vector2(270, 190), new Vector2(120, 120), 0, White, grey: true);

            // Filled rectangles, one rotated and translucent over the picture.
            g.FillRect(new Vector2(20, 340), new Vector2(410, 40), Vector2.Zero, 0, new ColorRgba(235, 140, 40, 255));
            // The origin is half the size, so the bar turns about its own centre, which lies at
            // (330, 250), exactly the centre of the grey picture.
            g.FillRect(new Vector2(330, 250), new Vector2(90, 30), new Vector2(45, 15), -20f, new ColorRgba(60, 220, 200, 160));

            // A clip: the picture and a long text are cut to the framed box.
            g.FillRect(new Vector2(18, 398), new Vector2(234, 104), Vector2.Zero, 0, White);
            // The white box above is 2 pixels larger on each side and is drawn before the clip
            // starts; inside the clip its border would be cut away.
            g.BeginClip(20, 400, 230, 100);
            g.FillRect(new Vector2(20, 400), new Vector2(230, 100), Vector2.Zero, 0, new ColorRgba(20, 24, 30, 255));
            // Spans x 150 to 290 and y 380 to 520, so the clip cuts it at the top, right and
            // bottom.
            Quad(g, tex, new Vector2(150, 380), new Vector2(140, 140), 0, White, grey: false);
            g.DrawText(_latin, Clipped, new Vector2(30, 440), 24, 1, 0, White);
            g.EndClip();

            // Latin text in the built-in font and in a TrueType font, then the CJK lines.
            g.DrawText(default, Latin, new Vector2(20, 530), 20, 2, 0, White);
            g.DrawText(_latin, Latin, new Vector2(20, 570), 26, 1, 0, new ColorRgba(250, 220, 120, 255));
            // An Id of 0 means Load found no font, and the CJK lines are skipped.
            if (_cjk.Id != 0)
            {
                g.DrawText(_cjk, Cjk, new Vector2(20, 620), 30, 1, 0, White);
                // Measured with the same size and spacing as the line above, so the underline
                // drawn next ends where the text does.
                Vector2 size = g.MeasureText(_cjk, Cjk, 30, 1);
                g.FillRect(new Vector2(20, 656), new Vector2(size.X, 3), Vector2.Zero, 0, new ColorRgba(235, 140, 40, 255));
                g.DrawText(_cjk, Cjk, new Vector2(60, 700), 24, 1, -8f, new ColorRgba(160, 200, 255, 255));
            }

            // The pointer, so a person running the demo sees input arrive.
            var pointer = input.PointerHeld ? new ColorRgba(235, 60, 60, 255) : new ColorRgba(255, 255, 255, 200);
            g.FillRect(input.PointerPosition, new Vector2(12, 12), new Vector2(6, 6), 45f, pointer);
        }

        /// <summary>
        /// Draws the whole texture into the given size. When centred, position means the middle of
        /// the picture and the rotation point; otherwise it means the top-left corner.
        /// </summary>
        private static void Quad(IGraphics g, TextureHandle tex, Vector2 position, Vector2 size, float rotation, ColorRgba tint, bool grey, bool centred = false)
        {
            Vector2 origin = centred ? size / 2 : Vector2.Zero;
            g.DrawSprite(new SpriteDraw(tex, 0, 0, tex.Width, tex.Height, position, size, origin, rotation, tint, grey));
        }
    }
}
