using System.Collections;

namespace Latchkey.Engine.Services;

/// <summary>
/// The player's persistent data directory: "--data-dir" if given, else the desktop's usual place:
/// $XDG_DATA_HOME/latchkey or ~/.local/share/latchkey on Linux, %APPDATA%\Latchkey on Windows,
/// ~/Library/Application Support/Latchkey on macOS.
/// </summary>
public static class DataDirectory
{
    public const string FolderName = "latchkey";

    /// <summary>The folder's name where the desktop's convention is the application's own name.</summary>
    public const string TitledFolderName = "Latchkey";

    public static SaveFolderConvention CurrentConvention =>
        OperatingSystem.IsWindows() ? SaveFolderConvention.Windows
        : OperatingSystem.IsMacOS() ? SaveFolderConvention.MacOS
        : SaveFolderConvention.Xdg;

    /// <summary>Chooses the directory and creates it if missing; returns its full path.</summary>
    public static string Resolve(string? commandLineDir, IReadOnlyDictionary<string, string?> environment)
    {
        string chosen = Choose(commandLineDir, environment);
        Directory.CreateDirectory(chosen);
        return chosen;
    }

    /// <summary>Chooses the directory without touching the disk.</summary>
    public static string Choose(string? commandLineDir, IReadOnlyDictionary<string, string?> environment) =>
        Choose(commandLineDir, environment, CurrentConvention);

    public static string Choose(string? commandLineDir, IReadOnlyDictionary<string, string?> environment, SaveFolderConvention convention)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir))
        {
            return Path.GetFullPath(commandLineDir);
        }

        if (convention == SaveFolderConvention.Windows)
        {
            string? appData = environment.GetValueOrDefault("APPDATA");
            if (string.IsNullOrEmpty(appData) || !Path.IsPathFullyQualified(appData))
            {
                appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            }
            return string.IsNullOrEmpty(appData) ? throw NoHome() : Path.Combine(Path.GetFullPath(appData), TitledFolderName);
        }

        if (convention == SaveFolderConvention.MacOS)
        {
            return Path.Combine(Home(environment), "Library", "Application Support", TitledFolderName);
        }

        // A relative XDG_DATA_HOME is invalid and is ignored, as the base-directory convention says.
        string? xdg = environment.GetValueOrDefault("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
        {
            return Path.Combine(Path.GetFullPath(xdg), FolderName);
        }

        return Path.Combine(Home(environment), ".local", "share", FolderName);
    }

    private static string Home(IReadOnlyDictionary<string, string?> environment)
    {
        string? home = environment.GetValueOrDefault("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        return string.IsNullOrEmpty(home) ? throw NoHome() : Path.GetFullPath(home);
    }

    private static InvalidOperationException NoHome() => new("no home directory is known; start the game with --data-dir DIR");

    /// <summary>The process's environment variables, as the resolvers take them.</summary>
    public static IReadOnlyDictionary<string, string?> ProcessEnvironment()
    {
        var variables = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (DictionaryEntry entry in Environment.GetEnvironmentVariables())
        {
            variables[(string)entry.Key] = entry.Value as string;
        }

        return variables;
    }
}
