using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>The drawings on the notes people leave, scaled to the note: each says what it shows.</summary>
public static class NoteDrawings
{
    [Painter("Mum's pictogram: a key on a high shelf, an arrow up to it, a red heart")]
    public static void KeyOnHighShelf(SKCanvas c, SKRect r)
    {
        var pen = Notes.MumPen;
        Pictograms.Shelf(c, new SKRect(r.Left + 6, r.Top + 8, r.Right - 6, r.Top + r.Height * 0.42f), pen, r.Width * 0.035f);
        Pictograms.Key(c, new SKPoint(r.Left + r.Width * 0.32f, r.Top + r.Height * 0.14f), r.Width * 0.42f, pen, r.Width * 0.035f);
        Pictograms.Arrow(c, new SKPoint(r.Left + r.Width * 0.24f, r.Bottom - r.Height * 0.08f), new SKPoint(r.Left + r.Width * 0.24f, r.Top + r.Height * 0.5f), pen, r.Width * 0.035f);
        Pictograms.Heart(c, new SKPoint(r.Right - r.Width * 0.3f, r.Bottom - r.Height * 0.26f), r.Width * 0.16f, Palette.KeeperRed, r.Width * 0.03f, filled: true);
    }

    [Painter("the Keeper's red-pencil drawing: one door, a sun and the day's number")]
    public static void DoorAndSun(SKCanvas c, SKRect r, string day)
    {
        var red = Notes.RedPencil;
        Pictograms.Door(c, new SKRect(r.Left + r.Width * 0.16f, r.Top + r.Height * 0.2f, r.Left + r.Width * 0.5f, r.Bottom - 20), red, 6);
        Pictograms.Sun(c, new SKPoint(r.Right - r.Width * 0.25f, r.Top + r.Height * 0.3f), r.Width * 0.1f, red, 6);
        Pictograms.Digits(c, day, new SKPoint(r.Right - r.Width * 0.25f, r.Bottom - r.Height * 0.2f), r.Width * 0.2f, red.WithAlpha(220));
    }
}
