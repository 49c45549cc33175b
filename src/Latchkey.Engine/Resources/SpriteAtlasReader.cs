using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Resources;

/// <summary>
/// Reads an atlas: "&lt;path&gt;.png" (or a block-compressed "&lt;path&gt;.dds") and its sidecar "&lt;path&gt;.atlas.json", written by the asset tool:
/// <code>
/// {"texture":"UI1.png","pixelsPerUnit":100,"sprites":[
///   {"name":"start","x":0,"y":0,"w":220,"h":90,"pivotX":0.5,"pivotY":0.5,"pixelsPerUnit":50,"border":[0,0,0,0]}]}
/// </code>
/// x, y, w, h are texture pixels from the top-left corner; the pivot is normalised with (0,0) the sprite's
/// bottom-left corner; "pixelsPerUnit" on a sprite overrides the file's; "border" is [left, bottom, right,
/// top] in pixels for nine-slice panels. Both are optional. A big atlas may instead list several pictures,
/// "pages":["UI1.png","UI1.p1.png"] (PNG or DDS files, mixed freely), the first being the picture the atlas is found by; a sprite's optional "page" is its
/// index there (0 when left out), so a screen decodes only the pages whose sprites it draws. A PNG
/// without a sidecar is one sprite named after the file, pivot at the centre, 100 pixels per unit.
/// Checked strictly: unknown keys, duplicate names, missing pages and rectangles outside their page are
/// errors naming the sidecar and the JSON path.
/// </summary>
internal static class SpriteAtlasReader
{
    public const float DefaultPixelsPerUnit = 100f;
    private static readonly string[] RootKeys = { "texture", "pages", "pixelsPerUnit", "sprites" };
    private static readonly string[] SpriteKeys = { "name", "page", "x", "y", "w", "h", "pivotX", "pivotY", "pixelsPerUnit", "border" };
    private static readonly string[] JsonExtension = { ".json" };

    public static SpriteAtlas Read(ResourceStore store, string pngRelative)
    {
        string pngFull = Path.Combine(store.DataRoot, pngRelative);
        (int width, int height) = ReadPictureSize(pngFull, "data/" + pngRelative);
        string name = Path.GetFileNameWithoutExtension(pngRelative);
        string sidecarKey = pngRelative[..^Path.GetExtension(pngRelative).Length].ToLowerInvariant() + ".atlas";
        string? sidecar = store.FindIndexed(sidecarKey, JsonExtension);

        List<AtlasPages.Page> pages;
        List<SpriteEntry> entries;
        if (sidecar is null)
        {
            pages = new List<AtlasPages.Page> { new(pngRelative, Path.GetFileName(pngRelative), width, height) };
            entries = new List<SpriteEntry> { new(name, 0, new SpriteRect(0, 0, width, height), new Vector2(0.5f, 0.5f), DefaultPixelsPerUnit, default) };
        }
        else
        {
            string source = "data/" + sidecar;
            JsonObject root = JsonTree.ParseObject(File.ReadAllText(Path.Combine(store.DataRoot, sidecar), Encoding.UTF8), source);
            RejectUnknownKeys(root, RootKeys, source);
            pages = AtlasPages.Read(store, root, source, pngRelative, width, height);
            entries = ReadSprites(root, source, pages);
        }

        // Only once every page and sprite checked out, so a bad sidecar loads no texture.
        var textures = new TextureHandle[pages.Count];
        for (int i = 0; i < textures.Length; i++)
        {
            AtlasPages.Page page = pages[i];
            textures[i] = store.LoadTexture(Path.Combine(store.DataRoot, page.RelativePath), page.Width, page.Height);
        }

        var sprites = new Sprite[entries.Count];
        for (int i = 0; i < sprites.Length; i++)
        {
            SpriteEntry e = entries[i];
            sprites[i] = new Sprite(e.Name, textures[e.Page], e.Rect, e.Pivot, e.PixelsPerUnit, e.Border);
        }

        return new SpriteAtlas(name, textures, sprites);
    }

