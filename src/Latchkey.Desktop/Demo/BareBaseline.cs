/*
 * Measures raylib alone, either the time to a first drawn frame or the mean time of a fixed
 * drawing load. Run parses the arguments before it opens the window, so a bad command line returns
 * 2 with no window made, and a window that fails to open returns 1. Startup and Frames both need
 * that open window and draw into it; Run closes it after either one, even when it throws.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Demo;

/// <summary>
/// raylib with nothing of ours on top, for the benchmarks to compare against:
/// "--bare-baseline [--quads N] [--texts M] [--frames K]" prints the mean frame time with vsync and pacing off;
/// "--bare-baseline --startup" opens the window, draws one frame and prints the milliseconds since the process started.
/// </summary>
internal static class BareBaseline
{
    public static int Run(ReadOnlySpan<string> args)
    {
        DemoArguments options;
        int quads, texts, frames;
        try
        {
            options = DemoArguments.Parse(args, new HashSet<string> { "--quads", "--texts", "--frames" }, new HashSet<string> { "--startup" });
            quads = options.Int("--quads", 200, 0);
            texts = options.Int("--texts", 20, 0);
            frames = options.Int("--frames", 600, 1);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"bare-baseline: {e.Message}");
            return 2;
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(450, 800, "Latchkey");
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine("bare-baseline: raylib could not open a window");
            return 1;
        }
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(0);

        try
        {
            if (options.Has("--startup")) return Startup();
            return Frames(quads, texts, frames);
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
        // Taken after EndDrawing, so the figure includes runtime start, window creation and the
        // first frame. Both times are local, so their difference is the elapsed time.
        double elapsed = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine($"bare-baseline: startup {elapsed:0} ms");
        return 0;
    }

    private static unsafe int Frames(int quads, int texts, int frames)
    {
        Image image = RL.GenImageChecked(64, 64, 8, 8, Color.Red, Color.Blue);
        Texture2D texture = RL.LoadTextureFromImage(image);
        // The texture has its own copy in the driver, so the image's memory can go now.
        RL.UnloadImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        Font font = RL.GetFontDefault();
        // raylib reads the text through a bare pointer up to the zero byte, so the "\0" must stay.
        // Encoding once keeps that work out of the timed loop.
        byte[] label = Encoding.UTF8.GetBytes("Latchkey baseline text\0");
        var source = new Rectangle(0, 0, texture.Width, texture.Height);

        // A few frames first so the driver has settled before the clock starts.
        const int warmUp = 10;
        var clock = new Stopwatch();
        for (int frame = 0; frame < warmUp + frames; frame++)
        {
            // The loop runs warmUp + frames times and the clock skips the first 10: with 600
            // frames it draws 610 and times 600, the same number the mean is divided by.
            if (frame == warmUp) clock.Start();
            RL.BeginDrawing();
            RL.ClearBackground(Color.DarkGray);
            for (int i = 0; i < quads; i++)
            {
                // Spreads the quads by index, the same in every frame: quad 12 lands at x = 444 %
                // 420 = 24, y = 636 % 770 = 636. The origin (16, 16) turns each about its centre.
                var dest = new Rectangle(i * 37 % 420, i * 53 % 770, 32, 32);
                RL.DrawTexturePro(texture, source, dest, new Vector2(16, 16), i % 360, Color.White);
            }
            // Pinned so the garbage collector cannot move the bytes while raylib holds the
            // pointer.
            fixed (byte* text = label)
            {
                for (int i = 0; i < texts; i++)
                    RL.DrawTextPro(font, (sbyte*)text, new Vector2(10, i * 31 % 780), Vector2.Zero, 0, 20, 2, Color.White);
            }
            RL.EndDrawing();
        }
        clock.Stop();
        RL.UnloadTexture(texture);

        Console.WriteLine($"bare-baseline: quads {quads}, texts {texts}, frames {frames}, mean frame {clock.Elapsed.TotalMilliseconds / frames:0.000} ms");
        return 0;
    }
}
