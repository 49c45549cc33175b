using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Latchkey.Architecture.Tests;

/// <summary>
/// Which folders of a project depend on which, from the types each folder's types use in the compiled
/// assembly; each dependency keeps the pairs of types that make it, so a failure can say where to look.
/// </summary>
internal sealed class FolderGraph
{
    private FolderGraph(Dictionary<(string From, string To), SortedSet<string>> edges) => Edges = edges;

    /// <summary>Folder to folder, with the type pairs that make it ("Home_Panel uses UIManager").</summary>
    public IReadOnlyDictionary<(string From, string To), SortedSet<string>> Edges { get; }

    public static FolderGraph Of(string assemblyPath, string projectFolder)
    {
        using var image = new PEReader(File.OpenRead(assemblyPath));
        using var symbolFile = File.OpenRead(Path.ChangeExtension(assemblyPath, ".pdb"));
        using var symbolProvider = MetadataReaderProvider.FromPortablePdbStream(symbolFile);
        var metadata = image.GetMetadataReader();
        var folders = SourceFolders.Read(metadata, symbolProvider.GetMetadataReader(), projectFolder);
        var scanner = new TypeUseScanner(image);
        var edges = new Dictionary<(string, string), SortedSet<string>>();
        foreach (var type in metadata.TypeDefinitions)
        {
            if (!folders.TryGetValue(SourceFolders.Outermost(metadata, type), out var from))
                continue;
            foreach (var used in scanner.UsesOf(type))
            {
                var owner = SourceFolders.Outermost(metadata, used);
                if (!folders.TryGetValue(owner, out var to) || to == from)
                    continue;
                if (!edges.TryGetValue((from, to), out var uses))
                    edges[(from, to)] = uses = new SortedSet<string>(StringComparer.Ordinal);
                uses.Add($"{Name(metadata, SourceFolders.Outermost(metadata, type))} uses {Name(metadata, owner)}");
            }
        }
        return new FolderGraph(edges);
    }

    /// <summary>Pairs of folders that depend on each other, each pair once, the lesser name first.</summary>
    public static IEnumerable<(string A, string B)> TwoWayPairs<T>(IReadOnlyDictionary<(string From, string To), T> edges) =>
        edges.Keys
            .Where(e => string.CompareOrdinal(e.From, e.To) < 0 && edges.ContainsKey((e.To, e.From)))
            .OrderBy(e => e.From, StringComparer.Ordinal).ThenBy(e => e.To, StringComparer.Ordinal);

    private static string Name(MetadataReader metadata, TypeDefinitionHandle type)
    {
        var definition = metadata.GetTypeDefinition(type);
        return metadata.GetString(definition.Name);
    }
}
