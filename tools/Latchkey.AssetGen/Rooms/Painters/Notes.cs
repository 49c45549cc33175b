using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>The Keeper's envelopes and notes (red pencil, heart-bowed key) and Mum's notes (teal pen pictograms).</summary>
public static class Notes
{
    public static readonly SKColor RedPencil = new(0xC8, 0x3A, 0x32);
    public static readonly SKColor MumPen = new(0x1F, 0x67, 0x84);

    /// <summary>The Keeper's envelope: cream, flap shut with a red heart-key seal.</summary>
    [Painter("the Keeper's envelope with its heart-key seal")]
    public static void Envelope(SKCanvas c, SKRect r, float tilt)
    {
        c.Save();
        c.RotateDegrees(tilt, r.MidX, r.MidY);
        Brush.Flat(c, new SKRect(r.Left + 4, r.Top + 8, r.Right + 4, r.Bottom + 8), 4, Palette.Ink.WithAlpha(70), 6);
        Brush.Fill(c, r, 5, new SKColor(0xFB, 0xF0, 0xD8), 0.3f, 0.2f, 0.1f);
        using var flap = Brush.Poly(new(r.Left + 2, r.Top + 2), new(r.Right - 2, r.Top + 2), new(r.MidX, r.MidY + r.Height * 0.12f));
        Brush.Fill(c, flap, new SKColor(0xF1, 0xE2, 0xC2), 0.3f, 0.2f, 0.05f);
        using var edge = new SKPath();
        edge.MoveTo(r.Left + 4, r.Bottom - 4);
        edge.LineTo(r.MidX, r.MidY + r.Height * 0.05f);
        edge.LineTo(r.Right - 4, r.Bottom - 4);
        Brush.Stroke(c, edge, new SKColor(0xD8, 0xC4, 0x9C), 2);
        var seal = new SKPoint(r.MidX, r.MidY + r.Height * 0.1f);
        Brush.Oval(c, new SKRect(seal.X - 14, seal.Y - 13, seal.X + 14, seal.Y + 13), RedPencil, 0.6f);
        using var heart = Items.ItemKit.Heart(seal.X, seal.Y, 7);
        Brush.Flat(c, heart, Palette.Lighten(RedPencil, 0.35f));
        c.Restore();
    }

    /// <summary>The Keeper's note, shown large: cream card, the day's drawing in red pencil, the heart-key signature.</summary>
    [Painter("the Keeper's note card with a drawing in red pencil and the heart-key signature")]
    public static void KeeperNote(SKCanvas c, SKRect r, Action<SKCanvas, SKRect> drawing)
    {
        Pictograms.Paper(c, r, new SKColor(0xFD, 0xF5, 0xE2), -2f, tape: false);
        c.Save();
        c.RotateDegrees(-2f, r.MidX, r.MidY);
        var area = new SKRect(r.Left + 40, r.Top + 40, r.Right - 40, r.Bottom - 110);
        drawing(c, area);
        Pictograms.KeeperKey(c, new SKPoint(r.Right - 150, r.Bottom - 60), 90, RedPencil, 4.5f);
        c.Restore();
    }

    /// <summary>A small note taped somewhere: a pictogram in Mum's teal pen.</summary>
    [Painter("a small taped note with a drawing in teal pen")]
    public static void MumNote(SKCanvas c, SKRect r, float tilt, Action<SKCanvas, SKRect> drawing)
    {
        Pictograms.Paper(c, r, new SKColor(0xFF, 0xF8, 0xC8), tilt);
        c.Save();
        c.RotateDegrees(tilt, r.MidX, r.MidY);
        drawing(c, SKRect.Inflate(r, -r.Width * 0.12f, -r.Height * 0.12f));
        c.Restore();
    }
}
