/*
 * Draws the picture messages on notes by arranging Pictograms symbols inside the note's rectangle.
 * Mum's notes use her pen and the Keeper's use the red pencil, so the colour tells who is writing.
 * Symbol positions are mostly fractions of the rectangle, which lets one drawing serve notes of
 * different sizes. Each call stands alone and draws just the marks, so the paper has to be on the
 * canvas beforehand.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>The drawings on the notes people leave, scaled to the note: each says what it shows.</summary>
public static class NoteDrawings
{
    /// <summary>
    /// Line widths follow the note's width, so a note 200 wide is drawn with strokes of 7. The
    /// arrow runs from near the bottom to the halfway mark, just under the shelf, which takes the
    /// upper 42 percent.
    /// </summary>
    [Painter("Mum's pictogram: a key on a high shelf, an arrow up to it, a red heart")]
    public static void KeyOnHighShelf(SKCanvas c, SKRect r)
    {
        var pen = Notes.MumPen;
        Pictograms.Shelf(c, new SKRect(r.Left + 6, r.Top + 8, r.Right - 6, r.Top + r.Height * 0.42f), pen, r.Width * 0.035f);
        Pictograms.Key(c, new SKPoint(r.Left + r.Width * 0.32f, r.Top + r.Height * 0.14f), r.Width * 0.42f, pen, r.Width * 0.035f);
        Pictograms.Arrow(c, new SKPoint(r.Left + r.Width * 0.24f, r.Bottom - r.Height * 0.08f), new SKPoint(r.Left + r.Width * 0.24f, r.Top + r.Height * 0.5f), pen, r.Width * 0.035f);
        Pictograms.Heart(c, new SKPoint(r.Right - r.Width * 0.3f, r.Bottom - r.Height * 0.26f), r.Width * 0.16f, Palette.KeeperRed, r.Width * 0.03f, filled: true);
    }

    /// <summary>
    /// The door takes the left half, while the sun and the day share one centre line a quarter of
    /// the width in from the right. The stroke stays at 6 whatever the size of the note.
    /// </summary>
    [Painter("the Keeper's red-pencil drawing: one door, a sun and the day's number")]
    public static void DoorAndSun(SKCanvas c, SKRect r, string day)
    {
        var red = Notes.RedPencil;
        Pictograms.Door(c, new SKRect(r.Left + r.Width * 0.16f, r.Top + r.Height * 0.2f, r.Left + r.Width * 0.5f, r.Bottom - 20), red, 6);
        Pictograms.Sun(c, new SKPoint(r.Right - r.Width * 0.25f, r.Top + r.Height * 0.3f), r.Width * 0.1f, red, 6);
        Pictograms.Digits(c, day, new SKPoint(r.Right - r.Width * 0.25f, r.Bottom - r.Height * 0.2f), r.Width * 0.2f, red.WithAlpha(220));
    }

    /// <summary>
    /// The layout turns on shape: a note 200 wide is stacked once it is more than 180 high, and
    /// otherwise runs in a row.
    /// </summary>
    [Painter("a pictogram note: a dog tag with three digit boxes, a TV, a clock at four (in a row, or stacked on a tall note)")]
    public static void TagTvAndClock(SKCanvas c, SKRect r)
    {
        var pen = Notes.MumPen;
        // Three pictures in a row on a wide note, one above another on a tall one.
        bool tall = r.Height > r.Width * 0.9f;
        float line = Math.Max(3, Math.Min(r.Width, r.Height) * 0.025f);
        // Gives the centre of one of three equal cells. On a note 300 by 120 at the origin the
        // centres are x 50, 150 and 250, all at y 60.
        SKPoint Cell(int i) => tall ? new SKPoint(r.MidX, r.Top + r.Height * (i + 0.5f) / 3f) : new SKPoint(r.Left + r.Width * (i + 0.5f) / 3f, r.MidY);
        // Based on the shorter side of a cell, so symbols fit either way round. That same 300 by
        // 120 note gives 42, so the tag is 84 across in a cell 100 wide.
        float t = (tall ? Math.Min(r.Width, r.Height / 3f) : Math.Min(r.Width / 3f, r.Height)) * 0.42f;
        var tag = Cell(0);
        using var tagPath = new SKPath();
        tagPath.AddCircle(tag.X, tag.Y, t);
        tagPath.AddCircle(tag.X, tag.Y - t * 0.78f, t * 0.12f);
        Pictograms.Draw(c, tagPath, pen, line);
        for (int i = 0; i < 3; i++)
        {
            // Boxes are 0.38 t wide and 0.5 t apart, running from 0.72 t left of the centre to
            // 0.66 t right of it, which keeps the row inside the tag's circle.
            var box = new SKRect(tag.X - t * 0.72f + i * t * 0.5f, tag.Y - t * 0.2f, tag.X - t * 0.34f + i * t * 0.5f, tag.Y + t * 0.3f);
            using var b = new SKPath();
            b.AddRect(box);
            Pictograms.Draw(c, b, pen, line * 0.7f);
        }
        var tv = Cell(1);
        Pictograms.Tv(c, new SKRect(tv.X - t * 0.9f, tv.Y - t * 0.5f, tv.X + t * 0.9f, tv.Y + t * 0.6f), pen, line);
        Pictograms.Clock(c, Cell(2), t * 0.85f, 4, pen, line);
    }

    [Painter("the Keeper's red-pencil drawing: a dog, a key tag and the day's number")]
    public static void DogAndTag(SKCanvas c, SKRect r, string day)
    {
        var red = Notes.RedPencil;
        Pictograms.Dog(c, new SKPoint(r.Left + r.Width * 0.36f, r.Top + r.Height * 0.42f), r.Width * 0.42f, red, 6);
        using var tag = new SKPath();
        tag.AddRoundRect(new SKRoundRect(new SKRect(r.Right - r.Width * 0.34f, r.Top + r.Height * 0.2f, r.Right - r.Width * 0.1f, r.Top + r.Height * 0.5f), 14, 14));
        // The hole sits at 0.78 of the width, midway between the tag's sides at 0.66 and 0.9, and
        // shares the tag's path so that both are drawn in one go.
        tag.AddCircle(r.Right - r.Width * 0.22f, r.Top + r.Height * 0.26f, 7);
        Pictograms.Draw(c, tag, red, 5);
        Pictograms.Digits(c, day, new SKPoint(r.Right - r.Width * 0.2f, r.Bottom - r.Height * 0.16f), r.Width * 0.2f, red.WithAlpha(220));
    }
}
