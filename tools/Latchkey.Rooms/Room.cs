using System.Text.Json.Nodes;

namespace Latchkey.Rooms;

/// <summary>Pieces of a room made from its placements: scenery, tappable things, pick-ups, close-ups, furniture.</summary>
public sealed partial class Room(Placements art)
{
    public Placements Art { get; } = art;

    /// <summary>A picture at its placed position and order; hidden pictures start with alpha 0 (furniture insides).</summary>
    public Node Picture(string piece, string? name = null, bool active = true, bool transparent = false, (float X, float Y) origin = default, int? order = null)
    {
        var (x, y) = Art.At(piece);
        x -= origin.X;
        y -= origin.Y;
        var fields = new List<(string, JsonNode?)> { ("sprite", Art.Sprite(piece)), ("sortingOrder", order ?? Art.Order(piece)) };
        if (transparent)
        {
            fields.Add(("color", Node.Vec(1, 1, 1, 0)));
        }
        return new Node(name ?? piece, active).At(x, y).With("SpriteRenderer", fields.ToArray());
    }

    /// <summary>A picture with a box the size of its sprite (or a given size) and a clickable.</summary>
    public Node Tappable(string piece, string? name = null, bool active = true, bool transparent = false, (float W, float H)? box = null, (float X, float Y) origin = default, int? order = null)
    {
        var (w, h) = box ?? Art.Size(piece);
        return Picture(piece, name, active, transparent, origin, order)
            .With("BoxCollider2D", ("size", Node.Vec(w, h)))
            .With("Clickable2D");
    }

    /// <summary>A pick-up: a tap stores the item and hides the object.</summary>
    public Node PickUp(string piece, string name, int item, bool transparent = false, (float X, float Y) origin = default, int? order = null) =>
        Tappable(piece, name, transparent: transparent, origin: origin, order: order).With("StoreItem", ("Id", item));

    /// <summary>A full-screen close-up over screen x: hidden until shown, a tap anywhere hides it; while shown the arrows hide and a tap on the bar closes it.</summary>
    public Node CloseUp(string piece, string name) =>
        Tappable(piece, name, active: false, box: (Art.Size(piece).W + 1.5f, Art.Size(piece).H + 1.5f)).With("CloseUp");

    /// <summary>
    /// Furniture tap area: a box on the object, child 0 the open outline, child 1 the closed outline. The object
    /// sorts as its closed picture for taps, so what lies inside is tapped before it; with ownPicture it also
    /// shows that picture itself (a curtain's closed cloth must be its first picture).
    /// </summary>
    public Node Furniture(string name, string closedPiece, string openPiece, bool ownPicture = false)
    {
        var (x, y) = Art.At(closedPiece);
        var (w, h) = Art.Size(closedPiece);
        var (ow, oh) = Art.Size(openPiece);
        return new Node(name).At(x, y)
            .With("SpriteRenderer", ownPicture ? [("sprite", Art.Sprite(closedPiece)), Order(closedPiece)] : [Order(closedPiece)])
            .With("BoxCollider2D", ("size", Node.Vec(w, h)))
            .With("Clickable2D")
            // Outlines the furniture copies into its own box; switched off so they never take a tap themselves.
            .Add(new Node("OpenArea").With("BoxCollider2D", ("enabled", false), ("size", Node.Vec(ow, oh))))
            .Add(new Node("CloseArea").With("BoxCollider2D", ("enabled", false), ("size", Node.Vec(w, h))));
    }

    /// <summary>A picture-less renderer field that makes a bare tap area or drop spot sort for taps like the piece it sits on.</summary>
    public (string, JsonNode?) Order(string piece) => ("sortingOrder", Art.Order(piece));

    /// <summary>
    /// A code lock of three number wheels: the lock's picture with the placed wheels "wheel_1".."wheel_3" as
    /// tappable children, each showing its digit ("wheel_N_digit", faces "digit_0".."digit_9"); path is where
    /// the lock sits in the template, script the lock's flowchart, gate and blocks. Digits that start in the
    /// dark are transparent until the script fades the lock in.
    /// </summary>
    public Node CodeLock(string piece, string name, string path, string code, JsonObject script, bool digitsInDark = false)
    {
        var at = Art.At(piece);
        var node = Picture(piece, name);
        var wheels = new JsonArray();
        var faces = new JsonArray(Enumerable.Range(0, 10).Select(d => (JsonNode)JsonValue.Create($"{Art.Atlas}:digit_{d}")!).ToArray());
        for (int i = 1; i <= code.Length; i++)
        {
            string wheel = $"{path}/Wheel{i}";
            wheels.Add("@" + wheel + "#CodeWheel");
            node.Add(Tappable($"wheel_{i}", $"Wheel{i}", origin: at)
                .With("CodeWheel", ("Faces", faces.DeepClone()), ("Renderer", "@" + wheel + "/Digit#SpriteRenderer"), ("Value", 0))
                .Add(Picture($"wheel_{i}_digit", "Digit", transparent: digitsInDark, origin: Art.At($"wheel_{i}"))));
        }
        return node.With("CodeLock", ("Wheels", wheels), ("Code", code), ("Script", script));
    }

    /// <summary>The backdrops of every screen, at the screens' own positions.</summary>
    public Node Backdrops()
    {
        var node = new Node("Backdrops");
        for (int i = 0; i < Art.Screens.Count; i++)
        {
            var screen = Art.Screens[i];
            node.Add(new Node("Screen" + (i + 1)).At(screen["x"]!.GetValue<float>(), screen["y"]!.GetValue<float>(), 1f)
                .With("SpriteRenderer", ("sprite", Art.Atlas + ":" + screen["sprite"]!.GetValue<string>()), ("sortingOrder", screen["order"]!.GetValue<int>())));
        }
        return node;
    }
}
