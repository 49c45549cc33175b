using Latchkey.Engine.Resources;

namespace Latchkey.Robustness.Tests.BadFiles;

/// <summary>A private copy of the shipped data/ folder that tests may damage one file at a time.</summary>
public sealed class DataCopy : IDisposable
{
    private readonly ScratchFolder folder = new("data-copy");

    public DataCopy()
    {
        string shipped = DataRootLocator.Find();
        Root = Path.Combine(folder.Path, "data");
        foreach (string file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(Root, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public string Root { get; }

    public void Dispose() => folder.Dispose();
}
