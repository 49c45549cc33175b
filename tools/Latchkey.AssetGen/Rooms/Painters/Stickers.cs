/*
 * Scatters star stickers round a centre point. StarStickers asks Spots for the positions, then
 * draws the same star outline at each, either with two halos and a brightened face or as one faint
 * flat shape. The positions rest on the seed text, centre, count and spread and not on colour or
 * glowing, so two calls that differ in just those last two line up star for star.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Items;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>Glow-in-the-dark star stickers on a ceiling, scattered from a seed so the plain and glowing pictures match.</summary>
public static class Stickers
{
    [Painter("star stickers scattered round a centre from the seed text, faint or glowing")]
    public static void StarStickers(SKCanvas c, string seed, SKPoint centre, int count, float spread, SKColor colour, bool glowing)
    {
        foreach (var p in Spots(seed, centre, count, spread))
        {
            using var star = ItemKit.Star(p.X, p.Y, 17, 7.5f);
            if (glowing)
            {
                Brush.Glow(c, p, 44, Palette.Mint, 0.45f);
                Brush.Glow(c, p, 30, colour, 0.7f);
                Brush.Flat(c, star, Palette.Lighten(colour, 0.25f));
                Brush.Flat(c, star, SKColors.White.WithAlpha(90));
            }
            else
                Brush.Flat(c, star, Palette.Mix(colour, new SKColor(0xE8, 0xE4, 0xD4), 0.7f).WithAlpha(200));
        }
    }

    private static List<SKPoint> Spots(string seed, SKPoint centre, int count, float spread)
    {
        var noise = new SeededNoise(SeededNoise.SeedOf(seed));
        var spots = new List<SKPoint>();
        // A candidate within 34 pixels of an accepted spot is dropped. The cap of 500 tries ends
        // the search when the area is too crowded, so the list can be shorter than count.
        for (int tries = 0; spots.Count < count && tries < 500; tries++)
        {
            var p = new SKPoint(centre.X + noise.NextSigned() * spread, centre.Y + noise.NextSigned() * spread * 0.6f);
            if (spots.All(s => SKPoint.Distance(s, p) > 34))
                spots.Add(p);
        }
        return spots;
    }
}
