/*
 * Paints a fridge, a television and a robot vacuum from a rect in the caller's coordinates,
 * layering shapes from back to front. The two fridge painters share FridgeBody and the same split
 * at 0.3 of the height, so the shut and open pictures line up when swapped. FridgeOpen and Tv call
 * back into a painter given by the caller for the door shelf and the screen. Shadows, antennae and
 * the open door reach outside the rect, so a caller's picture area must be larger than it.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>Machines: a round-shouldered fridge shut and open, a television off and on, a robot vacuum.</summary>
public static class Appliances
{
    /// <summary>The shut fridge: freezer above, main door below, long handles on the right (hinges left).</summary>
    [Painter("a round-shouldered fridge, shut")]
    public static void FridgeClosed(SKCanvas c, SKRect body, SKColor colour)
    {
        FridgeBody(c, body, colour);
        // For a body 600 px high the split is 180 px down, with a 6 px gap between the doors. The
        // lower door stops 28 px short of the bottom to leave the feet in view.
        var split = body.Top + body.Height * 0.3f;
        foreach (var door in new[] { new SKRect(body.Left + 8, body.Top + 8, body.Right - 8, split - 3), new SKRect(body.Left + 8, split + 3, body.Right - 8, body.Bottom - 28) })
        {
            Brush.Fill(c, door, 18, colour, 0.5f, 0.22f, 0.25f);
            // The handle ends 140 px down the door, or 30 px above its lower edge if that comes
            // first. A 169 px freezer door gives 139; a door of 54 px or less would leave no
            // handle.
            Brush.Fill(c, new SKRect(door.Right - 30, door.Top + 24, door.Right - 16, door.Top + Math.Min(140, door.Height - 30)), 7, Palette.Lighten(colour, 0.4f), 0.6f);
        }
        // A magnet or two and a child's drawing.
        Brush.Oval(c, new SKRect(body.Left + 40, split + 60, body.Left + 62, split + 82), Palette.KeeperRed, 0.5f);
        Pictograms.Paper(c, new SKRect(body.Left + 30, split + 80, body.Left + 110, split + 170), Palette.Cream, -6, tape: false);
        Pictograms.Sun(c, new SKPoint(body.Left + 70, split + 124), 14, Palette.Terracotta, 3);
    }

    /// <summary>
    /// The open fridge, dark in a power cut: shelves inside, the main door swung out to the left by
    /// <paramref name="swing"/> px with its door shelves facing us; <paramref name="doorShelf"/> paints on the door's middle shelf.
    /// </summary>
    [Painter("the fridge open and dark, its door swung out; 'doorShelf' paints on the door's middle shelf")]
    public static void FridgeOpen(SKCanvas c, SKRect body, SKColor colour, float swing, Action<SKCanvas, SKRect> doorShelf)
    {
        FridgeBody(c, body, colour);
        var split = body.Top + body.Height * 0.3f;
        // The freezer stays shut, on the same rect as in FridgeClosed, so it does not shift when
        // the lower door opens.
        var freezer = new SKRect(body.Left + 8, body.Top + 8, body.Right - 8, split - 3);
        Brush.Fill(c, freezer, 18, colour, 0.5f, 0.22f, 0.25f);
        Brush.Fill(c, new SKRect(freezer.Right - 30, freezer.Top + 24, freezer.Right - 16, freezer.Top + 120), 7, Palette.Lighten(colour, 0.4f), 0.6f);
        var inside = new SKRect(body.Left + 14, split + 6, body.Right - 14, body.Bottom - 32);
        Brush.Gradient(c, inside, new SKColor(0x4A, 0x56, 0x6E), new SKColor(0x36, 0x3E, 0x54));
        // Three shelves at the quarter lines make four spaces. The food below is placed by the
        // same quarters, less 4 px, which is the shelf's upper face.
        for (int i = 1; i <= 3; i++)
        {
            float y = inside.Top + inside.Height * i / 4f;
            Brush.Fill(c, new SKRect(inside.Left, y - 4, inside.Right, y + 4), 2, new SKColor(0x9A, 0xB4, 0xC8, 200), 0.3f);
        }
        // Milk, a jar, a wedge of cheese, in the gloom.
        Brush.Fill(c, new SKRect(inside.Left + 16, inside.Top + inside.Height / 4 - 70, inside.Left + 54, inside.Top + inside.Height / 4 - 4), 6, new SKColor(0xD8, 0xDC, 0xE0), 0.5f);
        Brush.Fill(c, new SKRect(inside.Left + 70, inside.Top + inside.Height / 4 - 44, inside.Left + 110, inside.Top + inside.Height / 4 - 4), 8, new SKColor(0xC8, 0x5A, 0x48), 0.5f);
        using (var cheese = Brush.Poly(new(inside.Right - 90, inside.Top + inside.Height / 2 - 4), new(inside.Right - 20, inside.Top + inside.Height / 2 - 4), new(inside.Right - 20, inside.Top + inside.Height / 2 - 40)))
            Brush.Fill(c, cheese, new SKColor(0xD8, 0xB8, 0x48), 0.5f);
        Brush.Fill(c, new SKRect(inside.Left + 20, inside.Bottom - 60, inside.Right - 20, inside.Bottom - 6), 10, new SKColor(0x6A, 0x8A, 0x5A), 0.5f);
        // The door, swung past square: we see its inside with three shelves.
        float top = split + 3, bottom = body.Bottom - 28, hx = body.Left + 4, ox = body.Left - swing;
        // The free edge is 18 px taller at both top and bottom than the hinge edge, which makes
        // the door seem to come towards us.
        float rise = 18;
        using var door = Brush.Poly(new(hx, top), new(ox, top - rise), new(ox, bottom + rise), new(hx, bottom));
        Brush.Fill(c, door, Palette.Mix(colour, Brush.Shade(colour), 0.15f), 0.5f);
        using var liner = Brush.Poly(new(hx - 12, top + 18), new(ox + 14, top - rise + 24), new(ox + 14, bottom + rise - 24), new(hx - 12, bottom - 18));
        Brush.Flat(c, liner, new SKColor(0x5A, 0x66, 0x80));
        for (int i = 0; i < 3; i++)
        {
            // Gives 0.28, 0.56 and 0.83 of the way down. yl and yr apply that share to the liner's
            // free and hinge edges separately, so the shelves follow the door's slant.
            float t = (i + 1) / 3.6f;
            float yl = top - rise + 24 + (bottom + rise - 24 - (top - rise + 24)) * t, yr = top + 18 + (bottom - 18 - (top + 18)) * t;
            using var lip = Brush.Poly(new(ox + 12, yl), new(hx - 10, yr), new(hx - 10, yr + 22), new(ox + 12, yl + 26));
            Brush.Fill(c, lip, new SKColor(0xB8, 0xCC, 0xDA, 220), 0.4f);
            // Called once, for the middle shelf and after its lip, so the caller's things appear
            // in front of it. The rect is swing - 22 px wide, so swing has to be above 22, and
            // doorShelf must not be null.
            if (i == 1)
                doorShelf(c, new SKRect(ox + 14, Math.Min(yl, yr) - 90, hx - 12, Math.Max(yl, yr) + 6));
        }
    }

    private static void FridgeBody(SKCanvas c, SKRect body, SKColor colour)
    {
        // Shadow, cabinet and feet, painted before the doors. The cabinet is mixed a quarter
        // towards shade so that the doors in the plain colour stand out from it.
        Brush.GroundShadow(c, new SKRect(body.Left - 10, body.Bottom - 22, body.Right + 16, body.Bottom + 14), 0.35f);
        Brush.Fill(c, body, 26, Palette.Mix(colour, Brush.Shade(colour), 0.25f), 0.5f);
        foreach (var x in new[] { body.Left + 22, body.Right - 48 })
            Brush.Fill(c, new SKRect(x, body.Bottom - 28, x + 26, body.Bottom - 4), 4, Palette.Ink.WithAlpha(160), 0.3f);
    }

    /// <summary>A chunky old television on short legs; on, it shows a cartoon frame painted by <paramref name="screen"/>.</summary>
    [Painter("an old television, off, or on with 'screen' painting its picture")]
    public static void Tv(SKCanvas c, SKRect body, SKColor casing, Action<SKCanvas, SKRect>? screen)
    {
        Brush.GroundShadow(c, new SKRect(body.Left, body.Bottom + 26, body.Right, body.Bottom + 50), 0.3f);
        foreach (var x in new[] { body.Left + 30, body.Right - 44 })
            Brush.Fill(c, new SKRect(x, body.Bottom - 6, x + 14, body.Bottom + 40), 4, new SKColor(0x6A, 0x48, 0x34), 0.5f);
        // Legs and antennae go in before the casing, which then hides their inner 6 px and makes
        // them look attached.
        Brush.Line(c, new SKPoint(body.MidX, body.Top + 6), new SKPoint(body.MidX - 60, body.Top - 70), Palette.InkSoft, 4);
        Brush.Line(c, new SKPoint(body.MidX, body.Top + 6), new SKPoint(body.MidX + 50, body.Top - 78), Palette.InkSoft, 4);
        Brush.Fill(c, body, 30, casing, 0.6f);
        // The wider right margin, 76 px, keeps a column free for the knobs and the grille.
        var glass = new SKRect(body.Left + 24, body.Top + 22, body.Right - 76, body.Bottom - 22);
        if (screen == null)
        {
            Brush.Fill(c, glass, 26, new SKColor(0x3A, 0x44, 0x52), 0.5f, 0.2f, 0.1f);
            Items.ItemKit.Shine(c, glass.Left + glass.Width * 0.28f, glass.Top + glass.Height * 0.25f, glass.Width * 0.18f, glass.Height * 0.08f, 0.25f);
        }
        else
        {
            using var clip = Brush.RoundRect(glass, 26);
            // Save and Restore bracket the clip: the caller's picture is cut to the rounded glass,
            // and later strokes are free of it. The glow comes after Restore so that it can spill
            // over the casing.
            c.Save();
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            screen(c, glass);
            c.Restore();
            Brush.Glow(c, new SKPoint(glass.MidX, glass.MidY), glass.Width * 0.9f, new SKColor(0xC8, 0xF0, 0xFF), 0.18f);
        }
        // Knobs and grille use fixed distances from the top, the last line at 176 px, so a body
        // needs more height than that. A 190 px set leaves 14 px below.
        foreach (var y in new[] { body.Top + 50, body.Top + 100 })
            Brush.Oval(c, new SKRect(body.Right - 60, y - 16, body.Right - 28, y + 16), Palette.Brass, 0.6f);
        for (int i = 0; i < 4; i++)
            Brush.Line(c, new SKPoint(body.Right - 62, body.Top + 140 + i * 12), new SKPoint(body.Right - 26, body.Top + 140 + i * 12), Brush.Shade(casing), 3);
    }

    /// <summary>A round robot vacuum seen slightly from above, its bumper and a little light.</summary>
    [Painter("a robot vacuum")]
    public static void Vacuum(SKCanvas c, SKRect r)
    {
        Brush.GroundShadow(c, new SKRect(r.Left, r.Bottom - 16, r.Right, r.Bottom + 8), 0.35f);
        Brush.Oval(c, new SKRect(r.Left, r.Top + r.Height * 0.25f, r.Right, r.Bottom), new SKColor(0x4E, 0x58, 0x6E), 0.5f);
        // The pale top covers the dark base down to 0.8 of the height and is 4 px narrower at each
        // side, which leaves the base showing as a bumper along the front.
        Brush.Oval(c, new SKRect(r.Left + 4, r.Top, r.Right - 4, r.Bottom - r.Height * 0.2f), new SKColor(0xE8, 0xEC, 0xF0), 0.5f);
        Brush.Oval(c, new SKRect(r.MidX - r.Width * 0.2f, r.Top + r.Height * 0.18f, r.MidX + r.Width * 0.2f, r.Top + r.Height * 0.5f), new SKColor(0xB8, 0xC4, 0xD0), 0.5f);
        Brush.Glow(c, new SKPoint(r.Left + r.Width * 0.78f, r.Top + r.Height * 0.38f), 10, Palette.Mint, 0.9f);
        // The light is centred on the glow, at 0.78 of the width and 0.38 of the height; move both
        // together.
        Brush.FlatOval(c, new SKRect(r.Left + r.Width * 0.75f, r.Top + r.Height * 0.34f, r.Left + r.Width * 0.81f, r.Top + r.Height * 0.42f), Palette.Mint);
    }
}
