using System.Text.Json.Nodes;
using Latchkey.Engine.Resources;

namespace Latchkey.Robustness.Tests.BadFiles;

/// <summary>One picture of a shipped atlas (relative to data/), its atlas ("Sprites/Main/UI1"), and whether it is the first page.</summary>
public sealed record AtlasPicture(string Path, string Atlas, bool FirstPage)
{
    /// <summary>Every page of every shipped atlas, as its sidecar lists them ("texture" or "pages").</summary>
    public static readonly AtlasPicture[] All = GameLoaders.Atlases.SelectMany(PagesOf).ToArray();

    public static TheoryData<int> Indexes()
    {
        var indexes = new TheoryData<int>();
        for (int i = 0; i < All.Length; i++)
        {
            indexes.Add(i);
        }
        return indexes;
    }

    public string Sidecar => Atlas + ".atlas.json";

    /// <summary>
    /// How a complaint about this damage names what is wrong: a picture by its file; a gone page by the
    /// sidecar listing it, or, for a gone first page (no atlas under the path any more), by the atlas where
    /// its sprites are used ("Sprites/Main/UI1:ripple_0").
    /// </summary>
    public string[] NamesFor(PictureDamage damage) =>
        damage.Bytes is not null ? [ToString()] : FirstPage ? ["data/" + Sidecar, Atlas + ":"] : ["data/" + Sidecar];

    /// <summary>Puts each damaged version of this picture in place under the data folder in turn, checks it, and puts the original back.</summary>
    public void TryEachDamage(string dataRoot, int seed, Action<PictureDamage> check)
    {
        string location = System.IO.Path.Combine(dataRoot, Path);
        byte[] original = File.ReadAllBytes(location);
        try
        {
            foreach (PictureDamage damage in PictureMutator.Damage(original, Path.EndsWith(".dds", StringComparison.OrdinalIgnoreCase), FirstPage, seed))
            {
                damage.PutAt(location);
                check(damage);
            }
        }
        finally
        {
            File.WriteAllBytes(location, original);
        }
    }

    public override string ToString() => "data/" + Path;

    private static IEnumerable<AtlasPicture> PagesOf(string atlas)
    {
        var root = (JsonObject)JsonNode.Parse(File.ReadAllText(System.IO.Path.Combine(DataRootLocator.Find(), atlas + ".atlas.json")))!;
        string folder = atlas.Contains('/') ? atlas[..(atlas.LastIndexOf('/') + 1)] : "";
        IEnumerable<string> files = root["pages"] is JsonArray pages ? pages.Select(p => (string)p!) : [(string)root["texture"]!];
        return files.Select((file, i) => new AtlasPicture(folder + file, atlas, i == 0));
    }
}
