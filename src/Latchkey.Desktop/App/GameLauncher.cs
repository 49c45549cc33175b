using Latchkey.Desktop.Raylib;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Services;
using Latchkey.Game.Core;

namespace Latchkey.Desktop.App;

/// <summary>"latchkey [options]": parses the command line and runs the game in a window or headless.</summary>
public static class GameLauncher
{
    public static int Run(IReadOnlyList<string> args, IReadOnlyList<ILaunchExtension> extensions)
    {
        MallocTuning.Apply();
        try
        {
            var options = CommandLine.Parse(args, extensions);
            if (options.TestLevel is { } level)
            {
                // Before a window opens, so a wrong name costs no window.
                TestLevelScene.RequireTemplate(level, DataRootLocator.Find());
            }
            LaunchPaths.Check(options);
            foreach (var extension in extensions)
            {
                if (extension.RunInstead(options) is { } instead)
                {
                    return instead;
                }
            }
            using var saveFolder = SingleInstance.Claim(options, out int? refused);
            if (refused is { } exit)
            {
                return exit;
            }
            return options.Headless ? RunHeadless(options, extensions) : RunWindow(options, extensions);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"latchkey: {e.Message}; {CommandLine.Usage(extensions)}");
            return 2;
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine($"latchkey: {e.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Opening the window is most of a start-up, so the game gets ready beside it: the player's data, the
    /// resources and the first scene are read, and its pictures decoded, on a worker thread meanwhile.
    /// </summary>
    private static int RunWindow(LaunchOptions options, IReadOnlyList<ILaunchExtension> extensions)
    {
        if (NoDisplayException.NoneNamed(DataDirectory.ProcessEnvironment()))
        {
            throw new NoDisplayException();
        }
        using var platform = RaylibPlatform.Unopened(WindowPlacement.Opening(options, new RaylibPlatformOptions
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            Fullscreen = options.Fullscreen,
            IconDataRoot = DataRootLocator.Find(),
            KeepLastFrame = options.Screenshot is not null,
        }));
        ReadAhead.OnWorkerThread = true;
        var starting = Task.Run(() =>
        {
            GameSession.Prepare(options);
            return GameSession.Start(platform, options);
        });
        try
        {
            platform.OpenWindow();
        }
        finally
        {
            // Never leave the worker using a platform that is being torn down.
            ((IAsyncResult)starting).AsyncWaitHandle.WaitOne();
        }
        using var runtime = starting.GetAwaiter().GetResult();
        runtime.Scenes.SwitchNow();
        return GameSession.Run(runtime, options, extensions);
    }

    /// <summary>The same game on the headless backend at 60 frames a second of its own clock; a failing frame fails the run.</summary>
    private static int RunHeadless(LaunchOptions options, IReadOnlyList<ILaunchExtension> extensions)
    {
        GameSession.Prepare(options);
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
