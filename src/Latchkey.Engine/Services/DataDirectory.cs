using System.Collections;

namespace Latchkey.Engine.Services;

/// <summary>
/// The player's persistent data directory: "--data-dir" if given, else $XDG_DATA_HOME/latchkey, else
/// ~/.local/share/latchkey.
/// </summary>
public static class DataDirectory
{
    public const string FolderName = "latchkey";

    /// <summary>Chooses the directory and creates it if missing; returns its full path.</summary>
    public static string Resolve(string? commandLineDir, IReadOnlyDictionary<string, string?> environment)
    {
        string chosen = Choose(commandLineDir, environment);
        Directory.CreateDirectory(chosen);
        return chosen;
    }

    /// <summary>Chooses the directory without touching the disk.</summary>
    public static string Choose(string? commandLineDir, IReadOnlyDictionary<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir))
        {
            return Path.GetFullPath(commandLineDir);
        }

        // A relative XDG_DATA_HOME is invalid and is ignored, as the base-directory convention says.
        string? xdg = environment.GetValueOrDefault("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
        {
            return Path.Combine(Path.GetFullPath(xdg), FolderName);
        }

        string? home = environment.GetValueOrDefault("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        if (string.IsNullOrEmpty(home))
        {
            throw new InvalidOperationException("no home directory is known; start the game with --data-dir DIR");
        }

        return Path.Combine(Path.GetFullPath(home), ".local", "share", FolderName);
    }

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