    private static List<SpriteEntry> ReadSprites(JsonObject root, string source, List<AtlasPages.Page> pages)
    {
        float filePixelsPerUnit = ReadPixelsPerUnit(root, source);
        JsonArray list = JsonTree.Member(root, "sprites", source) as JsonArray
            ?? throw JsonTree.Error(source, root, "sprites", "expected an array of sprites");

        var entries = new List<SpriteEntry>(list.Count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < list.Count; i++)
        {
            JsonObject item = JsonTree.ObjectAt(list, i, source);
            RejectUnknownKeys(item, SpriteKeys, source);
            string name = JsonTree.ReadString(item, "name", source);
            if (name.Length == 0)
            {
                throw JsonTree.Error(source, item, "name", "a sprite needs a name");
            }

            if (!names.Add(name))
            {
                throw JsonTree.Error(source, item, "name", $"sprite name '{name}' is used twice");
            }

            var rect = new SpriteRect(JsonTree.ReadInt(item, "x", source), JsonTree.ReadInt(item, "y", source), JsonTree.ReadInt(item, "w", source), JsonTree.ReadInt(item, "h", source));
            if (rect.Width <= 0 || rect.Height <= 0)
            {
                throw JsonTree.Error(source, item, rect.Width <= 0 ? "w" : "h", $"sprite '{name}' has an empty size {rect.Width} x {rect.Height}");
            }

            int pageIndex = item.ContainsKey("page") ? JsonTree.ReadInt(item, "page", source) : 0;
            if (pageIndex < 0 || pageIndex >= pages.Count)
            {
                throw JsonTree.Error(source, item, "page", $"sprite '{name}' is on page {pageIndex}, but the atlas has {Pages(pages.Count)} (0 to {pages.Count - 1})");
            }

            AtlasPages.Page page = pages[pageIndex];
            if (rect.X < 0 || rect.Y < 0 || (long)rect.X + rect.Width > page.Width || (long)rect.Y + rect.Height > page.Height)
            {
                string where = pages.Count == 1 ? "texture" : $"page {pageIndex} '{page.FileName}'";
                throw JsonTree.Error(source, item, "name", $"sprite '{name}' at {rect.X},{rect.Y} size {rect.Width} x {rect.Height} lies outside the {page.Width} x {page.Height} {where}");
            }

            var pivot = new Vector2(JsonTree.ReadFloat(item, "pivotX", source), JsonTree.ReadFloat(item, "pivotY", source));
            float pixelsPerUnit = item.ContainsKey("pixelsPerUnit") ? ReadPixelsPerUnit(item, source) : filePixelsPerUnit;
            SpriteBorder border = item.ContainsKey("border") ? ReadBorder(item, rect, source) : default;
            entries.Add(new SpriteEntry(name, pageIndex, rect, pivot, pixelsPerUnit, border));
        }

        return entries;
    }

    // The size from the header alone, so an atlas is checked without decoding its picture.
    internal static (int Width, int Height) ReadPictureSize(string fullPath, string source)
    {
        try
        {
            return Imaging.PictureSize.Read(fullPath);
        }
        catch (InvalidDataException ex)
        {
            string detail = ex.Message.StartsWith(fullPath + ": ", StringComparison.Ordinal) ? ex.Message[(fullPath.Length + 2)..] : ex.Message;
            throw new DataException(source, null, detail, ex);
        }
    }

    private static float ReadPixelsPerUnit(JsonObject obj, string source)
    {
        float value = JsonTree.ReadFloat(obj, "pixelsPerUnit", source);
        return value > 0f ? value : throw JsonTree.Error(source, obj, "pixelsPerUnit", $"must be positive, found {value}");
    }

    private static SpriteBorder ReadBorder(JsonObject item, SpriteRect rect, string source)
    {
        if (JsonTree.Member(item, "border", source) is not JsonArray { Count: 4 } values)
        {
            throw JsonTree.Error(source, item, "border", "expected [left, bottom, right, top]");
        }

        var numbers = new int[4];
        for (int i = 0; i < 4; i++)
        {
            int n = values[i] is JsonValue v && v.TryGetValue(out int parsed) ? parsed : -1;
            if (n < 0)
            {
                throw new DataException(source, JsonPathText.Index(values.GetPath(), i), $"expected a non-negative integer, found {JsonTree.TextOf(values[i])}");
            }

            numbers[i] = n;
        }

        var border = new SpriteBorder(numbers[0], numbers[1], numbers[2], numbers[3]);
        if (border.Left + border.Right > rect.Width || border.Bottom + border.Top > rect.Height)
        {
            throw JsonTree.Error(source, item, "border", $"insets {border.Left},{border.Bottom},{border.Right},{border.Top} do not fit the {rect.Width} x {rect.Height} sprite");
        }

        return border;
    }

    private static void RejectUnknownKeys(JsonObject obj, string[] known, string source)
    {
        foreach ((string key, JsonNode? _) in obj)
        {
            if (Array.IndexOf(known, key) < 0)
            {
                throw JsonTree.Error(source, obj, key, $"unknown key '{key}'");
            }
        }
    }

    private static string Pages(int count) => count == 1 ? "1 page" : $"{count} pages";

    private readonly record struct SpriteEntry(string Name, int Page, SpriteRect Rect, Vector2 Pivot, float PixelsPerUnit, SpriteBorder Border);
}
