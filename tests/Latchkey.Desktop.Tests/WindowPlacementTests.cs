/*
 * Writes a small preferences file, parses a command line that points at its folder, and compares
 * the opening that WindowPlacement works out from both. Each case gets its own temporary folder,
 * so no stored value leaks into the next. No window is created; only the computed size, position
 * and full-screen flag are checked.
 */
using Latchkey.Desktop.App;
using Latchkey.Desktop.Raylib;

namespace Latchkey.Desktop.Tests;

/// <summary>How the window opens from what the last run stored, and where the command line wins.</summary>
// Reading the stored preferences may log, which must not land in another test's captured console.
[Collection(ConsoleCollection.Name)]
public sealed class WindowPlacementTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "latchkey-placement-" + Guid.NewGuid().ToString("N"));

    public WindowPlacementTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Builds one preferences entry, for example \"_FullScreen\":{\"type\":\"int\",\"value\":1},
    /// without the outer braces, so that entries can be joined with commas.
    /// </summary>
    private static string Int(string key, int value) => $"\"{key}\":{{\"type\":\"int\",\"value\":{value}}}";

    /// <summary>
    /// A null x means no stored position is used. Giving --window drops the stored x of 40 along
    /// with the size, and a stored width of 99999 discards the valid height of 900 too, giving
    /// 450x800.
    /// </summary>
    public static TheoryData<string, string[], int, int, int?, bool> Cases => new()
    {
        // stored prefs, arguments, width, height, x, full screen
        { "", [], 450, 800, null, false },
        { Int("_WindowWidth", 600) + "," + Int("_WindowHeight", 900) + "," + Int("_WindowX", 40) + "," + Int("_WindowY", 30), [], 600, 900, 40, false },
        { Int("_WindowWidth", 600) + "," + Int("_WindowHeight", 900) + "," + Int("_WindowX", 40) + "," + Int("_WindowY", 30), ["--window", "500x700"], 500, 700, null, false },
        { Int("_WindowWidth", 99999) + "," + Int("_WindowHeight", 900), [], 450, 800, null, false },
        { Int("_FullScreen", 1), [], 450, 800, null, true },
        { Int("_FullScreen", 0), ["--fullscreen"], 450, 800, null, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_as_it_was_left_unless_the_command_line_says_otherwise(string stored, string[] args, int width, int height, int? x, bool fullscreen)
    {
        // With nothing stored no file is written, so the first case opens from a folder without
        // preferences.
        if (stored.Length > 0)
        {
            File.WriteAllText(Path.Combine(dir, "prefs.json"), "{" + stored + "}");
        }
        var options = CommandLine.Parse([.. args, "--data-dir", dir], LaunchExtensions.All);

        var opening = WindowPlacement.Opening(options, new RaylibPlatformOptions
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            Fullscreen = options.Fullscreen,
        });

        Assert.Equal((width, height, x, fullscreen), (opening.Width, opening.Height, opening.X, opening.Fullscreen));
    }
}
