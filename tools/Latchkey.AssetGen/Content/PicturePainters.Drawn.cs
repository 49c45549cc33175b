/*
 * Draws small marks straight onto the canvas it is given, as static methods carrying the Painter
 * attribute. None of them asks PictureRoom for the day's room, so they need no room set before the
 * call. Positions come from the arguments, except in StolenSlipper, whose coordinates are fixed.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Items;
using Latchkey.AssetGen.Rooms.Catalogue;
using Latchkey.AssetGen.Rooms.Painters;
using SkiaSharp;

namespace Latchkey.AssetGen.Content;

/// <summary>The pictures' own drawn marks: light spilling in, rimmed code tiles, a panel's floor, a paw print, a stolen slipper.</summary>
public static partial class PicturePainters
{
    [Painter("light spilling across a floor: a flat polygon, soft at its edge")]
    public static void LightSpill(SKCanvas c, SKPoint[] points, SKColor colour, float blur = 0f)
    {
        using var spill = Brush.Poly(points);
        Brush.Flat(c, spill, colour, blur);
    }

    [Painter("code digits on cream tiles in coloured rims, left to right from the 'first' tile, 'step' apart")]
    public static void RimmedDigitTiles(SKCanvas c, string digits, SKRect first, float step, SKColor[] rims, float size)
    {
        for (int i = 0; i < digits.Length; i++)
        {
            // Each tile is the first one shifted by i steps: with first spanning 100 to 150 and a
            // step of 60, the third spans 220 to 270.
            var tile = new SKRect(first.Left + i * step, first.Top, first.Right + i * step, first.Bottom);
            // The rim is a larger rectangle painted before the tile, leaving 4 pixels showing on
            // each side. Colours repeat when digits outnumber them, so rims needs at least one
            // entry.
            Brush.Fill(c, SKRect.Inflate(tile, 4, 4), 10, rims[i % rims.Length], 0.5f);
            Brush.Fill(c, tile, 8, Palette.Cream, 0.4f);
            ItemKit.Glyphs(c, digits[i].ToString(), new SKPoint(tile.MidX, tile.MidY), size, Palette.Ink);
        }
    }

    /// <summary>
    /// The horizon is measured from the panel's own top: a panel 100 high starting at 50 gets its
    /// floor from 112 down.
    /// </summary>
    [Painter("a floor across the lower part of a panel, from 'horizon' of its height down")]
    public static void PanelFloor(SKCanvas c, SKRect r, SKColor floor, float horizon = 0.62f) =>
        Brush.Gradient(c, new SKRect(r.Left, r.Top + r.Height * horizon, r.Right, r.Bottom), floor, Palette.Lighten(floor, 0.1f));

    [Painter("a paw print: a pad and three toes")]
    public static void PawPrint(SKCanvas c, SKPoint at, SKColor colour)
    {
        Brush.FlatOval(c, new SKRect(at.X - 8, at.Y - 6, at.X + 8, at.Y + 8), colour);
        // Toes are 5 wide and start 7 apart, at -10, -3 and 4 from the centre.
        for (int k = 0; k < 3; k++)
            Brush.FlatOval(c, new SKRect(at.X - 10 + k * 7, at.Y - 14, at.X - 5 + k * 7, at.Y - 8), colour);
    }

    // Drawn where Biscuit's turned head sits in a picture ([210, 120, 370, 316]).
    [Painter("a pink slipper clamped sideways in Biscuit's jaws, fluff flying")]
    public static void StolenSlipper(SKCanvas c)
    {
        c.Save();
        // Skia applies the last transform to the points first: the slipper is tilted about (290,
        // 210), shrunk about that same point, then shifted, so the pivot ends at (304, 240).
        c.Translate(14, 30);
        c.Scale(0.82f, 0.82f, 290, 210);
        c.RotateDegrees(-12, 290, 210);
        using var slipper = Brush.Blob(0.45f, new(196, 196), new(250, 176), new(390, 186), new(392, 226), new(250, 236), new(200, 228));
        Brush.Fill(c, slipper, Palette.Rose);
        Brush.Oval(c, new SKRect(300, 180, 380, 222), Palette.Lighten(Palette.Rose, 0.35f), 0.6f);
        foreach (var x in new[] { 214f, 230f, 246f })
            Brush.Line(c, new SKPoint(x, 200), new SKPoint(x + 4, 214), Palette.Cream, 3);
        // Restoring here keeps the fluff below in plain picture coordinates, untouched by the
        // slipper's tilt and scale.
        c.Restore();
        var noise = new SeededNoise(3);
        for (int i = 0; i < 12; i++)
        {
            // Each fleck draws three numbers in the order x, y, r from one generator, so an added
            // or reordered draw changes the flecks that follow.
            float x = 140 + noise.NextFloat() * 300, y = 60 + noise.NextFloat() * 160, r = 6 + noise.NextFloat() * 10;
            Brush.FlatOval(c, new SKRect(x - r, y - r * 0.8f, x + r, y + r * 0.8f), new SKColor(0xFB, 0xE4, 0xEA, 230), 2);
        }
    }
}
