using Latchkey.Engine.Services;

namespace Latchkey.Desktop.App;

/// <summary>
/// The paths a command line names, checked before anything starts, so a bad one ends the run with one line
/// (a <see cref="UsageException"/>) instead of a crash halfway into start-up.
/// </summary>
public static class LaunchPaths
{
    /// <summary>The data folder (given or default) must be a folder this process can write; the screenshot a file.</summary>
    public static void Check(LaunchOptions options)
    {
        // The folder last: it is the one check that creates something.
        if (options.Screenshot is { } shot) RequireFile("--screenshot", shot);
        RequireWritableFolder(options.DataDir);
    }

    /// <summary>Creates the data folder when missing and proves it writable with a probe file.</summary>
    public static string RequireWritableFolder(string? dataDir)
    {
        if (dataDir is not null && string.IsNullOrWhiteSpace(dataDir))
        {
            throw new UsageException("--data-dir names no folder (only spaces)");
        }
        string where = dataDir is null ? "the data folder" : "--data-dir";
        string folder;
        try
        {
            folder = DataDirectory.Choose(dataDir, DataDirectory.ProcessEnvironment());
        }
        catch (InvalidOperationException e)
        {
            throw new UsageException(e.Message);
        }
        if (File.Exists(folder))
        {
            throw new UsageException($"{where}: '{folder}' is a file, not a folder");
        }
        try
        {
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".write-probe-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{where}: cannot write to '{folder}' ({e.Message})");
        }
        return folder;
    }

    /// <summary>A path that will be read or written as a file must not name a folder.</summary>
    public static void RequireFile(string option, string path)
    {
        if (Directory.Exists(path))
        {
            throw new UsageException($"{option}: '{path}' is a folder; give a file");
        }
    }

    /// <summary>A path that will hold files must not name a file.</summary>
    public static void RequireFolder(string option, string path)
    {
        if (File.Exists(path))
        {
            throw new UsageException($"{option}: '{path}' is a file; give a folder");
        }
    }
}
