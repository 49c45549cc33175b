namespace Tamrel;

public static partial class TMUtility
{
    /// <summary>A file (not a folder) exists at the path.</summary>
    public static bool isFileExists(string path) => File.Exists(path);
}
