using System.Text.Json.Nodes;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Resources;

/// <summary>
/// The picture files of one atlas as its sidecar names them: "texture" for a single picture, or "pages"
/// for several, the first always the picture the atlas is found by. Page files lie beside it and are
/// matched case-insensitively like every resource; a name that could reach another folder is refused.
/// </summary>
internal static class AtlasPages
{
    private static readonly string[] PictureExtensions = { ".png", ".dds" };
    private static readonly char[] NotInAName = { '/', '\\', ':', '\0' };

    /// <summary>Where page <c>i</c> lies (relative to data/) and its size from the header.</summary>
    public readonly record struct Page(string RelativePath, string FileName, int Width, int Height);

    public static List<Page> Read(ResourceStore store, JsonObject root, string source, string pngRelative, int width, int height)
    {
        string pngName = Path.GetFileName(pngRelative);
        bool single = root.ContainsKey("texture");
        if (single == root.ContainsKey("pages"))
        {
            throw JsonTree.Error(source, root, single ? "pages" : "texture", "give either \"texture\" or \"pages\", not both or neither");
        }

        var pages = new List<Page>();
        if (single)
        {
            CheckFirst(JsonTree.ReadString(root, "texture", source), pngName, source, root, "texture");
            pages.Add(new Page(pngRelative, pngName, width, height));
            return pages;
        }

        if (JsonTree.Member(root, "pages", source) is not JsonArray { Count: > 0 } list)
        {
            throw JsonTree.Error(source, root, "pages", "expected a non-empty array of picture file names");
        }

        string folderKey = pngRelative.Contains('/') ? pngRelative[..pngRelative.LastIndexOf('/')].ToLowerInvariant() + "/" : string.Empty;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < list.Count; i++)
        {
            string at = JsonPathText.Index(list.GetPath(), i);
            string name = list[i] is JsonValue v && v.TryGetValue(out string? text)
                ? text
                : throw new DataException(source, at, $"expected a file name, found {JsonTree.Describe(list[i])}");
            if (i == 0)
            {
                CheckFirst(name, pngName, source, list, at);
                pages.Add(new Page(pngRelative, pngName, width, height));
                seen.Add(pngRelative);
                continue;
            }

            string? extension = PictureExtensionOf(name);
            if (extension is null)
            {
                throw new DataException(source, at, $"page '{name}' must be a .png or .dds file beside the sidecar");
            }

            string relative = store.FindIndexed(folderKey + name[..^extension.Length].ToLowerInvariant(), [extension])
                ?? throw new DataException(source, at, $"page file '{name}' is missing");
            if (!seen.Add(relative))
            {
                throw new DataException(source, at, $"page '{name}' is listed twice");
            }

            (int w, int h) = SpriteAtlasReader.ReadPictureSize(Path.Combine(store.DataRoot, relative), "data/" + relative);
            pages.Add(new Page(relative, Path.GetFileName(relative), w, h));
        }

        return pages;
    }

    private static void CheckFirst(string name, string pngName, string source, JsonNode owner, string at)
    {
        if (string.Equals(name, pngName, StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        throw owner is JsonObject obj
            ? JsonTree.Error(source, obj, at, $"names '{name}' but the sidecar belongs to '{pngName}'")
            : new DataException(source, at, $"names '{name}' but the sidecar belongs to '{pngName}', which must be the first page");
    }

    // The picture extension of a plain file name beside the sidecar, or null for anything else.
    private static string? PictureExtensionOf(string name)
    {
        if (name.IndexOfAny(NotInAName) >= 0 || name.StartsWith('.'))
        {
            return null;
        }
        foreach (string extension in PictureExtensions)
        {
            if (name.Length > extension.Length && name.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            {
                return extension;
            }
        }
        return null;
    }
}
