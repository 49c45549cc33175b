/*
 * Checks how the data folder is picked from the command-line option, the environment variables and
 * the desktop's convention. Resolve runs first against a temporary folder and must return a full
 * path to a folder that exists, while Choose is asked only for the path, once per convention. The
 * environment is passed in as a dictionary, so the real variables of the machine play no part.
 */
using Latchkey.Engine.Services;
using Latchkey.Engine.Tests.Storage;

namespace Latchkey.Engine.Tests.Services;

public sealed class DataDirectoryTests
{
    [Theory]
    [InlineData("cli", "xdg", "home", "cli")]
    [InlineData(null, "xdg", "home", "xdg/latchkey")]
    [InlineData("", "xdg", "home", "xdg/latchkey")]
    [InlineData(null, null, "home", "home/.local/share/latchkey")]
    [InlineData(null, "", "home", "home/.local/share/latchkey")]
    [InlineData(null, "relative/xdg", "home", "home/.local/share/latchkey")]
    public void The_option_wins_then_xdg_data_home_then_the_home_folder(string? option, string? xdg, string? home, string expected)
    {
        using var folder = new TempFolder();
        // Places a value inside the temporary folder, except an empty one or one starting with
        // "relative", which passes through as it is. That keeps "relative/xdg" a relative path,
        // which must be skipped in favour of HOME.
        string Under(string? relative) => relative is null or "" || relative.StartsWith("relative", StringComparison.Ordinal) ? relative ?? string.Empty : folder.File(relative);
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Under(xdg), ["HOME"] = Under(home) };

        string resolved = DataDirectory.Resolve(option is null or "" ? option : Under(option), environment);

        // The expected path is made full as well, because the rows use forward slashes on every
        // platform.
        Assert.Equal(Path.GetFullPath(folder.File(expected)), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [Theory]
    // Windows: the roaming profile's folder; XDG_DATA_HOME is a Unix convention and means nothing there.
    [InlineData(SaveFolderConvention.Windows, "appdata", "home", "appdata/Latchkey")]
    [InlineData(SaveFolderConvention.MacOS, null, "home", "home/Library/Application Support/Latchkey")]
    [InlineData(SaveFolderConvention.Xdg, "appdata", "home", "xdg/latchkey")]
    public void Each_desktop_gets_its_usual_data_folder(SaveFolderConvention convention, string? appData, string home, string expected)
    {
        using var folder = new TempFolder();
        var environment = new Dictionary<string, string?>
        {
            ["APPDATA"] = appData is null ? null : folder.File(appData),
            ["XDG_DATA_HOME"] = folder.File("xdg"),
            ["HOME"] = folder.File(home),
        };

        // XDG_DATA_HOME is set in every row, so the Windows and macOS rows also show that it is
        // ignored there.
        Assert.Equal(Path.GetFullPath(folder.File(expected)), DataDirectory.Choose(null, environment, convention));
        Assert.Equal(Path.GetFullPath(folder.File("cli")), DataDirectory.Choose(folder.File("cli"), environment, convention));
    }

    [Fact]
    public void A_relative_option_is_made_absolute()
    {
        // With no environment and no convention given, the option alone must be enough.
        string chosen = DataDirectory.Choose("saves", new Dictionary<string, string?>());
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), chosen);
    }
}
