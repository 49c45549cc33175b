namespace Latchkey.AssetGen;

/// <summary>Where the pipeline writes and what it may read.</summary>
public sealed class GeneratorContext(string dataRoot)
{
    /// <summary>The repository's data/ folder.</summary>
    public string DataRoot { get; } = dataRoot;

    /// <summary>
    /// Where review pictures (contact sheets, room previews) go; null, the default, writes none. They are
    /// for a person looking at the art, so only a run that asks for them (<c>--sheets</c>) pays for them.
    /// </summary>
    public string? SheetFolder { get; init; }

    public string PathOf(string relative) => Path.Combine(DataRoot, relative.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>Writes only when the bytes differ, so a second run touches nothing.</summary>
    public void WriteIfChanged(string relative, byte[] bytes)
    {
        var path = PathOf(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        File.WriteAllBytes(path, bytes);
        Console.WriteLine($"wrote data/{relative}");
    }
}
