using System.Text.Json;
using System.Text.Json.Nodes;
using Latchkey.Desktop.Raylib;

namespace Latchkey.Game.Levels.Lint;

/// <summary>
/// Every picture and sound the content names is decoded all the way, as the game will on first use: the
/// pages of every atlas a scene, template or table names, and every sound. A file that does not decode is a
/// problem under its own path, with the file that named it.
/// </summary>
public static class AssetChecks
{
    /// <summary>The folders whose JSON names pictures and sounds.</summary>
    private static readonly string[] NamingFolders = { "Scenes", "Templates", "Jsons", "Animations" };

    private static readonly string[] PictureExtensions = { ".png", ".dds" };
    private static readonly string[] SoundExtensions = { ".ogg", ".wav", ".mp3" };

    public static void Run(LintContent content)
    {
        // Full path of a file to decode → the data file that first named it.
        var pictures = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var sounds = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Atlases the tables name by sprite name only, not by path.
        AddAtlas(content, TableChecks.TipAtlas, LintContent.FileOf("Jsons/AnswerTip"), pictures);
        AddAtlas(content, TemplateChecks.ResultAtlas, LintContent.FileOf("Scenes/Game"), pictures);
        foreach ((string name, string namedBy) in NamedStrings(content.DataRoot))
        {
            // "atlas:sprite" names a sprite of an atlas; a plain path may be an atlas, a picture or a sound.
            int colon = name.IndexOf(':');
            AddAtlas(content, colon < 0 ? name : name[..colon], namedBy, pictures);
            if (colon >= 0) continue;
            if (content.Store.FindFile(name, PictureExtensions) is { } picture) pictures.TryAdd(picture, namedBy);
            if (content.Store.FindFile(name, SoundExtensions) is { } sound) sounds.TryAdd(sound, namedBy);
        }
        foreach ((string file, string namedBy) in pictures)
        {
            Report(content, file, namedBy, File.Exists(file) ? AssetDecodeCheck.Picture(file) : "the file is missing");
        }
        foreach ((string file, string namedBy) in sounds)
        {
            Report(content, file, namedBy, AssetDecodeCheck.Sound(file));
        }
    }

    private static void Report(LintContent content, string file, string namedBy, string? why)
    {
        if (why is not null)
        {
            string shown = "data/" + Path.GetRelativePath(content.DataRoot, file).Replace('\\', '/');
            content.Problem(shown, null, $"does not decode: {why} (named by {namedBy})");
        }
    }

    /// <summary>The atlas's sidecar lists its pages; each is a picture to decode.</summary>
    private static void AddAtlas(LintContent content, string atlas, string namedBy, SortedDictionary<string, string> pictures)
    {
        if (content.Store.FindFile(atlas + ".atlas", [".json"]) is not { } sidecar) return;
        string folder = Path.GetDirectoryName(sidecar)!;
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(File.ReadAllText(sidecar));
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            // The atlas reader's own checks report an unreadable sidecar.
            return;
        }
        if (root?["pages"] is JsonArray pages)
        {
            foreach (var page in pages)
            {
                if (page is JsonValue v && v.GetValueKind() == JsonValueKind.String) pictures.TryAdd(Path.Combine(folder, v.GetValue<string>()), namedBy);
            }
        }
        else if (root?["texture"] is JsonValue t && t.GetValueKind() == JsonValueKind.String)
        {
            pictures.TryAdd(Path.Combine(folder, t.GetValue<string>()), namedBy);
        }
        else if (content.Store.FindFile(atlas, PictureExtensions) is { } single)
        {
            pictures.TryAdd(single, namedBy);
        }
    }

    /// <summary>Every string value in the naming folders' JSON files, with the file it is in.</summary>
    private static IEnumerable<(string Value, string File)> NamedStrings(string dataRoot)
    {
        foreach (string folder in NamingFolders)
        {
            string path = Path.Combine(dataRoot, folder);
            if (!Directory.Exists(path)) continue;
            foreach (string file in Directory.EnumerateFiles(path, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                JsonNode? root;
                try
                {
                    root = JsonNode.Parse(File.ReadAllText(file));
                }
                catch (Exception e) when (e is JsonException or IOException)
                {
                    // Unreadable content is reported by the checks that read it.
                    continue;
                }
                string shown = "data/" + Path.GetRelativePath(dataRoot, file).Replace('\\', '/');
                foreach (string value in Strings(root))
                {
                    yield return (value, shown);
                }
            }
        }
    }

    private static IEnumerable<string> Strings(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (_, value) in obj)
                    foreach (string s in Strings(value)) yield return s;
                break;
            case JsonArray list:
                foreach (var item in list)
                    foreach (string s in Strings(item)) yield return s;
                break;
            case JsonValue v when v.GetValueKind() == JsonValueKind.String:
                string text = v.GetValue<string>();
                // Only what could be a resource path.
                if (text.Length is > 0 and < 200 && text.Contains('/')) yield return text;
                break;
        }
    }
}
