using Latchkey.Desktop.Raylib;
using Latchkey.Engine.Headless;

namespace Latchkey.Desktop.App;

/// <summary>"latchkey [options]": parses the command line and runs the game in a window or headless.</summary>
public static class GameLauncher
{
    public static int Run(IReadOnlyList<string> args)
    {
        var extensions = LaunchExtensions.All;
        try
        {
            var options = CommandLine.Parse(args, extensions);
            foreach (var extension in extensions)
            {
                if (extension.RunInstead(options) is { } exit)
                {
                    return exit;
                }
            }
            GameSession.Prepare(options);
            return options.Headless ? RunHeadless(options, extensions) : RunWindow(options, extensions);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"latchkey: {e.Message}; {CommandLine.Usage(extensions)}");
            return 2;
        }
    }

    private static int RunWindow(LaunchOptions options, IReadOnlyList<ILaunchExtension> extensions)
    {
        using var platform = new RaylibPlatform(new RaylibPlatformOptions
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            Fullscreen = options.Fullscreen,
            KeepLastFrame = options.Screenshot is not null,
        });
        using var runtime = GameSession.Start(platform, options);
        return GameSession.Run(runtime, options, extensions);
    }

    /// <summary>The same game on the headless backend at 60 frames a second of its own clock; a failing frame fails the run.</summary>
    private static int RunHeadless(LaunchOptions options, IReadOnlyList<ILaunchExtension> extensions)
    {
        var platform = new HeadlessPlatform();
        platform.Window.SetSize(options.WindowWidth, options.WindowHeight);
        using var runtime = GameSession.Start(platform, options);
        runtime.ThrowCallbackExceptions = true;
        try
        {
            int exit = GameSession.Run(runtime, options, extensions, () => platform.Clock.Advance(HeadlessHost.FrameSeconds));
            Console.WriteLine($"latchkey: ran {options.Frames} headless frames, scene '{runtime.Scenes.ActiveScene.Name}'");
            return exit;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"latchkey: headless run failed: {e}");
            return 1;
        }
    }
}
