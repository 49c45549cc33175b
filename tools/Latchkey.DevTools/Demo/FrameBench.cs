using System.Diagnostics;
using Latchkey.Bench.Scene;
using Latchkey.Desktop.App;
using Latchkey.Desktop.Raylib;
using Latchkey.DevTools;
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Desktop.Demo;

/// <summary>
/// The bench room drawn by the engine under raylib, for the benchmark to hold against the bare baseline:
/// "--frame-bench [--frames K]" prints the mean frame time with vsync and pacing off and how many quads
/// and texts a frame drew; "--frame-bench --startup" prints the milliseconds from process start to the
/// first drawn frame of the room; "--record FILE" then writes one more frame's draw calls for the bare
/// baseline to replay.
/// </summary>
internal static class FrameBench
{
    public static int Run(ReadOnlySpan<string> args)
    {
        DemoArguments options;
        DevOptions dev;
        int frames;
        try
        {
            dev = DevOptions.Parse(args, new HashSet<string> { "--frames", "--record" }, new HashSet<string> { "--startup" });
            options = dev.Tool;
            dev.LogToDataDir();
            frames = options.Int("--frames", 600, 1);
        }
        catch (Exception e) when (e is ArgumentException or UsageException)
        {
            Console.Error.WriteLine($"frame-bench: {e.Message}");
            return 2;
        }

        using var raylib = new RaylibPlatform(new RaylibPlatformOptions { Width = dev.Game.WindowWidth, Height = dev.Game.WindowHeight, TargetFrameRate = 0, VSync = false });
        var platform = new CountingPlatform(raylib);
        Resources.Configure(null, platform.Graphics, platform.Audio);
        UIFonts.FontPath ??= File.Exists(Path.Combine(Resources.Store.DataRoot, UIFonts.ShippedFont)) ? null : DemoAssets.FindCjkFont();
        using var runtime = new EngineRuntime(platform);
        SyntheticRoom.Build();

        if (options.Has("--startup"))
        {
            runtime.RunFrame();
            double elapsed = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            Console.WriteLine($"frame-bench: startup {elapsed:0} ms");
            return 0;
        }

        // As the baseline does: a few frames first so the driver has settled before the clock starts.
        const int warmUp = 10;
        var clock = new FrameClock();
        for (int frame = 0; frame < warmUp + frames; frame++)
        {
            if (frame == warmUp) clock.Start();
            runtime.RunFrame();
        }
        clock.Stop();
        if (options.Text("--record") is { } record)
        {
            var recording = new DrawRecording();
            platform.Counter.Recording = recording;
            runtime.RunFrame();
            recording.Save(record);
        }
        Console.WriteLine($"frame-bench: quads {platform.Counter.LastQuads}, texts {platform.Counter.LastTexts}, frames {frames}, {clock.Describe(frames)}");
        return 0;
    }
}
