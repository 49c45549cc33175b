/*
 * Draws the torch pictures: a three-panel plan, a small shelf label, a close-up and a red-pencil
 * sketch. The line drawings are composed from Pictograms symbols in the pens kept by Notes, while
 * the close-up is built from Brush fills. The plan and the close-up both take the ring colours as
 * an array and read its first three entries in order, so passing the same array gives the same
 * ring sequence in both. The plan and the sketch scale with their rectangle; the label and the
 * close-up's torch have fixed pixel sizes.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Items;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>The torch days' drawings and close-ups: the power-cut plan, the fridge label, the ringed torch.</summary>
public static class TorchPictures
{
    [Painter("Mum and Mina's power-cut plan in three panels: a torch on a hook; a torch lighting stars; a torch with three rings (colours 'rings') by a moon")]
    public static void PowerCutPlan(SKCanvas c, SKRect r, SKColor[] rings)
    {
        var pen = Notes.MumPen;
        // s is half the smaller side of a panel, so the symbols fit whether the panels are tall or
        // wide. The line never goes below 3 pixels: a width of 200 would give 2.4 and is raised to
        // 3, while 600 gives 7.2.
        float w = r.Width / 3f, s = Math.Min(w, r.Height) * 0.5f, line = Math.Max(3, r.Width * 0.012f);
        for (int i = 0; i < 3; i++)
        {
            var cell = new SKRect(r.Left + i * w, r.Top, r.Left + (i + 1) * w, r.Bottom);
            var mid = new SKPoint(cell.MidX, cell.MidY);
            // The first panel has no divider at its left edge, which leaves two lines for three
            // panels.
            if (i > 0)
                Pictograms.Draw(c, LinePath(cell.Left, r.Top + 10, cell.Left, r.Bottom - 10), pen.WithAlpha(120), line * 0.6f);
            switch (i)
            {
                case 0:
                    Decor.Hook(c, new SKPoint(mid.X, mid.Y - s * 0.9f), s / 70f);
                    Pictograms.Torch(c, new SKPoint(mid.X + s * 0.1f, mid.Y + s * 0.8f), s, 180, pen, line);
                    break;
                case 1:
                    // The beam shares its point and its 20 with the torch below, so change them
                    // together. It is drawn first so that the torch covers its start.
                    Pictograms.Beam(c, new SKPoint(mid.X - s * 0.2f, mid.Y + s * 0.4f), s * 1.1f, 20, Palette.Butter);
                    Pictograms.Torch(c, new SKPoint(mid.X - s * 0.2f, mid.Y + s * 0.4f), s * 0.8f, 20, pen, line);
                    foreach (var (dx, dy) in new[] { (0.1f, -0.9f), (0.5f, -0.7f), (0.3f, -0.4f) })
                        Pictograms.Star(c, new SKPoint(mid.X + s * dx, mid.Y + s * dy), s * 0.16f, Palette.Butter, true, line * 0.6f);
                    break;
                default:
                    Pictograms.Moon(c, new SKPoint(mid.X + s * 0.4f, mid.Y - s * 0.6f), s * 0.3f, pen, line);
                    Pictograms.Torch(c, new SKPoint(mid.X - s * 0.2f, mid.Y - s * 0.5f), s * 1.1f, 0, pen, line);
                    // rings must hold at least three colours, or the indexing throws. The bars are
                    // centred on the torch's x and step down by 0.17 of s: with s at 100 they lie
                    // 5, 22 and 39 below the panel's middle.
                    foreach (var (k, col) in new[] { (0, rings[0]), (1, rings[1]), (2, rings[2]) })
                        Brush.Line(c, new SKPoint(mid.X - s * 0.2f - s * 0.16f, mid.Y + s * (0.05f + k * 0.17f)), new SKPoint(mid.X - s * 0.2f + s * 0.16f, mid.Y + s * (0.05f + k * 0.17f)), col, line * 1.6f);
                    break;
            }
        }
    }

    [Painter("Mum's freezer label on a fridge shelf: greens and a snowflake")]
    public static void FridgeLabel(SKCanvas c, SKRect shelf)
    {
        // The label is 60 by 50 pixels at the shelf's top-left corner; the shelf's own width and
        // height play no part.
        var label = new SKRect(shelf.Left + 6, shelf.Top + 4, shelf.Left + 66, shelf.Top + 54);
        Pictograms.Paper(c, label, new SKColor(0xFF, 0xF8, 0xC8), -4, tape: false);
        Brush.Fill(c, new SKRect(label.Left + 10, label.Top + 14, label.Left + 30, label.Top + 38), 3, Palette.Leaf, 0.3f);
        Brush.Fill(c, new SKRect(label.Left + 16, label.Top + 10, label.Left + 24, label.Top + 15), 1, Palette.Leaf, 0.3f);
        using var flake = new SKPath();
        var f = new SKPoint(label.Left + 45, label.Top + 26);
        // Three strokes through the centre make six arms, at 0, 60 and 120 degrees. At 60 degrees
        // the ends lie about 5.5 across and 9.5 down from the centre, and the opposite.
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3;
            flake.MoveTo(f.X - MathF.Cos(a) * 11, f.Y - MathF.Sin(a) * 11);
            flake.LineTo(f.X + MathF.Cos(a) * 11, f.Y + MathF.Sin(a) * 11);
        }
        Brush.Stroke(c, flake, Notes.MumPen, 2.5f);
    }

    [Painter("close-up of a torch in moonlight, three coloured rings round its handle")]
    public static void TorchRingsCloseUp(SKCanvas c, SKRect r, SKColor[] rings)
    {
        Brush.Gradient(c, r, new SKColor(0x2E, 0x3A, 0x6A), new SKColor(0x4A, 0x5A, 0x8E));
        Brush.Glow(c, new SKPoint(r.MidX, r.MidY), r.Width * 0.6f, new SKColor(0xD8, 0xE6, 0xFF), 0.35f);
        // The torch lying along the picture, the three rings round its handle.
        c.Save();
        // From here to Restore the coordinates count from the picture's middle. The torch spans
        // -190 to 262 in pixels and does not shrink with r, so a narrow r would not contain it.
        c.Translate(r.MidX, r.MidY);
        var body = new SKRect(-190, -44, 150, 44);
        Brush.Fill(c, body, 30, Palette.Teal, 0.7f);
        Brush.Fill(c, new SKRect(150, -70, 250, 70), 24, ItemKit.Brass, 0.7f);
        Brush.Oval(c, new SKRect(230, -62, 262, 62), new SKColor(0xFF, 0xF0, 0xB8), 0.5f);
        // Each ring is 34 wide with a gap of 36 to the next, and stands 6 pixels proud of the body
        // above and below. As in the plan, three colours are required.
        foreach (var (x, col) in new[] { (-120f, rings[0]), (-50f, rings[1]), (20f, rings[2]) })
        {
            Brush.Fill(c, new SKRect(x, -50, x + 34, 50), 10, col, 0.8f);
            ItemKit.Shine(c, x + 10, -34, 5, 10, 0.6f, 0);
        }
        Brush.Line(c, new SKPoint(-180, -30), new SKPoint(140, -30), SKColors.White.WithAlpha(70), 6);
        // The vignette takes r in the canvas's earlier coordinates, so the shift must be undone
        // first.
        c.Restore();
        Paint.WarmVignette(c, r, 0.2f);
    }

    [Painter("the Keeper's red-pencil drawing: a moon, a torch and its beam, two stars and the day's number")]
    public static void MoonAndTorch(SKCanvas c, SKRect r, string day)
    {
        // Sizes come from the width alone, while heights affect placing; the pen widths of 6 and 4
        // stay fixed at any scale.
        var red = Notes.RedPencil;
        Pictograms.Moon(c, new SKPoint(r.Left + r.Width * 0.24f, r.Top + r.Height * 0.24f), r.Width * 0.12f, red, 6);
        Pictograms.Torch(c, new SKPoint(r.Left + r.Width * 0.6f, r.Top + r.Height * 0.5f), r.Width * 0.28f, 30, red, 6);
        Pictograms.Star(c, new SKPoint(r.Left + r.Width * 0.5f, r.Top + r.Height * 0.16f), r.Width * 0.06f, Palette.Butter, true, 4);
        Pictograms.Star(c, new SKPoint(r.Left + r.Width * 0.72f, r.Top + r.Height * 0.24f), r.Width * 0.05f, Palette.Butter, true, 4);
        Pictograms.Digits(c, day, new SKPoint(r.Right - r.Width * 0.2f, r.Bottom - r.Height * 0.16f), r.Width * 0.2f, red.WithAlpha(220));
    }

    private static SKPath LinePath(float x0, float y0, float x1, float y1)
    {
        var p = new SKPath();
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
        return p;
    }
}
