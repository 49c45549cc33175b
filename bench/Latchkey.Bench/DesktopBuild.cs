namespace Latchkey.Bench;

/// <summary>The developer executable (the game plus the bench's options) of the bench's own configuration, built beside it by the project reference.</summary>
public static class DesktopBuild
{
#if DEBUG
    private const string Configuration = "Debug";
#else
    private const string Configuration = "Release";
#endif

    public static string? Find()
    {
        if (RepositoryRoot() is not { } root) return null;
        string dll = Path.Combine(root, "tools", "Latchkey.DevTools", "bin", Configuration, "net10.0", "latchkey-dev.dll");
        return File.Exists(dll) ? dll : null;
    }

    /// <summary>The repository the bench was built in, found above its own folder.</summary>
    public static string? RepositoryRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Latchkey.slnx"))) return dir.FullName;
        }
        return null;
    }
}
