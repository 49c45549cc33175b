namespace Latchkey.Engine.Resources;

/// <summary>What a resource kind's loader gets: the path as asked, the file found for it, and the store for nested loads.</summary>
public sealed class ResourceRequest
{
    internal ResourceRequest(ResourceStore store, string requestedPath, string relativePath)
    {
        Store = store;
        RequestedPath = requestedPath;
        RelativePath = relativePath;
        FullPath = Path.Combine(store.DataRoot, relativePath);
    }

    public ResourceStore Store { get; }

    /// <summary>The path exactly as the caller wrote it.</summary>
    public string RequestedPath { get; }

    /// <summary>The real file, relative to data/, with its extension and the case it has on disk.</summary>
    public string RelativePath { get; }

    public string FullPath { get; }

    /// <summary>How error messages name the file: "data/Templates/Levels/Day02.json".</summary>
    public string SourceName => "data/" + RelativePath;

    /// <summary>The file's name without extension.</summary>
    public string Name => Path.GetFileNameWithoutExtension(RelativePath);

    public byte[] ReadAllBytes() => File.ReadAllBytes(FullPath);
}
