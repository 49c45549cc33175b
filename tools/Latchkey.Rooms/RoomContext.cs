namespace Latchkey.Rooms;

/// <summary>What a room file declares, for checking its blocks: objects, item kinds its pick-ups give, blocks, variables.</summary>
public sealed class RoomContext(Placements art)
{
    private readonly HashSet<string> objects = new(StringComparer.Ordinal);
    private readonly HashSet<string> kinds = new(StringComparer.Ordinal);
    private readonly HashSet<string> blocks = new(StringComparer.Ordinal);
    private readonly HashSet<string> variables = new(StringComparer.Ordinal);

    public Placements Art { get; } = art;

    /// <summary>Objects by their path below Room.</summary>
    public bool AddObject(string path) => objects.Add(path);

    public void AddKind(string kind) => kinds.Add(kind);

    public bool AddBlock(string name) => blocks.Add(name);

    public bool AddVariable(string name) => variables.Add(name);

    public bool HasObject(string path) => objects.Contains(path);

    public bool GivesKind(string kind) => kinds.Contains(kind);

    public bool HasBlock(string name) => blocks.Contains(name);

    public bool HasVariable(string name) => variables.Contains(name);

    /// <summary>The art piece named by a value, or a fault at its line.</summary>
    public string Piece(RoomValue name) =>
        Art.Has(name.Text) ? name.Text : throw new RoomFileException(name.Line, $"no art piece '{name.Text}' (the pieces list names them)");

    /// <summary>[x, y], or a piece's position with an optional shift, or "standing" where another picture's feet would meet the piece's.</summary>
    public (float X, float Y) Point(RoomValue value)
    {
        if (value.IsArray)
        {
            return value.Items.Count == 2 ? (value.Items[0].Float, value.Items[1].Float) : throw new RoomFileException(value.Line, "a point is [x, y]");
        }
        if (!value.IsObject)
        {
            throw new RoomFileException(value.Line, "a point is [x, y] or {\"piece\": name}");
        }
        string piece = Piece(value.Required("piece"));
        var (x, y) = Art.At(piece);
        if (value["standing"] is { } standing)
        {
            var (_, ownH) = Art.Size(piece);
            var (_, otherH) = Art.Size(Piece(standing));
            y = y - ownH / 2 + otherH / 2;
        }
        if (value["shift"] is { } shift)
        {
            var (dx, dy) = Point(shift);
            x += dx;
            y += dy;
        }
        return (x, y);
    }
}
