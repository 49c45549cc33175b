/*
 * Draws cloth props into a rectangle the caller supplies, layering each from back to front because
 * later fills cover earlier ones. The two curtain painters both start with Rod and hang their
 * cloth 14 pixels down, at the rod's lower edge; the shut one builds its panels with Folds, while
 * the open one shapes its own outlines. Large proportions follow the rectangle, but details such
 * as buttons, ties and hems are fixed in pixels. Canvas clips and rotations are bracketed by Save
 * and Restore so that they do not reach the next shape.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>Cloth: curtains shut and tied back, a raincoat on a hook, sofas and cushions.</summary>
public static class Textiles
{
    /// <summary>Closed curtains across a window: two panels of soft folds meeting in the middle, on a rod.</summary>
    [Painter("a curtain drawn shut")]
    public static void CurtainClosed(SKCanvas c, SKRect r, SKColor cloth)
    {
        Rod(c, r);
        // The cloth hangs from the rod's lower edge and stays 6 pixels inside the rectangle on
        // both sides.
        var drop = new SKRect(r.Left + 6, r.Top + 14, r.Right - 6, r.Bottom);
        // Each panel runs 4 pixels past the middle, so the two overlap by 8 and no wall shows
        // between them. For a drop from 6 to 206 the middle is 106: the left panel ends at 110 and
        // the right one starts at 102.
        Folds(c, new SKRect(drop.Left, drop.Top, drop.MidX + 4, drop.Bottom), cloth, 5);
        Folds(c, new SKRect(drop.MidX - 4, drop.Top, drop.Right, drop.Bottom), cloth, 5);
    }

    /// <summary>Open curtains: each panel gathered to its side and tied back with a band.</summary>
    [Painter("a curtain tied back")]
    public static void CurtainOpen(SKCanvas c, SKRect r, SKColor cloth, SKColor tie)
    {
        Rod(c, r);
        float w = r.Width * 0.2f;
        foreach (var left in new[] { true, false })
        {
            // x0 is the panel's left edge on both sides, so the outer edge is x0 for the left
            // panel but x0 + w for the right one.
            float x0 = left ? r.Left + 6 : r.Right - 6 - w;
            using var panel = new SKPath();
            float waistY = r.Top + r.Height * 0.55f;
            // The waist sits nearer the outer edge: with w at 100 it is 35 from x0 on the left and
            // 65 on the right, a mirror image.
            float waistX = left ? x0 + w * 0.35f : x0 + w * 0.65f;
            panel.MoveTo(x0, r.Top + 14);
            panel.LineTo(x0 + w, r.Top + 14);
            // Both outlines start along the top from left to right, so the two sides need
            // different orders from there. The left panel goes down its curved inner edge and
            // Close adds the straight outer one; the right panel goes down the straight outer edge
            // first and climbs back up the curve.
            if (left)
            {
                panel.QuadTo(x0 + w * 1.05f, waistY - 90, waistX + w * 0.3f, waistY);
                panel.QuadTo(x0 + w * 1.2f, waistY + 80, x0 + w * 1.1f, r.Bottom);
                panel.LineTo(x0, r.Bottom);
            }
            else
            {
                panel.LineTo(x0 + w, r.Bottom);
                panel.LineTo(x0 - w * 0.1f, r.Bottom);
                panel.QuadTo(x0 - w * 0.2f, waistY + 80, waistX - w * 0.3f, waistY);
                panel.QuadTo(x0 - w * 0.05f, waistY - 90, x0, r.Top + 14);
            }
            panel.Close();
            Brush.Fill(c, panel, cloth, 0.6f);
            c.Save();
            // Keeps the wide fold strokes inside the panel's curved outline.
            c.ClipPath(panel, SKClipOperation.Intersect, true);
            for (int i = 1; i < 4; i++)
            {
                float fx = x0 + w * i / 4f;
                using var fold = new SKPath();
                fold.MoveTo(fx, r.Top + 14);
                // The folds start at quarter points of the panel and are squeezed together at the
                // waist. With w at 100 they begin 25, 50 and 75 from x0 and cross the waist at 5
                // left of waistX, on it, and 5 right of it.
                fold.QuadTo(fx + (waistX - fx) * 0.9f, waistY - 40, waistX + (fx - x0 - w / 2) * 0.2f, waistY);
                fold.QuadTo(fx + (left ? 10 : -10), waistY + 90, fx + (left ? w * 0.1f : -w * 0.1f), r.Bottom);
                Brush.Stroke(c, fold, Brush.Shade(cloth).WithAlpha(120), 6);
            }
            c.Restore();
            // Drawn after Restore, because the 48-pixel band may be wider than the gathered cloth
            // and would otherwise be cut off at the panel's edge.
            Brush.Fill(c, new SKRect(waistX - 24, waistY - 9, waistX + 24, waistY + 9), 8, tie, 0.5f);
        }
    }

    /// <summary>
    /// Draws outside r: the knobs reach 20 pixels past each side and 5 above the top, so leave that
    /// much room round a curtain. They are 24 high against the rod's 14 and share its centre line,
    /// 7 pixels below r.Top.
    /// </summary>
    private static void Rod(SKCanvas c, SKRect r)
    {
        Brush.Fill(c, new SKRect(r.Left - 8, r.Top, r.Right + 8, r.Top + 14), 7, Palette.BrassDeep, 0.5f);
        Brush.Oval(c, new SKRect(r.Left - 20, r.Top - 5, r.Left - 2, r.Top + 19), Palette.Brass);
        Brush.Oval(c, new SKRect(r.Right + 2, r.Top - 5, r.Right + 20, r.Top + 19), Palette.Brass);
    }

    /// <summary>
    /// Splits the panel into equal folds and gives each a lit line and a shaded band. folds is a
    /// divisor, so it must be above zero.
    /// </summary>
    private static void Folds(SKCanvas c, SKRect r, SKColor cloth, int folds)
    {
        Brush.Fill(c, r, 4, cloth, 0.4f, 0.2f, 0.15f);
        float fw = r.Width / folds;
        for (int i = 0; i < folds; i++)
        {
            // The shade covers the last 45% of a fold and the lit line stands at 30%. For a fold
            // 40 wide, the band runs from 22 to 40 and the line is at 12.
            var band = new SKRect(r.Left + i * fw + fw * 0.55f, r.Top, r.Left + i * fw + fw, r.Bottom);
            using var p = new SKPaint { IsAntialias = true };
            // The gradient runs sideways, as both points have y 0, and with no positions given the
            // three colours are evenly spaced. It fades to the same colour at zero alpha, so the
            // band has no hard edges.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(band.Left, 0), new SKPoint(band.Right, 0),
                [Brush.Shade(cloth).WithAlpha(0), Brush.Shade(cloth).WithAlpha(110), Brush.Shade(cloth).WithAlpha(0)], null, SKShaderTileMode.Clamp);
            c.DrawRect(band, p);
            Brush.Line(c, new SKPoint(r.Left + i * fw + fw * 0.3f, r.Top + 10), new SKPoint(r.Left + i * fw + fw * 0.3f, r.Bottom - 6), Palette.Lighten(cloth, 0.25f).WithAlpha(90), 4);
        }
        // A weighted hem.
        Brush.Fill(c, new SKRect(r.Left, r.Bottom - 16, r.Right, r.Bottom), 3, Palette.Mix(cloth, Brush.Shade(cloth), 0.3f), 0.4f);
    }

    /// <summary>A raincoat hanging from a hook by its loop: shoulders, sleeves, buttons, pocket.</summary>
    [Painter("a raincoat hanging on a hook")]
    public static void Raincoat(SKCanvas c, SKRect r, SKColor colour)
    {
        float cx = r.MidX;
        // The body scales with r, but the neck, collar and buttons below use fixed pixel offsets
        // from the top.
        using var coat = Brush.Blob(0.14f, new(cx - 16, r.Top + 8), new(cx + 16, r.Top + 8), new(cx + r.Width * 0.42f, r.Top + r.Height * 0.16f),
            new(cx + r.Width * 0.5f, r.Bottom), new(cx - r.Width * 0.5f, r.Bottom), new(cx - r.Width * 0.42f, r.Top + r.Height * 0.16f));
        Brush.Fill(c, coat, colour);
        // side mirrors the sleeve round cx, so one set of fractions serves both arms.
        foreach (var side in new[] { -1f, 1f })
        {
            using var sleeve = Brush.Blob(0.3f, new(cx + side * r.Width * 0.36f, r.Top + r.Height * 0.14f), new(cx + side * r.Width * 0.5f, r.Top + r.Height * 0.2f),
                new(cx + side * r.Width * 0.48f, r.Top + r.Height * 0.72f), new(cx + side * r.Width * 0.34f, r.Top + r.Height * 0.72f));
            Brush.Fill(c, sleeve, Palette.Mix(colour, Brush.Shade(colour), 0.2f), 0.6f);
        }
        // The collar's lower tip is at r.Top + 90, which is where the front seam starts; move the
        // two together.
        using var collar = Brush.Poly(new(cx - 26, r.Top + 10), new(cx, r.Top + 60), new(cx + 26, r.Top + 10), new(cx + 40, r.Top + 30), new(cx, r.Top + 90), new(cx - 40, r.Top + 30));
        Brush.Fill(c, collar, Palette.Lighten(colour, 0.1f), 0.5f);
        Brush.Line(c, new SKPoint(cx, r.Top + 90), new SKPoint(cx, r.Bottom - 4), Brush.Shade(colour).WithAlpha(150), 3);
        // The button tops fall at 110, 160, 210 and 260 below r.Top whatever the height, so the
        // coat needs more than 272 pixels of height to hold the last one.
        for (int i = 0; i < 4; i++)
            Brush.Oval(c, new SKRect(cx + 8, r.Top + 110 + i * 50, cx + 20, r.Top + 122 + i * 50), Palette.Cream, 0.5f);
        Brush.Fill(c, new SKRect(cx - r.Width * 0.34f, r.Bottom - r.Height * 0.32f, cx - r.Width * 0.1f, r.Bottom - r.Height * 0.22f), 4, Brush.Shade(colour).WithAlpha(150), 0.3f);
    }

    /// <summary>A pair of fluffy slippers on the floor, toes towards the viewer.</summary>
    [Painter("a pair of fluffy slippers")]
    public static void Slippers(SKCanvas c, SKRect r, SKColor colour)
    {
        // Two slippers at 44% each leave a gap of 12% of the width between them.
        float w = r.Width * 0.44f;
        foreach (var (x, tilt) in new[] { (r.Left, -8f), (r.Right - w, 10f) })
        {
            c.Save();
            // Turns each slipper about its own middle. The shadow is drawn inside the same Save
            // and Restore, so it tilts along with its slipper, and the second tilt does not add to
            // the first.
            c.RotateDegrees(tilt, x + w / 2, r.MidY);
            Brush.GroundShadow(c, new SKRect(x, r.Bottom - 14, x + w, r.Bottom + 6), 0.25f);
            using var sole = Brush.Blob(0.45f, new(x + w * 0.5f, r.Top), new(x + w, r.Top + r.Height * 0.3f), new(x + w * 0.95f, r.Bottom), new(x + w * 0.05f, r.Bottom), new(x, r.Top + r.Height * 0.3f));
            Brush.Fill(c, sole, colour);
            Brush.Oval(c, new SKRect(x + w * 0.1f, r.Top + r.Height * 0.35f, x + w * 0.9f, r.Bottom - 4), Palette.Lighten(colour, 0.35f), 0.6f);
            Brush.Glow(c, new SKPoint(x + w / 2, r.Top + r.Height * 0.55f), w * 0.3f, SKColors.White, 0.5f);
            c.Restore();
        }
    }

    [Painter("a lumpy patterned cushion")]
    public static void Cushion(SKCanvas c, SKRect r, SKColor colour, SKColor pattern)
    {
        using var shape = Brush.Blob(0.35f, new(r.Left, r.Top + 6), new(r.MidX, r.Top + 16), new(r.Right, r.Top), new(r.Right - 8, r.Bottom), new(r.MidX, r.Bottom - 12), new(r.Left + 6, r.Bottom - 4));
        Brush.Fill(c, shape, colour, 1.2f);
        c.Save();
        // The dots march past the blob's uneven sides, so the clip trims them to the cushion.
        // Restore comes before the centre button, which needs no trimming.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        for (float x = r.Left + 14; x < r.Right; x += 30)
            Brush.FlatOval(c, new SKRect(x, r.MidY - 6, x + 12, r.MidY + 6), pattern);
        c.Restore();
        Brush.Oval(c, new SKRect(r.MidX - 6, r.MidY - 6, r.MidX + 6, r.MidY + 6), Brush.Shade(colour), 0.5f);
    }

    /// <summary>A chunky sofa seen from the front: back, two arms, a seat; cushions are separate sprites.</summary>
    [Painter("a sofa")]
    public static void Sofa(SKCanvas c, SKRect r, SKColor colour)
    {
        // The layers go shadow, back, seat, seam, arms, feet. The seat starts at 48% of the height
        // while the back ends at 60%, and the arms then cover the ends of both, so no gaps open at
        // the joins.
        Brush.GroundShadow(c, new SKRect(r.Left + 10, r.Bottom - 20, r.Right - 10, r.Bottom + 16), 0.3f);
        float armW = r.Width * 0.13f;
        Brush.Fill(c, new SKRect(r.Left + armW * 0.6f, r.Top, r.Right - armW * 0.6f, r.Top + r.Height * 0.6f), 30, Palette.Mix(colour, Brush.Shade(colour), 0.15f), 0.6f);
        Brush.Fill(c, new SKRect(r.Left + armW * 0.5f, r.Top + r.Height * 0.48f, r.Right - armW * 0.5f, r.Bottom - r.Height * 0.1f), 20, colour, 0.6f);
        Brush.Line(c, new SKPoint(r.MidX, r.Top + r.Height * 0.52f), new SKPoint(r.MidX, r.Bottom - r.Height * 0.14f), Brush.Shade(colour).WithAlpha(110), 4);
        foreach (var x in new[] { r.Left, r.Right - armW })
            Brush.Fill(c, new SKRect(x, r.Top + r.Height * 0.3f, x + armW, r.Bottom - r.Height * 0.08f), armW * 0.45f, Palette.Lighten(colour, 0.05f), 0.8f);
        // x is a foot's left edge, so the right one subtracts the foot's 18 pixels to mirror the
        // left. The feet start 2% of the height above the bottom of the arms and overlap them.
        foreach (var x in new[] { r.Left + armW * 0.4f, r.Right - armW * 0.4f - 18 })
            Brush.Fill(c, new SKRect(x, r.Bottom - r.Height * 0.1f, x + 18, r.Bottom), 4, new SKColor(0x7A, 0x50, 0x36), 0.5f);
    }
}
