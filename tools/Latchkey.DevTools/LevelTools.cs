/*
 * Runs the two content commands, a lint of the content and a replay of a walkthrough file, and
 * turns their outcome into an exit code. TryRun decides from the first argument whether the
 * command line belongs here, parses it and calls Lint or Play. Play checks its paths, picks a save
 * folder and hands over to a headless or a windowed setup; both build a WalkthroughPlayer on their
 * own driver and end in Finish, which runs it and takes the screenshots. The game session is
 * prepared before either setup starts the game.
 */
using Latchkey.Desktop.App;
using Latchkey.Desktop.Raylib;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Serialization;
using Latchkey.Game.Core;
using Latchkey.Game.Levels.Lint;
using Latchkey.Game.Levels.Walkthroughs;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.DevTools;

/// <summary>
/// The content tools: "--lint" checks all content; "--play FILE [--headless] [--screenshot FILE] [--screenshots DIR]"
/// replays a walkthrough, in the window or headless. Both take the game's --data-dir, --lang and --window; without
/// --data-dir a replay starts from a fresh save folder of its own, removed afterwards.
/// </summary>
public static class LevelTools
{
    public const string Usage =
        "usage: latchkey-dev --lint [--data-dir DIR] | --play WALKTHROUGH.json [--headless] [--screenshot FILE] [--screenshots DIR] [--data-dir DIR] [--lang NAME] [--window WxH]";

    /// <summary>
    /// Parsing moves the word after one of these along with it as its value, unless that word
    /// starts with "--".
    /// </summary>
    private static readonly HashSet<string> Valued = new(StringComparer.Ordinal) { "--play", "--screenshot", "--screenshots" };
    private static readonly HashSet<string> Flags = new(StringComparer.Ordinal) { "--headless", "--lint" };

    /// <summary>
    /// False means the arguments are not for these tools and exit holds no result. Only the first
    /// argument is looked at, so "--headless --play FILE" is not taken.
    /// </summary>
    public static bool TryRun(string[] args, out int exit)
    {
        exit = 0;
        if (args.Length == 0 || (args[0] != "--lint" && args[0] != "--play"))
        {
            return false;
        }
        try
        {
            var options = DevOptions.Parse(args, Valued, Flags);
            // Lint wins when both commands are given, and then refuses the other one: "--play FILE
            // --lint" ends as a usage error.
            exit = options.Tool.Has("--lint") ? Lint(options) : Play(options);
        }
        catch (UsageException e)
        {
            // A wrong command line gives 2 and the usage text; a missing display gives 1 without
            // it, since the command itself was right.
            Console.Error.WriteLine($"latchkey-dev: {e.Message}; {Usage}");
            exit = 2;
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine($"latchkey-dev: {e.Message}");
            exit = 1;
        }
        // True even after a failure: the command was handled, and exit says how it went.
        return true;
    }

    private static int Lint(DevOptions options)
    {
        if (options.Tool.Has("--play") || options.Tool.Has("--headless") || options.Tool.Has("--screenshot") || options.Tool.Has("--screenshots"))
        {
            throw new UsageException("--lint takes no replay options");
        }
        // Follows the check above, so a refused command line does not create the data folder.
        options.LogToDataDir();
        // Not used by name, but created before Resources.Store is read and kept open until the
        // report is done.
        using var host = new HeadlessHost(HeadlessAudioMode.Unavailable);
        return ContentLinter.Report(Resources.Store.DataRoot, Console.Out);
    }

    private static int Play(DevOptions options)
    {
        // Not null here: TryRun requires one of the two commands as first argument, and without
        // --lint that is --play.
        string file = options.Tool.Text("--play")!;
        LaunchPaths.RequireFile("--play", file);
        if (options.Tool.Text("--screenshot") is { } shot) LaunchPaths.RequireFile("--screenshot", shot);
        if (options.Tool.Text("--screenshots") is { } shots) LaunchPaths.RequireFolder("--screenshots", shots);
        options.RequireDataDir();
        Walkthrough walk;
        try
        {
            // Read before a fresh save folder is made, so an unreadable walkthrough leaves nothing
            // to clean up.
            walk = WalkthroughReader.Load(file, file);
        }
        catch (Exception e) when (e is DataException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("latchkey-dev: " + e.Message);
            return 1;
        }
        var game = options.Game;
        // Set only when the user gave no --data-dir, and so also the mark of what may be deleted:
        // a folder the user named is left in place.
        string? fresh = game.DataDir is null ? WalkthroughSetup.FreshSave() : null;
        game.DataDir ??= fresh;
        try
        {
            // Inside the try, so the fresh folder is removed even when preparing the session
            // throws.
            GameSession.Prepare(game);
            return options.Tool.Has("--headless") ? PlayHeadless(walk, options) : PlayInWindow(walk, options);
        }
        finally
        {
            // By now the replay method has returned or thrown, and its using variables, the host
            // or the runtime and window, are disposed.
            if (fresh is not null) RemoveFreshSave(fresh);
        }
    }

