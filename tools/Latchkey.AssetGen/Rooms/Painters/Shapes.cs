using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>Plain shapes a room file can place itself: small props made of a blob or two.</summary>
public static class Shapes
{
    [Painter("a soft rounded shape through the points, shaded like the rest (a shoe, a pebble)", Name = "Blob")]
    public static void FillBlob(SKCanvas c, SKPoint[] points, SKColor colour, float roundness = 0.4f, float depth = 1f)
    {
        using var blob = Brush.Blob(roundness, points);
        Brush.Fill(c, blob, colour, depth);
    }
}
