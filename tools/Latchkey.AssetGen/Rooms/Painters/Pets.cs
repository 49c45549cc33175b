/*
 * Paints a grey cat, a tan dog and the dog's basket onto an SKCanvas, one static method per pose.
 * The full-figure poses derive a scale s from the rectangle's width and place parts as offsets
 * times s from its centre and, in most, its bottom edge, so height never stretches the animal.
 * Paint order is the only depth: later shapes cover earlier ones, and moving a call changes what
 * overlaps what. The dog poses that show a face share the private Head method. Nothing is kept
 * between calls, and rotations and clips are undone by Save and Restore.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>The building's animals: Mochi the grey cat and Biscuit, Mrs. Ortiz's scruffy little dog, in his moods.</summary>
public static class Pets
{
    /// <summary>
    /// Base coat from which the tail edge, belly and paws are also derived, so a change here
    /// recolours nearly the whole cat.
    /// </summary>
    public static readonly SKColor MochiGrey = new(0x9A, 0x9C, 0xA8);
    /// <summary>
    /// Base coat of the dog. The tail edges, running legs and front paws are shaded, mixed or
    /// lightened from it and follow any change.
    /// </summary>
    public static readonly SKColor BiscuitFur = new(0xE2, 0xAE, 0x6E);
    public static readonly SKColor BiscuitPatch = new(0xFB, 0xEE, 0xD8);
    /// <summary>
    /// Used by Head and by BiscuitSitBack, which paints its own ears, so both views stay the same
    /// colour.
    /// </summary>
    public static readonly SKColor BiscuitEar = new(0x9A, 0x60, 0x3A);
    public static readonly SKColor Collar = new(0x2F, 0x8F, 0x8A);

    /// <summary>Mochi sitting, tail curled round her paws, looking out of the picture.</summary>
    [Painter("Mochi the cat, sitting")]
    public static void MochiSitting(SKCanvas c, SKRect r)
    {
        // One unit is 1/120 of the width: a rectangle 240 wide gives s = 2 and puts the head
        // centre 216 above the bottom. The ear tips are plotted 154 units up, so the rectangle
        // should be about 1.3 times as tall as it is wide to hold them.
        float cx = r.MidX, s = r.Width / 120f;
        Brush.GroundShadow(c, new SKRect(r.Left + 4, r.Bottom - 12 * s, r.Right - 4, r.Bottom + 6 * s));
        using var tail = new SKPath();
        tail.MoveTo(cx + 26 * s, r.Bottom - 12 * s);
        tail.CubicTo(cx + 70 * s, r.Bottom - 10 * s, cx + 60 * s, r.Bottom - 70 * s, cx + 40 * s, r.Bottom - 80 * s);
        // Stroking the same path twice, 16 units dark and then 11 units light, leaves a shaded
        // edge of 2.5 units on both sides. The body comes afterwards and hides the tail's root.
        Brush.Stroke(c, tail, Brush.Shade(MochiGrey), 16 * s);
        Brush.Stroke(c, tail, MochiGrey, 11 * s);
        using var body = Brush.Blob(0.45f, new(cx - 40 * s, r.Bottom), new(cx - 30 * s, r.Bottom - 90 * s), new(cx + 30 * s, r.Bottom - 90 * s), new(cx + 42 * s, r.Bottom));
        Brush.Fill(c, body, MochiGrey);
        Brush.FlatOval(c, new SKRect(cx - 16 * s, r.Bottom - 80 * s, cx + 16 * s, r.Bottom - 30 * s), Palette.Lighten(MochiGrey, 0.45f));
        var head = new SKPoint(cx, r.Bottom - 108 * s);
        // The factor -1 or +1 mirrors each offset about the head's centre. Ears go down before the
        // head oval so that it covers their lower ends.
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = Brush.Blob(0.2f, new(head.X + side * 30 * s, head.Y - 8 * s), new(head.X + side * 28 * s, head.Y - 46 * s), new(head.X + side * 8 * s, head.Y - 26 * s));
            Brush.Fill(c, ear, MochiGrey, 0.6f);
            using var inner = Brush.Blob(0.2f, new(head.X + side * 26 * s, head.Y - 14 * s), new(head.X + side * 25 * s, head.Y - 36 * s), new(head.X + side * 13 * s, head.Y - 24 * s));
            Brush.Flat(c, inner, Palette.Rose);
        }
        Brush.Oval(c, new SKRect(head.X - 36 * s, head.Y - 30 * s, head.X + 36 * s, head.Y + 28 * s), MochiGrey, 0.7f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The iris is 14 units wide and the pupil 5, which makes a slit. The whiskers start 20
            // units out, on the face, and end 42 to 44 units out, past the head's edge at 36.
            Brush.FlatOval(c, new SKRect(head.X + side * 14 * s - 7 * s, head.Y - 8 * s, head.X + side * 14 * s + 7 * s, head.Y + 6 * s), new SKColor(0xC8, 0xE0, 0x6A));
            Brush.FlatOval(c, new SKRect(head.X + side * 14 * s - 2.5f * s, head.Y - 7 * s, head.X + side * 14 * s + 2.5f * s, head.Y + 5 * s), Palette.Ink);
            Brush.Line(c, new SKPoint(head.X + side * 20 * s, head.Y + 12 * s), new SKPoint(head.X + side * 44 * s, head.Y + 8 * s), Palette.Cream.WithAlpha(200), 1.5f * s);
            Brush.Line(c, new SKPoint(head.X + side * 20 * s, head.Y + 16 * s), new SKPoint(head.X + side * 42 * s, head.Y + 20 * s), Palette.Cream.WithAlpha(200), 1.5f * s);
        }
        using var nose = Brush.Poly(new(head.X - 5 * s, head.Y + 8 * s), new(head.X + 5 * s, head.Y + 8 * s), new(head.X, head.Y + 14 * s));
        Brush.Flat(c, nose, Palette.Rose);
        // Painted last to lie over the body. Each paw is 24 units wide and centred 20 from the
        // middle, leaving a gap of 16 between them.
        foreach (var side in new[] { -1f, 1f })
            Brush.Oval(c, new SKRect(cx + side * 20 * s - 12 * s, r.Bottom - 14 * s, cx + side * 20 * s + 12 * s, r.Bottom), Palette.Lighten(MochiGrey, 0.2f), 0.5f);
    }

    /// <summary>Two green eyes shining in the dark: Mochi under the table in a power cut.</summary>
    [Painter("Mochi's eyes shining in the dark")]
    public static void MochiEyes(SKCanvas c, SKRect r)
    {
        // Everything here is a fraction of the rectangle, so its shape does stretch the eyes. At
        // width 100 the centres fall at 30 and 70 and each eye is 24 wide, leaving 16 between
        // them.
        foreach (var x in new[] { r.Left + r.Width * 0.3f, r.Left + r.Width * 0.7f })
        {
            Brush.Glow(c, new SKPoint(x, r.MidY), r.Height * 0.5f, Palette.Mint, 0.5f);
            Brush.FlatOval(c, new SKRect(x - r.Width * 0.12f, r.MidY - r.Height * 0.2f, x + r.Width * 0.12f, r.MidY + r.Height * 0.2f), new SKColor(0xC8, 0xF0, 0x7A));
            Brush.FlatOval(c, new SKRect(x - r.Width * 0.03f, r.MidY - r.Height * 0.17f, x + r.Width * 0.03f, r.MidY + r.Height * 0.17f), Palette.Ink);
        }
    }

    /// <summary>
    /// Works from a centre point and a scale, not a rectangle, so each pose can place and shrink
    /// the head on its own: the sleeping dog passes 0.95 of its scale and the running one 0.9.
    /// </summary>
    private static void Head(SKCanvas c, SKPoint head, float s, bool eyesShut, bool tongue)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = Brush.Blob(0.4f, new(head.X + side * 22 * s, head.Y - 26 * s), new(head.X + side * 46 * s, head.Y - 18 * s), new(head.X + side * 44 * s, head.Y + 22 * s), new(head.X + side * 30 * s, head.Y + 20 * s));
            Brush.Fill(c, ear, BiscuitEar, 0.6f);
        }
        Brush.Oval(c, new SKRect(head.X - 36 * s, head.Y - 34 * s, head.X + 36 * s, head.Y + 30 * s), BiscuitFur, 0.7f);
        Brush.FlatOval(c, new SKRect(head.X - 20 * s, head.Y - 4 * s, head.X + 20 * s, head.Y + 30 * s), BiscuitPatch);
        // Scruffy tufts on the crown.
        using var tuft = Brush.Poly(new(head.X - 14 * s, head.Y - 30 * s), new(head.X - 8 * s, head.Y - 46 * s), new(head.X - 2 * s, head.Y - 32 * s), new(head.X + 6 * s, head.Y - 48 * s), new(head.X + 12 * s, head.Y - 30 * s));
        // The tuft's lowest points lie 30 to 32 units above the centre, just inside the head oval,
        // so it joins the crown without a gap while its peaks at 46 and 48 stand clear.
        Brush.Fill(c, tuft, BiscuitFur, 0.5f);
        foreach (var side in new[] { -1f, 1f })
        {
            var e = new SKPoint(head.X + side * 15 * s, head.Y - 8 * s);
            if (eyesShut)
            {
                using var lid = new SKPath();
                // Angles run clockwise from the right because y grows downwards, so 10 to 170
                // degrees passes through the bottom of the oval and the closed lid bows down.
                lid.AddArc(new SKRect(e.X - 7 * s, e.Y - 5 * s, e.X + 7 * s, e.Y + 5 * s), 10, 160);
                Brush.Stroke(c, lid, Palette.Ink, 2.5f * s);
            }
            else
            {
                Brush.FlatOval(c, new SKRect(e.X - 6 * s, e.Y - 7 * s, e.X + 6 * s, e.Y + 7 * s), Palette.Ink);
                // The highlight is not multiplied by side: it sits left of centre in both eyes, as
                // light from one direction would.
                Brush.FlatOval(c, new SKRect(e.X - 3 * s, e.Y - 5 * s, e.X, e.Y - 2 * s), SKColors.White);
            }
        }
        Brush.Oval(c, new SKRect(head.X - 9 * s, head.Y + 6 * s, head.X + 9 * s, head.Y + 18 * s), Palette.Ink, 0.4f);
        // The tongue spans 22 to 38 units below the centre and the head oval ends at 30, so its
        // tip hangs 8 units below the chin.
        if (tongue)
            Brush.Oval(c, new SKRect(head.X - 7 * s, head.Y + 22 * s, head.X + 7 * s, head.Y + 38 * s), new SKColor(0xF0, 0x7A, 0x8A), 0.4f);
    }

    /// <summary>Biscuit curled up asleep, nose on his tail; his tag is hidden under his chin.</summary>
    [Painter("Biscuit the dog curled up asleep")]
    public static void BiscuitAsleep(SKCanvas c, SKRect r)
    {
        // Here one unit is 1/200 of the width. The highest letter Z starts 174 units above the
        // bottom, so the rectangle should be at least 0.87 times as tall as it is wide.
        float s = r.Width / 200f, cx = r.MidX, by = r.Bottom;
        using var body = Brush.Blob(0.45f, new(cx - 90 * s, by - 10 * s), new(cx - 70 * s, by - 90 * s), new(cx + 60 * s, by - 96 * s), new(cx + 94 * s, by - 14 * s));
        Brush.Fill(c, body, BiscuitFur);
        using var tail = new SKPath();
        tail.MoveTo(cx + 80 * s, by - 30 * s);
        tail.CubicTo(cx + 60 * s, by + 2 * s, cx - 10 * s, by, cx - 40 * s, by - 16 * s);
        // Painted after the body, unlike in the other poses with a tail behind, so that the tail
        // wraps across the front and ends below the head.
        Brush.Stroke(c, tail, Brush.Shade(BiscuitFur), 20 * s);
        Brush.Stroke(c, tail, Palette.Lighten(BiscuitFur, 0.1f), 14 * s);
        var head = new SKPoint(cx - 48 * s, by - 58 * s);
        Head(c, head, s * 0.95f, eyesShut: true, tongue: false);
        // Each Z is larger, higher and further right than the one before: sizes are 14, 19 and 24
        // units, rising 26 units a step.
        for (int k = 0; k < 3; k++)
            Pictograms.Draw(c, ZPath(head.X + (34 + k * 24) * s, head.Y - (64 + k * 26) * s, (14 + k * 5) * s), Palette.InkSoft, 3 * s);
    }

    /// <summary>
    /// Takes the top left corner and visits the corners of a square in one open stroke: top left,
    /// top right, bottom left, bottom right.
    /// </summary>
    private static SKPath ZPath(float x, float y, float size)
    {
        var p = new SKPath();
        p.MoveTo(x, y);
        p.LineTo(x + size, y);
        p.LineTo(x, y + size);
        p.LineTo(x + size, y + size);
        return p;
    }

    /// <summary>Biscuit awake and zooming: stretched out mid-dash, ears flying, with speed lines.</summary>
    [Painter("Biscuit awake, zooming")]
    public static void BiscuitZoom(SKCanvas c, SKRect r)
    {
        // A dog in mid-air has no ground line, so this pose hangs from the vertical middle, moved
        // down 10 units because the head and tail rise above the body.
        float s = r.Width / 220f, cx = r.MidX, cy = r.MidY + 10 * s;
        for (int i = 0; i < 3; i++)
            Brush.Line(c, new SKPoint(r.Left + 6 * s, cy - 20 * s + i * 22 * s), new SKPoint(r.Left + 50 * s, cy - 20 * s + i * 22 * s), Palette.Cream.WithAlpha(220), 5 * s);
        // Pairs of hip offset and swing in degrees. Positive angles turn a hanging leg towards the
        // left, so the hind pair trails and the front pair, with negative angles, reaches towards
        // the head.
        foreach (var (x, a) in new[] { (-50f, 40f), (-30f, 55f), (40f, -40f), (56f, -55f) })
        {
            // Saved and restored for each leg, or the rotations would add up from one leg to the
            // next.
            c.Save();
            c.RotateDegrees(a, cx + x * s, cy + 20 * s);
            Brush.Fill(c, new SKRect(cx + x * s - 8 * s, cy + 10 * s, cx + x * s + 8 * s, cy + 56 * s), 8 * s, Palette.Mix(BiscuitFur, Brush.Shade(BiscuitFur), 0.2f), 0.5f);
            c.Restore();
        }
        using var body = Brush.Blob(0.45f, new(cx - 70 * s, cy - 20 * s), new(cx + 50 * s, cy - 34 * s), new(cx + 70 * s, cy + 20 * s), new(cx - 60 * s, cy + 30 * s));
        Brush.Fill(c, body, BiscuitFur);
        Brush.FlatOval(c, new SKRect(cx - 30 * s, cy + 4 * s, cx + 40 * s, cy + 28 * s), BiscuitPatch);
        using var tail = new SKPath();
        tail.MoveTo(cx - 64 * s, cy - 10 * s);
        tail.QuadTo(cx - 90 * s, cy - 40 * s, cx - 84 * s, cy - 60 * s);
        Brush.Stroke(c, tail, BiscuitFur, 12 * s);
        Head(c, new SKPoint(cx + 70 * s, cy - 38 * s), s * 0.9f, eyesShut: false, tongue: true);
        // Comes after the head because it overlaps the lower left of the head oval, which would
        // otherwise cover part of it.
        Brush.Fill(c, new SKRect(cx + 40 * s, cy - 18 * s, cx + 64 * s, cy - 6 * s), 4 * s, Collar, 0.4f);
    }

    /// <summary>Biscuit sitting still, seen from behind, watching the TV.</summary>
    [Painter("Biscuit sitting with his back to us")]
    public static void BiscuitSitBack(SKCanvas c, SKRect r)
    {
        // Scale, body points and collar match BiscuitTurned, so both poses line up when drawn in
        // the same rectangle. Change them together.
        float s = r.Width / 160f, cx = r.MidX, by = r.Bottom;
        Brush.GroundShadow(c, new SKRect(cx - 66 * s, by - 16 * s, cx + 66 * s, by + 8 * s));
        using var tail = new SKPath();
        tail.MoveTo(cx + 20 * s, by - 10 * s);
        tail.CubicTo(cx + 70 * s, by - 4 * s, cx + 80 * s, by - 40 * s, cx + 66 * s, by - 54 * s);
        Brush.Stroke(c, tail, Brush.Shade(BiscuitFur), 16 * s);
        Brush.Stroke(c, tail, BiscuitFur, 11 * s);
        using var body = Brush.Blob(0.45f, new(cx - 56 * s, by), new(cx - 40 * s, by - 110 * s), new(cx + 40 * s, by - 110 * s), new(cx + 56 * s, by));
        Brush.Fill(c, body, BiscuitFur);
        var head = new SKPoint(cx, by - 136 * s);
        // Ears and skull are painted here instead of through Head, which would add eyes, muzzle
        // and nose to the back of the head.
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = Brush.Blob(0.4f, new(head.X + side * 20 * s, head.Y - 24 * s), new(head.X + side * 46 * s, head.Y - 14 * s), new(head.X + side * 44 * s, head.Y + 24 * s), new(head.X + side * 28 * s, head.Y + 20 * s));
            Brush.Fill(c, ear, BiscuitEar, 0.6f);
        }
        Brush.Oval(c, new SKRect(head.X - 38 * s, head.Y - 34 * s, head.X + 38 * s, head.Y + 32 * s), BiscuitFur, 0.7f);
        Brush.Fill(c, new SKRect(cx - 34 * s, by - 110 * s, cx + 34 * s, by - 98 * s), 5 * s, Collar, 0.4f);
    }

    /// <summary>Biscuit turned round to face Mina, his round brass tag showing the code.</summary>
    [Painter("Biscuit turned round, his tag reading 'tag'")]
    public static void BiscuitTurned(SKCanvas c, SKRect r, string tag)
    {
        float s = r.Width / 160f, cx = r.MidX, by = r.Bottom;
        Brush.GroundShadow(c, new SKRect(cx - 66 * s, by - 16 * s, cx + 66 * s, by + 8 * s));
        using var body = Brush.Blob(0.45f, new(cx - 56 * s, by), new(cx - 40 * s, by - 110 * s), new(cx + 40 * s, by - 110 * s), new(cx + 56 * s, by));
        Brush.Fill(c, body, BiscuitFur);
        Brush.FlatOval(c, new SKRect(cx - 30 * s, by - 100 * s, cx + 30 * s, by - 20 * s), BiscuitPatch);
        foreach (var side in new[] { -1f, 1f })
            Brush.Oval(c, new SKRect(cx + side * 26 * s - 16 * s, by - 22 * s, cx + side * 26 * s + 16 * s, by), Palette.Lighten(BiscuitFur, 0.15f), 0.5f);
        // Must come before Head: the tongue reaches down to 102 units above the bottom and so
        // hangs over the collar, which spans 110 to 98.
        Brush.Fill(c, new SKRect(cx - 34 * s, by - 110 * s, cx + 34 * s, by - 98 * s), 5 * s, Collar, 0.4f);
        Head(c, new SKPoint(cx, by - 140 * s), s, eyesShut: false, tongue: true);
        // The tag's top edge is 100 units up and the collar's lower edge 98, so they overlap by 2
        // and the tag looks attached. The text size is fixed at 24 units whatever the length of
        // the string, so the code has to be short.
        var tagCentre = new SKPoint(cx, by - 76 * s);
        Brush.Oval(c, new SKRect(tagCentre.X - 30 * s, tagCentre.Y - 24 * s, tagCentre.X + 30 * s, tagCentre.Y + 24 * s), Palette.Brass, 0.7f);
        Items.ItemKit.Glyphs(c, tag, tagCentre, 24 * s, Palette.Mix(Palette.BrassDeep, Palette.Ink, 0.5f));
    }

    /// <summary>A round dog basket with a cushion (Biscuit's bed).</summary>
    [Painter("a dog basket: its back and cushion, or its front rim")]
    public static void Basket(SKCanvas c, SKRect r, bool front)
    {
        // Meant for two calls with the same rectangle: front false, then the animal, then front
        // true, so that the rim hides the animal's lower part. The insets are plain canvas units
        // and do not scale with the rectangle.
        var wicker = new SKColor(0xC8, 0x94, 0x58);
        if (!front)
        {
            Brush.GroundShadow(c, new SKRect(r.Left, r.Bottom - 30, r.Right, r.Bottom + 10), 0.3f);
            Brush.Oval(c, new SKRect(r.Left, r.Top, r.Right, r.Bottom - 10), Brush.Shade(wicker), 0.5f);
            Brush.Oval(c, new SKRect(r.Left + 18, r.Top + 12, r.Right - 18, r.Bottom - 26), Palette.Teal, 0.6f);
            return;
        }
        using var rim = new SKPath();
        rim.MoveTo(r.Left, r.Top + r.Height * 0.45f);
        // A quadratic curve passes halfway between its ends and its control point, so the upper
        // edge dips from 45% to 60% of the height in the middle.
        rim.QuadTo(r.MidX, r.Top + r.Height * 0.75f, r.Right, r.Top + r.Height * 0.45f);
        rim.LineTo(r.Right - 10, r.Bottom - 14);
        rim.QuadTo(r.MidX, r.Bottom + 10, r.Left + 10, r.Bottom - 14);
        rim.Close();
        Brush.Fill(c, rim, wicker);
        c.Save();
        // The weave lines run the full height of the rectangle. Without this clip they would cross
        // the cushion and whatever lies on it.
        c.ClipPath(rim, SKClipOperation.Intersect, true);
        for (float x = r.Left; x < r.Right; x += 18)
            Brush.Line(c, new SKPoint(x, r.Top), new SKPoint(x + 10, r.Bottom), Brush.Shade(wicker).WithAlpha(110), 3);
        c.Restore();
        // Stroked after Restore because the clip would cut away the outer half of the 5 unit
        // outline.
        Brush.Stroke(c, rim, Palette.Lighten(wicker, 0.2f), 5);
    }
}
