using System.Text.Json.Nodes;

namespace Latchkey.Rooms;

/// <summary>Furniture whose tap areas are not simply its pictures' boxes, and bare tap areas.</summary>
public sealed partial class Room
{
    /// <summary>A furniture tap area whose closed box is the body left after trimming the closed picture's margins and whose open box is the whole open picture (a swung door).</summary>
    public Node TrimmedFurniture(string name, string closedPiece, string openPiece, float left, float right, float top, float bottom)
    {
        var at = Art.At(closedPiece);
        var (w, h) = Art.Size(closedPiece);
        var body = ((left - right) / 2f, (bottom - top) / 2f, w - left - right, h - top - bottom);
        var open = Art.Size(openPiece);
        return new Node(name).At(at.X, at.Y)
            .With("SpriteRenderer", Order(closedPiece))
            .With("BoxCollider2D", ("offset", Node.Vec(body.Item1, body.Item2)), ("size", Node.Vec(body.Item3, body.Item4)))
            .With("Clickable2D")
            .Add(new Node("OpenArea").With("BoxCollider2D", ("enabled", false), ("size", Node.Vec(open.W, open.H))))
            .Add(new Node("CloseArea").With("BoxCollider2D", ("enabled", false), ("offset", Node.Vec(body.Item1, body.Item2)), ("size", Node.Vec(body.Item3, body.Item4))));
    }

    /// <summary>
    /// Double doors: the box is the body (half width, top and bottom about the closed picture's centre), the
    /// polygon its outline, the body when shut and the body with both leaves swung out when open.
    /// </summary>
    public Node DoubleDoorFurniture(string name, string closedPiece, float halfW, float top, float bottom, float swing)
    {
        var at = Art.At(closedPiece);
        float[][] shut = [[-halfW, bottom], [halfW, bottom], [halfW, top], [-halfW, top]];
        float[][] open = [[-halfW - swing, bottom + 0.08f], [-halfW, bottom], [halfW, bottom], [halfW + swing, bottom + 0.08f], [halfW + swing, top - 0.05f], [halfW, top], [-halfW, top], [-halfW - swing, top - 0.05f]];
        // The outlines are only copied from: switched off so they never take a tap themselves.
        Node Body(Node n, bool taps) => n.With("BoxCollider2D", ("enabled", taps), ("offset", Node.Vec(0, (top + bottom) / 2f)), ("size", Node.Vec(2 * halfW, top - bottom)));
        return Body(new Node(name).At(at.X, at.Y).With("SpriteRenderer", Order(closedPiece)), true).With("PolygonCollider2D", ("paths", Paths(shut))).With("Clickable2D")
            .Add(Body(new Node("OpenArea"), false).With("PolygonCollider2D", ("enabled", false), ("paths", Paths(open))))
            .Add(Body(new Node("CloseArea"), false).With("PolygonCollider2D", ("enabled", false), ("paths", Paths(shut))));
    }

    /// <summary>A picture-less drop spot: a box at a point, sorting for taps like the piece it sits on.</summary>
    public Node Spot(string name, (float X, float Y) at, string sortAs, float w, float h) =>
        new Node(name).At(at.X, at.Y).With("SpriteRenderer", Order(sortAs)).With("BoxCollider2D", ("size", Node.Vec(w, h)));

    /// <summary>Centre and size of the box around several pieces.</summary>
    public (float X, float Y, float W, float H) Bounds(IEnumerable<string> pieces)
    {
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var piece in pieces)
        {
            var (x, y) = Art.At(piece);
            var (w, h) = Art.Size(piece);
            left = MathF.Min(left, x - w / 2);
            right = MathF.Max(right, x + w / 2);
            bottom = MathF.Min(bottom, y - h / 2);
            top = MathF.Max(top, y + h / 2);
        }
        return ((left + right) / 2, (bottom + top) / 2, right - left, top - bottom);
    }

    private static JsonArray Paths(float[][] points) => new(new JsonArray(points.Select(p => (JsonNode)Node.Vec(p)).ToArray()));
}
