/*
 * Calls the two Main methods inside the test process with the console captured, then compares the
 * exit code and the text written. Each row of Refusals holds placeholders that are filled with
 * paths in a per-test scratch folder, both in the arguments and in the expected message. Console
 * streams and display variables belong to the whole process, so they are saved before the call and
 * put back in a finally block. The shared console collection keeps these tests from running
 * alongside others that capture the same streams.
 */
using Latchkey.Engine.Resources;

namespace Latchkey.Desktop.Tests;

/// <summary>
/// Start-up refusals of the game and of the developer tools: each bad line ends the process with one line
/// on the error stream and its exit code, before anything is started or written.
/// </summary>
[Collection(ConsoleCollection.Name)]
public sealed class StartupErrorTests : IDisposable
{
    /// <summary>
    /// A fresh GUID for each test instance keeps one case from seeing files another has left or is
    /// still using.
    /// </summary>
    private readonly string scratch = Path.Combine(Path.GetTempPath(), "latchkey-startup-" + Guid.NewGuid().ToString("N"));

    public StartupErrorTests()
    {
        // Creating the subfolder creates the scratch folder too. Nothing creates \"data\" here,
        // because the test later takes its absence as proof that a refused start wrote nothing.
        Directory.CreateDirectory(Path.Combine(scratch, "folder"));
        File.WriteAllText(Path.Combine(scratch, "file"), "x");
        // Well-formed JSON whose wait of 1e9 seconds is far over the 600 s limit, so it is the
        // value that is refused and not the syntax.
        File.WriteAllText(Path.Combine(scratch, "absurd.json"), """{"level": "Day01", "steps": [{"wait": 1e9}], "expect": {"result": "win"}}""");
    }

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    /// <summary>Tool, arguments ('|' between them), whether a display is named, exit code, the line after the tool's name.</summary>
    public static TheoryData<string, string, bool, int, string> Refusals => new()
    {
        { "game", "--data-dir|{file}|--headless|--frames|1", true, 2, "--data-dir: '{file}' is a file, not a folder" },
        { "game", "--data-dir|   |--headless|--frames|1", true, 2, "--data-dir names no folder (only spaces)" },
        { "game", "--data-dir|{file}/saves|--headless|--frames|1", true, 2, "--data-dir: cannot write to '{file}/saves'" },
        { "game", "--data-dir|{data}|--screenshot|{folder}|--frames|1", true, 2, "--screenshot: '{folder}' is a folder; give a file" },
        { "game", "--data-dir|{data}|--headless|--frames|1|--test-level|day01", true, 2, "--test-level: no level 'day01'; the levels are Day01, Day02, Day03" },
        { "game", "--data-dir|{data}|--headless|--frames|1|--test-level|../Levels/Day01", true, 2, "--test-level: no level '../Levels/Day01'; the levels are" },
        { "game", "--data-dir|{data}|--frames|1", false, 1, "no display (set DISPLAY, or use --headless)" },
        { "dev", "--play|{folder}|--headless", true, 2, "--play: '{folder}' is a folder; give a file" },
        { "dev", "--play|{walk}|--headless|--data-dir|{file}", true, 2, "--data-dir: '{file}' is a file, not a folder" },
        { "dev", "--play|{walk}|--headless|--data-dir|   ", true, 2, "--data-dir names no folder (only spaces)" },
        { "dev", "--play|{walk}|--headless|--lang|Klingon", true, 2, "--lang: 'Klingon' names no language" },
        { "dev", "--play|{walk}|--headless|--window|3x3", true, 2, "--window must be WIDTHxHEIGHT, each 100 to 8192 pixels, not '3x3'" },
        { "dev", "--play|{walk}|--headless|--screenshots|{file}", true, 2, "--screenshots: '{file}' is a file; give a folder" },
        { "dev", "--play|{walk}|--headless|--fullscreen", true, 2, "unknown option '--fullscreen'" },
        { "dev", "--play|{absurd}|--headless", true, 1, "{absurd}: $.steps[0].wait: a wait of more than 600 s would stall the replay" },
        { "dev", "--play|{walk}|--data-dir|{data}", false, 1, "no display (set DISPLAY, or use --headless)" },
        { "dev", "--lint|--headless", true, 2, "--lint takes no replay options" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_bad_start_exits_with_its_code_and_one_line(string tool, string line, bool display, int exit, string expected)
    {
        // Serves the arguments and the expected text alike, so a path in the message is compared
        // with the very path that was passed in.
        string Fill(string text) => text
            .Replace("{file}", Path.Combine(scratch, "file"))
            .Replace("{folder}", Path.Combine(scratch, "folder"))
            .Replace("{data}", Path.Combine(scratch, "data"))
            .Replace("{absurd}", Path.Combine(scratch, "absurd.json"))
            .Replace("{walk}", Path.Combine(DataRootLocator.Find(), "Walkthroughs", "Day01.json"));
        // The line is split before the placeholders are filled, so a path is never cut, and an
        // argument of only spaces survives as it is.
        string[] args = line.Split('|').Select(Fill).ToArray();

        var error = new StringWriter();
        var previousError = Console.Error;
        var previousOut = Console.Out;
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        int code;
        try
        {
            Console.SetError(error);
            Console.SetOut(TextWriter.Null);
            // Both variables are cleared, since either one could name a display. Rows marked true
            // leave the environment as it stands.
            if (!display)
            {
                Environment.SetEnvironmentVariable("DISPLAY", null);
                Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            }
            code = tool == "game" ? Program.Main(args) : DevTools.Program.Main(args);
        }
        finally
        {
            // A variable that was unset was read as null, and setting null removes it again, so
            // the environment ends as it began.
            Environment.SetEnvironmentVariable("DISPLAY", x);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
            Console.SetError(previousError);
            Console.SetOut(previousOut);
        }

        // The log shares the error stream and is process-wide, so a line of it from an earlier run in this
        // process may come first; the refusal itself is one line of the tool's own.
        string[] own = error.ToString().TrimEnd().Split('\n').Where(l => !l.StartsWith('[')).ToArray();
        Assert.Equal(exit, code);
        string text = Assert.Single(own);
        // A prefix match lets a row give only the start of the message, as the '../Levels/Day01'
        // row does by stopping before the level names.
        Assert.StartsWith((tool == "game" ? "latchkey: " : "latchkey-dev: ") + Fill(expected), text);
        // Rows that exit with 1 are left out of this check; it covers only command lines refused
        // with code 2.
        if (exit == 2)
        {
            // A refused line starts nothing: no data folder was made.
            Assert.False(Directory.Exists(Path.Combine(scratch, "data")));
        }
    }
}
