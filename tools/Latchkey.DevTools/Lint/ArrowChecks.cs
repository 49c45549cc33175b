using System.Text.Json.Nodes;

namespace Latchkey.Game.Levels.Lint;

/// <summary>
/// The room-move arrows sit over the room at the screen's sides and take taps first: nothing a player must tap
/// may lie under one. On every screen of every level, each arrow shown there is checked against every tap area
/// of the template, the ones that start hidden or switched off included (insides, open outlines).
/// </summary>
public static class ArrowChecks
{
    // The top bar's arrows on the reference screen, in world units from the camera's centre: 75 px in from each
    // side and 40 px above the middle, each 120 × 128 px. A wide screen's camera shows its middle 750 px.
    private const float ArrowX = 3.0f, ArrowY = 0.4f, ArrowW = 1.2f, ArrowH = 1.28f;
    private const float CameraY = -0.98f;

    // A close-up is shown over the whole screen and hidden by a tap anywhere: it may lie under the arrows.
    private const float CloseUpWidth = 6f;

    public static void Run(LintContent content)
    {
        if (!content.Tables.TryGetValue("Jsons/Level", out var levels))
        {
            return;
        }
        foreach (var row in levels.OfType<JsonObject>())
        {
            if (row["Name"]?.GetValue<string>() is not { } name || !content.Templates.TryGetValue(name, out var root)
                || CameraX(row["SizeType"]?.GetValue<int>() ?? -1) is not { } cameras)
            {
                continue;
            }
            string file = LintContent.FileOf(LintContent.TemplateFolder + "/" + name);
            for (int screen = 0; screen < cameras.Length; screen++)
            {
                foreach (var (side, arrow) in Arrows(cameras, screen))
                {
                    foreach (var node in root.All())
                    {
                        foreach (var (box, path) in TapAreas(node))
                        {
                            if (Overlap(box, arrow))
                            {
                                content.Problem(file, path, $"the {side} room arrow on screen {screen + 1} covers part of '{node.ObjectPath}'s tap area");
                            }
                        }
                    }
                }
            }
        }
    }

    /// <summary>Camera x of each screen by the level table's SizeType, as the game moves the camera.</summary>
    public static float[]? CameraX(int sizeType) => sizeType switch
    {
        0 => [0f],
        1 => [-3.75f, 3.75f],
        2 => [-4.275f, 4.275f],
        3 => [-3.75f, 3.75f, 11.25f],
        4 => [-4.275f, 4.275f, 12.825f],
        _ => null,
    };

    /// <summary>The left arrow shows where there is a screen to the left, the right one where there is one to the right.</summary>
    private static IEnumerable<(string Side, (float L, float B, float R, float T) Box)> Arrows(float[] cameras, int screen)
    {
        float y = CameraY + ArrowY;
        if (screen > 0)
        {
            yield return ("left", Box(cameras[screen] - ArrowX, y, ArrowW, ArrowH));
        }
        if (screen < cameras.Length - 1)
        {
            yield return ("right", Box(cameras[screen] + ArrowX, y, ArrowW, ArrowH));
        }
    }

    private static IEnumerable<((float L, float B, float R, float T) Box, string Path)> TapAreas(TemplateNode node)
    {
        var (x, y) = World(node);
        bool startsHidden = node.Json["active"]?.GetValue<bool>() == false;
        foreach (var (type, json, path) in node.Components())
        {
            var offset = Pair(json["offset"]) ?? (0f, 0f);
            (float L, float B, float R, float T)? box = type switch
            {
                "BoxCollider2D" when Pair(json["size"]) is { } size => Box(x + offset.X, y + offset.Y, size.X, size.Y),
                "PolygonCollider2D" => Bounds(json["paths"], x + offset.X, y + offset.Y),
                _ => null,
            };
            if (box is { } b && !(startsHidden && b.R - b.L >= CloseUpWidth))
            {
                yield return (b, path);
            }
        }
    }

    private static (float X, float Y) World(TemplateNode node)
    {
        float x = 0, y = 0;
        for (var at = node; at is not null; at = at.Parent)
        {
            if (Pair(at.Json["transform"]?["position"]) is { } p)
            {
                x += p.X;
                y += p.Y;
            }
        }
        return (x, y);
    }

    private static (float L, float B, float R, float T)? Bounds(JsonNode? paths, float x, float y)
    {
        var points = (paths as JsonArray)?.OfType<JsonArray>().SelectMany(p => p).Select(Pair).OfType<(float X, float Y)>().ToList();
        return points is { Count: > 0 }
            ? (x + points.Min(p => p.X), y + points.Min(p => p.Y), x + points.Max(p => p.X), y + points.Max(p => p.Y))
            : null;
    }

    private static (float X, float Y)? Pair(JsonNode? value) =>
        value is JsonArray { Count: >= 2 } a && a[0] is JsonValue vx && a[1] is JsonValue vy && vx.TryGetValue(out float px) && vy.TryGetValue(out float py) ? (px, py) : null;

    private static (float L, float B, float R, float T) Box(float x, float y, float w, float h) => (x - w / 2, y - h / 2, x + w / 2, y + h / 2);

    private static bool Overlap((float L, float B, float R, float T) a, (float L, float B, float R, float T) b) =>
        a.L < b.R && b.L < a.R && a.B < b.T && b.B < a.T;
}
