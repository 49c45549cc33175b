using Latchkey.Desktop.App;
using Latchkey.Desktop.Demo;
using Latchkey.Engine.Diagnostics;

namespace Latchkey.DevTools;

/// <summary>
/// A tool's command line: the game's --data-dir, --lang and --window, read by the game's own parser so they
/// mean and check the same, and the tool's own switches.
/// </summary>
public sealed class DevOptions
{
    private static readonly HashSet<string> GameOptions = new(StringComparer.Ordinal) { "--data-dir", "--lang", "--window" };

    private DevOptions(LaunchOptions game, DemoArguments tool)
    {
        Game = game;
        Tool = tool;
    }

    public LaunchOptions Game { get; }

    /// <summary>With --data-dir, the tool's log goes there (the folder checked first); without, it stays on the console.</summary>
    public void LogToDataDir()
    {
        RequireDataDir();
        if (Game.DataDir is { } folder)
        {
            Log.UseDirectory(Path.GetFullPath(folder));
        }
    }

    /// <summary>A --data-dir given must be a folder this process can write (created when missing); checked last, as it creates it.</summary>
    public void RequireDataDir()
    {
        if (Game.DataDir is not null)
        {
            LaunchPaths.RequireWritableFolder(Game.DataDir);
        }
    }

    internal DemoArguments Tool { get; }

    /// <summary>Every problem is a <see cref="UsageException"/>.</summary>
    public static DevOptions Parse(ReadOnlySpan<string> args, IReadOnlySet<string> valued, IReadOnlySet<string> flags)
    {
        var game = new List<string>();
        var tool = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            bool isGame = GameOptions.Contains(args[i]);
            (isGame ? game : tool).Add(args[i]);
            // The value goes with its option; a missing one is the parser's to report.
            if ((isGame || valued.Contains(args[i])) && i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                (isGame ? game : tool).Add(args[++i]);
            }
        }
        try
        {
            return new DevOptions(CommandLine.Parse(game, []), DemoArguments.Parse(tool.ToArray(), valued, flags));
        }
        catch (ArgumentException e)
        {
            throw new UsageException(e.Message);
        }
    }
}
