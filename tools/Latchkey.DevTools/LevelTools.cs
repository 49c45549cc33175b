using Latchkey.Desktop.Demo;
using Latchkey.Desktop.Raylib;
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Serialization;
using Latchkey.Game.Levels.Lint;
using Latchkey.Game.Levels.Walkthroughs;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.DevTools;

/// <summary>
/// The content tools of the executable: "--lint" checks all content; "--play FILE [--headless] [--screenshot FILE]
/// [--screenshots DIR]" replays a walkthrough, in the window or headless, from a fresh save.
/// </summary>
public static class LevelTools
{
    private static readonly HashSet<string> Valued = new(StringComparer.Ordinal) { "--play", "--screenshot", "--screenshots" };
    private static readonly HashSet<string> Flags = new(StringComparer.Ordinal) { "--headless", "--lint" };

    public static bool TryRun(string[] args, out int exit)
    {
        exit = 0;
        if (args.Length == 0 || (args[0] != "--lint" && args[0] != "--play"))
        {
            return false;
        }
        DemoArguments options;
        try
        {
            options = DemoArguments.Parse(args, Valued, Flags);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"latchkey: {e.Message}");
            exit = 2;
            return true;
        }
        exit = options.Has("--lint") ? Lint() : Play(options);
        return true;
    }

    private static int Lint()
    {
        using var host = new HeadlessHost(HeadlessAudioMode.Unavailable);
        return ContentLinter.Report(Resources.Store.DataRoot, Console.Out);
    }

    private static int Play(DemoArguments options)
    {
        Walkthrough walk;
        try
        {
            string file = options.Text("--play")!;
            walk = WalkthroughReader.Load(file, file);
        }
        catch (Exception e) when (e is DataException or IOException)
        {
            Console.Error.WriteLine("latchkey: " + e.Message);
            return 1;
        }
        WalkthroughSetup.RegisterGameTypes();
        WalkthroughSetup.FreshSave();
        return options.Has("--headless") ? PlayHeadless(walk, options) : PlayInWindow(walk, options);
    }

    private static int PlayHeadless(Walkthrough walk, DemoArguments options)
    {
        using var host = new HeadlessHost(HeadlessAudioMode.Unavailable);
        Resources.Configure(null, host.Platform.Graphics, host.Platform.Audio);
        var player = new WalkthroughPlayer(new HeadlessDriver(host), Console.Out);
        return Finish(player, walk, options, host.Platform.Window);
    }

    private static int PlayInWindow(Walkthrough walk, DemoArguments options)
    {
        bool shots = options.Text("--screenshot") is not null || options.Text("--screenshots") is not null;
        using var raylib = new RaylibPlatform(new RaylibPlatformOptions { KeepLastFrame = shots });
        var platform = new ScriptedPlatform(raylib);
        Resources.Configure(null, platform.Graphics, platform.Audio);
        using var runtime = new EngineRuntime(platform);
        var player = new WalkthroughPlayer(new WindowDriver(platform, runtime), Console.Out);
        return Finish(player, walk, options, platform.Window);
    }

    private static int Finish(WalkthroughPlayer player, Walkthrough walk, DemoArguments options, Engine.Platform.IWindow window)
    {
        if (options.Text("--screenshots") is { } folder)
        {
            Directory.CreateDirectory(folder);
            player.AfterStep = step => Save(window, Path.Combine(folder, $"{walk.Level}_step{step:00}.png"));
        }
        var result = player.Play(walk);
        if (options.Text("--screenshot") is { } shot)
        {
            Save(window, shot);
        }
        return result.ExitCode;
    }

    private static void Save(Engine.Platform.IWindow window, string path)
    {
        Console.WriteLine(window.SaveScreenshot(path) ? "screenshot " + Path.GetFullPath(path) : "screenshot failed: " + path);
    }

    /// <summary>Steps the scripted clock and runs the frame in the window, so the replay is watched at game pace.</summary>
    private sealed class WindowDriver(ScriptedPlatform platform, EngineRuntime runtime) : IWalkthroughDriver
    {
        public HeadlessInput Input => platform.ScriptedInput;

        public void Step(float seconds)
        {
            platform.ScriptedClock.Advance(seconds);
            runtime.RunFrame();
        }
    }
}
