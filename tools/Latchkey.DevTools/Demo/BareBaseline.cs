/*
 * Replays one recorded frame through raylib alone, giving a floor against which the engine's own
 * cost can be judged. Run validates the options and loads the recording, opens the window, then
 * hands over to Startup or Frames and closes the window whichever way they end. Frames loads the
 * recorded textures and fonts, turns each recorded call into an Op, and draws the whole list again
 * and again, either flat out or paced at 60 a second. The Op conversion reads values by position,
 * so it must stay in step with what CountingGraphics writes.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text;
using Latchkey.Desktop.App;
using Latchkey.Desktop.Raylib;
using Latchkey.DevTools;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Demo;

/// <summary>
/// raylib with nothing of ours on top, for the benchmarks to compare against:
/// "--bare-baseline --replay FILE [--frames K]" draws the frame the frame bench recorded (the same textures,
/// rectangles, font file, glyphs and strings, loaded and drawn straight through raylib) and prints the mean
/// frame time with vsync and pacing off, or with "--paced-seconds S" draws it at 60 a second for S seconds and
/// prints the process's CPU time as a share of one core; "--bare-baseline --startup" opens the window, draws one frame and
/// prints the milliseconds since the process started.
/// </summary>
internal static class BareBaseline
{
    /// <summary>
    /// Returns 0 when a measurement was printed, 1 when the window could not open, and 2 for bad
    /// options or an unreadable recording.
    /// </summary>
    public static int Run(ReadOnlySpan<string> args)
    {
        DemoArguments options;
        DevOptions dev;
        int frames;
        int pacedSeconds;
        DrawRecording? recording = null;
        try
        {
            dev = DevOptions.Parse(args, new HashSet<string> { "--replay", "--frames", "--paced-seconds" }, new HashSet<string> { "--startup" });
            options = dev.Tool;
            dev.LogToDataDir();
            frames = options.Int("--frames", 600, 1);
            // Zero stands for the unpaced mode. It cannot come from the command line, because a
            // given value must be at least 1.
            pacedSeconds = options.Has("--paced-seconds") ? options.Int("--paced-seconds", 10, 1) : 0;
            // Loaded before the window opens, so a bad file ends with code 2 and no window. If
            // both switches are given, the file is still loaded but the start-up measurement runs.
            if (options.Text("--replay") is { } file) recording = DrawRecording.Load(file);
            else if (!options.Has("--startup")) throw new ArgumentException("--replay FILE or --startup is needed");
        }
        catch (Exception e) when (e is ArgumentException or UsageException or IOException or System.Text.Json.JsonException or FormatException or KeyNotFoundException or InvalidOperationException)
        {
            Console.Error.WriteLine($"bare-baseline: {e.Message}");
            return 2;
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib reads these flags while creating the window, so the call has to come before
        // InitWindow.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(dev.Game.WindowWidth, dev.Game.WindowHeight, "Latchkey");
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine("bare-baseline: raylib could not open a window");
            return 1;
        }
        RL.SetExitKey(KeyboardKey.Null);
        // Zero removes raylib's frame limiter; Frames sets 60 itself for a paced run.
        RL.SetTargetFPS(0);

        try
        {
            if (options.Has("--startup")) return Startup();
            // The recording cannot be null here: parsing demands "--replay" unless "--startup" is
            // present, and that case has just returned.
            return Frames(recording!, frames, pacedSeconds);
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    private static int Startup()
    {
        RL.BeginDrawing();
        RL.ClearBackground(Color.Black);
        RL.DrawText("Latchkey", 20, 20, 20, Color.White);
        RL.EndDrawing();
        // StartTime is in local time, hence Now and not UtcNow. The span covers runtime start,
        // option parsing, opening the window and the first presented frame.
        double elapsed = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine($"bare-baseline: startup {elapsed:0} ms");
        return 0;
    }

    /// <summary>
    /// The needed order is load, prepare, warm up, measure, unload. It all happens while the window
    /// is open, because textures, fonts and the shader need its graphics context.
    /// </summary>
    private static unsafe int Frames(DrawRecording recording, int frames, int pacedSeconds)
    {
        var textures = new Dictionary<int, Texture2D>();
        foreach (var (id, file) in recording.Textures)
        {
            // Stored under the recorded id, not raylib's new one, since the draws refer to
            // textures by the id they had when recorded.
            Texture2D texture = RL.LoadTexture(file);
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            textures[id] = texture;
        }
        var fonts = new Dictionary<int, Font>();
        foreach (var (id, font) in recording.Fonts)
        {
            Font loaded = RL.LoadFontEx(font.File, font.BaseSize, font.CodePoints, font.CodePoints.Length);
            RL.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
            fonts[id] = loaded;
        }
        Font builtIn = RL.GetFontDefault();
        // Disposed when this method returns, which is before the caller's finally block closes the
        // window.
        using var grey = GreyShader.Load(Console.Error.WriteLine);
        var clips = new ClipStack();
        // Lookups, colour conversion and UTF-8 encoding happen here once, so the measured loop
        // holds little but raylib calls.
        Op[] ops = recording.Draws.Select(d => Op.From(d, textures, fonts, builtIn)).ToArray();
        Color clear = recording.Clear.ToRaylib();

        // A few frames first so the driver has settled before the clock starts.
        const int warmUp = 10;
        if (pacedSeconds > 0)
        {
            RL.SetTargetFPS(60);
            for (int frame = 0; frame < warmUp; frame++) DrawFrame();
            // Read after the warm-up frames, so loading and the first frames do not count towards
            // the CPU share.
            var cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            var wall = Stopwatch.StartNew();
            int paced = 0;
            // The time is checked before each frame, so the last one may end slightly past the
            // limit.
            for (; wall.Elapsed.TotalSeconds < pacedSeconds; paced++) DrawFrame();
            // Covers every thread of the process: 0.5 s of CPU over 10 s of wall time prints
            // 0.0500, and several busy threads could push it above 1.
            double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalSeconds;
            Console.WriteLine($"bare-baseline: quads {recording.Quads}, texts {recording.Texts}, paced frames {paced}, cpu share {cpu / wall.Elapsed.TotalSeconds:0.0000} of a core");
            Unload();
            return 0;
        }
        var clock = new FrameClock();
        // With the default 600 this loops 610 times. The clock starts at index 10, so exactly 600
        // frames are timed.
        for (int frame = 0; frame < warmUp + frames; frame++)
        {
            if (frame == warmUp) clock.Start();
            DrawFrame();
        }
        // Stopped before unloading, so that freeing the resources is not part of the frame time.
        clock.Stop();
        Unload();

        Console.WriteLine($"bare-baseline: quads {recording.Quads}, texts {recording.Texts}, frames {frames}, {clock.Describe(frames)}");
        return 0;

        // The built-in font is not in the dictionary and is left alone, because raylib owns it.
        void Unload()
        {
            foreach (Texture2D texture in textures.Values) RL.UnloadTexture(texture);
            foreach (Font font in fonts.Values) RL.UnloadFont(font);
        }

        void DrawFrame()
        {
            RL.BeginDrawing();
            RL.ClearBackground(clear);
            bool greyOn = false;
            for (int i = 0; i < ops.Length; i++)
            {
                // A reference avoids copying this large struct for each call in the measured loop.
                ref readonly Op op = ref ops[i];
                bool wantGrey = op.Grey && grey.IsAvailable;
                // The shader is switched only when the need changes: grey, grey, plain costs one
                // begin and one end. A switch makes raylib flush its batch, so switching per
                // sprite would inflate the result.
                if (wantGrey != greyOn)
                {
                    if (wantGrey) RL.BeginShaderMode(grey.Shader);
                    else RL.EndShaderMode();
                    greyOn = wantGrey;
                }
                switch (op.Kind)
                {
                    case DrawKind.Sprite:
                        RL.DrawTexturePro(op.Texture, op.Source, op.Dest, op.Origin, op.Rotation, op.Color);
                        break;
                    case DrawKind.Rect:
                        RL.DrawRectanglePro(op.Dest, op.Origin, op.Rotation, op.Color);
                        break;
                    case DrawKind.Text:
                        // Pins the bytes while raylib reads them. It expects a C string, which is
                        // why From appends a zero byte.
                        fixed (byte* text = op.Utf8)
                            RL.DrawTextPro(op.Font, (sbyte*)text, op.Origin, Vector2.Zero, op.Rotation, op.Dest.Width, op.Dest.Height, op.Color);
                        break;
                    case DrawKind.ClipBegin:
                        clips.Push((int)op.Dest.X, (int)op.Dest.Y, (int)op.Dest.Width, (int)op.Dest.Height);
                        break;
                    case DrawKind.ClipEnd:
                        clips.Pop();
                        break;
                }
            }
            // Closes a grey run that reached the end of the list, as the next frame starts by
            // assuming the shader is off.
            if (greyOn) RL.EndShaderMode();
            // Drops any clip still open, so it cannot cut into the next frame.
            clips.Clear();
            RL.EndDrawing();
        }
    }

    /// <summary>A recorded call with its raylib arguments made ready before the clock starts.</summary>
    private readonly struct Op
    {
        public DrawKind Kind { get; init; }
        public Texture2D Texture { get; init; }
        public Font Font { get; init; }
        public Rectangle Source { get; init; }

        /// <summary>Destination (sprites, rects, clips); for texts, Width is the size and Height the spacing.</summary>
        public Rectangle Dest { get; init; }

        /// <summary>Rotation origin; for texts, the position.</summary>
        public Vector2 Origin { get; init; }
        public float Rotation { get; init; }
        public Color Color { get; init; }
        public bool Grey { get; init; }
        public byte[]? Utf8 { get; init; }

        /// <summary>
        /// An unknown texture id throws KeyNotFoundException, while an unknown font id falls back
        /// to the built-in font, which text drawn with a default handle relies on.
        /// </summary>
        public static Op From(RecordedDraw d, Dictionary<int, Texture2D> textures, Dictionary<int, Font> fonts, Font builtIn)
        {
            // The layout depends on the kind. A sprite has eleven values: 0 to 3 source, 4 to 7
            // destination, 8 and 9 origin, 10 rotation. A rectangle has seven, a text five, a clip
            // start four and a clip end none.
            float[] v = d.Values;
            return d.Kind switch
            {
                DrawKind.Sprite => new Op
                {
                    Kind = d.Kind, Texture = textures[d.Resource], Source = new Rectangle(v[0], v[1], v[2], v[3]),
                    Dest = new Rectangle(v[4], v[5], v[6], v[7]), Origin = d.At(8), Rotation = v[10], Color = d.Color.ToRaylib(), Grey = d.Grey,
                },
                DrawKind.Rect => new Op { Kind = d.Kind, Dest = new Rectangle(v[0], v[1], v[2], v[3]), Origin = d.At(4), Rotation = v[6], Color = d.Color.ToRaylib() },
                DrawKind.Text => new Op
                {
                    Kind = d.Kind, Font = fonts.TryGetValue(d.Resource, out Font font) ? font : builtIn, Origin = d.At(0),
                    Dest = new Rectangle(0, 0, v[2], v[3]), Rotation = v[4], Color = d.Color.ToRaylib(), Utf8 = Encoding.UTF8.GetBytes(d.Text + "\0"),
                },
                DrawKind.ClipBegin => new Op { Kind = d.Kind, Dest = new Rectangle(v[0], v[1], v[2], v[3]) },
                _ => new Op { Kind = d.Kind },
            };
        }
    }
}
