using Latchkey.AssetGen.Common;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>
/// The mark of everything the player can take: a 3 px ink outline around a 1 px cream rim, traced
/// round the painted silhouette (holes included) so every shape gets the same even line.
/// </summary>
public static class PickupOutline
{
    public const float InkWidth = 3f;
    public const float RimWidth = 1f;

    /// <summary>Margin the art needs on every side so the outline is not cut off.</summary>
    public const int Margin = 5;

    public static SKBitmap Apply(SKBitmap art)
    {
        int w = art.Width, h = art.Height;
        var src = art.Pixels;
        var alpha = new float[w * h];
        for (int i = 0; i < alpha.Length; i++)
            alpha[i] = src[i].Alpha / 255f;
        var rim = Dilate(alpha, w, h, RimWidth);
        var ink = Dilate(alpha, w, h, RimWidth + InkWidth);
        var cream = Palette.Cream;
        var inkColour = Palette.Ink;
        var outPixels = new SKColor[w * h];
        for (int i = 0; i < outPixels.Length; i++)
        {
            // Straight-alpha "over": art over cream rim over ink.
            var (r, g, b, a) = (inkColour.Red / 255f, inkColour.Green / 255f, inkColour.Blue / 255f, ink[i]);
            (r, g, b, a) = Over(cream.Red / 255f, cream.Green / 255f, cream.Blue / 255f, rim[i], r, g, b, a);
            var s = src[i];
            (r, g, b, a) = Over(s.Red / 255f, s.Green / 255f, s.Blue / 255f, alpha[i], r, g, b, a);
            outPixels[i] = new SKColor(B(r), B(g), B(b), B(a));
        }
        var result = Png.NewBitmap(w, h);
        result.Pixels = outPixels;
        return result;
    }

    private static (float, float, float, float) Over(float sr, float sg, float sb, float sa, float dr, float dg, float db, float da)
    {
        float oa = sa + da * (1 - sa);
        if (oa <= 0)
            return (0, 0, 0, 0);
        return ((sr * sa + dr * da * (1 - sa)) / oa, (sg * sa + dg * da * (1 - sa)) / oa, (sb * sa + db * da * (1 - sa)) / oa, oa);
    }

    // A round, anti-aliased grow of the coverage: each pixel takes the strongest neighbour, weakened by
    // how far past the radius that neighbour lies.
    private static float[] Dilate(float[] a, int w, int h, float radius)
    {
        int r = (int)MathF.Ceiling(radius + 0.5f);
        var offsets = new List<(int Dx, int Dy, float Weight)>();
        for (int dy = -r; dy <= r; dy++)
            for (int dx = -r; dx <= r; dx++)
            {
                float weight = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (weight > 0)
                    offsets.Add((dx, dy, weight));
            }
        var result = new float[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float best = 0;
                foreach (var (dx, dy, weight) in offsets)
                {
                    int sx = x + dx, sy = y + dy;
                    if ((uint)sx >= (uint)w || (uint)sy >= (uint)h)
                        continue;
                    float v = a[sy * w + sx] * weight;
                    if (v > best)
                        best = v;
                }
                result[y * w + x] = best;
            }
        return result;
    }

    private static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
