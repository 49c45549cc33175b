namespace Latchkey.Engine.Resources;

/// <summary>
/// Finds the shipped data/ folder: next to the executable, else the repository's, walking up from the
/// executable (a build tree, run from any folder) and then from the current directory.
/// </summary>
public static class DataRootLocator
{
    /// <summary>A file that marks the repository's top folder.</summary>
    public const string RepositoryMarker = "Latchkey.slnx";

    public static string Find() => Find(AppContext.BaseDirectory, Directory.GetCurrentDirectory());

    public static string Find(string executableDirectory, string currentDirectory)
    {
        string beside = Path.Combine(executableDirectory, "data");
        if (Directory.Exists(beside))
        {
            return Path.GetFullPath(beside);
        }

        if ((RepositoryData(executableDirectory) ?? RepositoryData(currentDirectory)) is { } data)
        {
            return data;
        }

        // Nothing found: every load answers "none" rather than reading some unrelated folder.
        return Path.GetFullPath(beside);
    }

    private static string? RepositoryData(string start)
    {
        for (DirectoryInfo? dir = new(start); dir is not null; dir = dir.Parent)
        {
            string data = Path.Combine(dir.FullName, "data");
            if (File.Exists(Path.Combine(dir.FullName, RepositoryMarker)) && Directory.Exists(data))
            {
                return data;
            }
        }
        return null;
    }
}
