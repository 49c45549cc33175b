/*
 * Answers where a room's pieces sit and how large they are, from two JSON objects: the placement
 * file gives positions, orders and sprite names, the atlas sidecar pixel sizes. The constructor
 * indexes pieces by name and sizes by sprite name. Lookups by piece go through Piece, so an
 * unknown name throws there; ask Has first where a name may be absent.
 */
using System.Text.Json.Nodes;

namespace Latchkey.Rooms;

/// <summary>A room's art as the asset pipeline placed it: each piece's sprite, world position, order and size.</summary>
public sealed class Placements
{
    private readonly Dictionary<string, JsonObject> pieces = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (float W, float H)> sizes = new(StringComparer.Ordinal);

    private Placements(JsonObject file, JsonObject atlas)
    {
        Atlas = file["atlas"]!.GetValue<string>();
        Screens = file["screens"]!.AsArray().OfType<JsonObject>().ToList();
        foreach (var piece in file["objects"]!.AsArray().OfType<JsonObject>())
        {
            // A later piece with the same name replaces the earlier one.
            pieces[piece["name"]!.GetValue<string>()] = piece;
        }
        float ppu = atlas["pixelsPerUnit"]!.GetValue<float>();
        foreach (var sprite in atlas["sprites"]!.AsArray().OfType<JsonObject>())
        {
            // Soft lights are painted small and stretched: their own pixels per unit wins.
            float own = sprite["pixelsPerUnit"]?.GetValue<float>() ?? ppu;
            // Pixels divided by pixels per unit give world units: 200 pixels wide is 2 units at
            // 100 per unit, but 4 if the sprite's own value is 50.
            sizes[sprite["name"]!.GetValue<string>()] = (sprite["w"]!.GetValue<float>() / own, sprite["h"]!.GetValue<float>() / own);
        }
    }

    public string Atlas { get; }

    public List<JsonObject> Screens { get; }

    /// <summary>Placements from a placement file and its atlas sidecar, already read.</summary>
    public static Placements Parse(JsonObject file, JsonObject atlas) => new(file, atlas);

    public static Placements Load(string repository, string level)
    {
        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(repository, "tools/Latchkey.AssetGen/Rooms/placements", level + ".json")))!.AsObject();
        // The placement file must be read first, because it names the atlas whose sidecar is
        // loaded next.
        string atlas = file["atlas"]!.GetValue<string>();
        var sheet = JsonNode.Parse(File.ReadAllText(Path.Combine(repository, "data", atlas + ".atlas.json")))!.AsObject();
        return new Placements(file, sheet);
    }

    public bool Has(string name) => pieces.ContainsKey(name);

    public JsonObject Piece(string name) =>
        pieces.TryGetValue(name, out var piece) ? piece : throw new InvalidOperationException($"the placement file has no piece '{name}'");

    public (float X, float Y) At(string name) => (Piece(name)["x"]!.GetValue<float>(), Piece(name)["y"]!.GetValue<float>());

    /// <summary>
    /// Without a "moveFrom" array the start is the placed position itself, so callers get a point
    /// either way.
    /// </summary>
    public (float X, float Y) MoveFrom(string name) =>
        Piece(name)["moveFrom"] is JsonArray from ? (from[0]!.GetValue<float>(), from[1]!.GetValue<float>()) : At(name);

    public int Order(string name) => Piece(name)["order"]!.GetValue<int>();

    /// <summary>
    /// Joins atlas and sprite name with a colon; the sprite name may differ from the piece's.
    /// </summary>
    public string Sprite(string name) => Atlas + ":" + Piece(name)["sprite"]!.GetValue<string>();

    /// <summary>World size of a piece's picture.</summary>
    public (float W, float H) Size(string name) => sizes[Piece(name)["sprite"]!.GetValue<string>()];
}
