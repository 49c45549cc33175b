using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Latchkey.Architecture.Tests;

/// <summary>
/// The source folder of every type in an assembly, read from its portable symbols: a type lives where the
/// files holding its methods are (or, for a type without method bodies, the files the compiler recorded for
/// it). Compiler-made nested types (lambdas, iterators) count as their outermost type.
/// </summary>
internal static class SourceFolders
{
    // The compiler's record of the files of a type that has no method with a body.
    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    /// <summary>The first folder under the project folder (<paramref name="projectFolder"/>, e.g. "Latchkey.Game"), "." for its top.</summary>
    public static Dictionary<TypeDefinitionHandle, string> Read(MetadataReader metadata, MetadataReader symbols, string projectFolder)
    {
        var folders = new Dictionary<TypeDefinitionHandle, string>();
        void Add(TypeDefinitionHandle type, DocumentHandle document)
        {
            if (FolderOf(symbols.GetString(symbols.GetDocument(document).Name), projectFolder) is { } folder)
                folders.TryAdd(Outermost(metadata, type), folder);
        }

        foreach (var handle in symbols.MethodDebugInformation)
        {
            var info = symbols.GetMethodDebugInformation(handle);
            var method = MetadataTokens.MethodDefinitionHandle(MetadataTokens.GetRowNumber(handle));
            var type = metadata.GetMethodDefinition(method).GetDeclaringType();
            if (!info.Document.IsNil)
                Add(type, info.Document);
            else if (!info.SequencePointsBlob.IsNil)
            {
                foreach (var point in info.GetSequencePoints())
                    Add(type, point.Document);
            }
        }

        foreach (var handle in symbols.CustomDebugInformation)
        {
            var info = symbols.GetCustomDebugInformation(handle);
            if (info.Parent.Kind != HandleKind.TypeDefinition || symbols.GetGuid(info.Kind) != TypeDefinitionDocuments)
                continue;
            var blob = symbols.GetBlobReader(info.Value);
            while (blob.RemainingBytes > 0)
                Add((TypeDefinitionHandle)info.Parent, MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()));
        }
        return folders;
    }

    public static TypeDefinitionHandle Outermost(MetadataReader metadata, TypeDefinitionHandle type)
    {
        for (var outer = metadata.GetTypeDefinition(type).GetDeclaringType(); !outer.IsNil; outer = metadata.GetTypeDefinition(type).GetDeclaringType())
            type = outer;
        return type;
    }

    // "/…/src/Latchkey.Game/ui/panels/Home_Panel.cs" → "ui"; generated files under obj/ belong to no folder.
    private static string? FolderOf(string path, string projectFolder)
    {
        var parts = path.Replace('\\', '/').Split('/');
        int project = Array.LastIndexOf(parts, projectFolder);
        if (project < 0 || project == parts.Length - 1)
            return null;
        string first = project + 2 == parts.Length ? "." : parts[project + 1];
        return first is "obj" or "bin" ? null : first;
    }

    public static ImmutableArray<string> Names(IEnumerable<string> folders) => [.. folders.Distinct().Order(StringComparer.Ordinal)];
}