    private static int PlayHeadless(Walkthrough walk, DevOptions options)
    {
        using var host = new HeadlessHost(HeadlessAudioMode.Unavailable);
        // Sized before the game starts, so that it starts with the size asked for by --window.
        host.Platform.Window.SetSize(options.Game.WindowWidth, options.Game.WindowHeight);
        GameBootstrap.Start(host.Platform.Graphics, host.Platform.Audio);
        var player = new WalkthroughPlayer(new HeadlessDriver(host), Console.Out);
        return Finish(player, walk, options, host.Platform.Window);
    }

    private static int PlayInWindow(Walkthrough walk, DevOptions options)
    {
        // Either screenshot option needs the drawn frame kept so that it can be read back
        // afterwards.
        bool shots = options.Tool.Text("--screenshot") is not null || options.Tool.Text("--screenshots") is not null;
        using var raylib = new RaylibPlatform(new RaylibPlatformOptions
        {
            Width = options.Game.WindowWidth,
            Height = options.Game.WindowHeight,
            KeepLastFrame = shots,
        });
        // Wraps the real window but offers a clock and input that the driver controls, so game
        // time moves by the walkthrough's steps.
        var platform = new ScriptedPlatform(raylib);
        GameBootstrap.Start(platform.Graphics, platform.Audio);
        using var runtime = new EngineRuntime(platform);
        var player = new WalkthroughPlayer(new WindowDriver(platform, runtime), Console.Out);
        return Finish(player, walk, options, platform.Window);
    }

    /// <summary>
    /// Shared end of both replays; the window is passed in so that screenshots work the same way
    /// for each.
    /// </summary>
    private static int Finish(WalkthroughPlayer player, Walkthrough walk, DevOptions options, Engine.Platform.IWindow window)
    {
        if (options.Tool.Text("--screenshots") is { } folder)
        {
            Directory.CreateDirectory(folder);
            // Must be set before Play, which runs the steps. Numbers have at least two digits so
            // that files sort in order: step 3 ends in _step03.png.
            player.AfterStep = step => Save(window, Path.Combine(folder, $"{walk.Level}_step{step:00}.png"));
        }
        var result = player.Play(walk);
        if (options.Tool.Text("--screenshot") is { } shot)
        {
            // Taken whatever the result says, so a replay that reports failure still shows the
            // screen it ended on.
            Save(window, shot);
        }
        return result.ExitCode;
    }

    /// <summary>The log writes into the save folder; it is closed first so nothing is left half-removed.</summary>
    private static void RemoveFreshSave(string folder)
    {
        Log.CloseFile();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reported rather than thrown: this runs in Play's finally block, where an exception
            // would replace the replay's own result.
            Console.Error.WriteLine($"latchkey-dev: could not remove the replay's save folder {folder}: {e.Message}");
        }
    }

    private static void Save(Engine.Platform.IWindow window, string path)
    {
        Console.WriteLine(window.SaveScreenshot(path) ? "screenshot " + Path.GetFullPath(path) : "screenshot failed: " + path);
    }

    /// <summary>Steps the scripted clock and runs the frame in the window, so the replay is watched at game pace.</summary>
    private sealed class WindowDriver(ScriptedPlatform platform, EngineRuntime runtime) : IWalkthroughDriver
    {
        public HeadlessInput Input => platform.ScriptedInput;

        /// <summary>
        /// The clock moves first, so the frame already sees the time as passed. One call is one
        /// frame, however long: Step(0.5f) advances half a second and draws once.
        /// </summary>
        public void Step(float seconds)
        {
            platform.ScriptedClock.Advance(seconds);
            runtime.RunFrame();
        }
    }
}
