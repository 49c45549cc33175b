/*
 * Draws small household things from a rectangle or anchor point, layering them from back to front
 * with Brush: shadow first, then body, then trim that hides the joins. Photo places its people
 * through Figure, and HookRail repeats Hook. Plant and Books take their variety from seeded noise,
 * so the same input repeats the same picture as long as the noise is drawn in the same order.
 * Methods that clip, rotate or scale the canvas save it first and restore it after, so later
 * drawing is unaffected. Several things reach outside the rectangle they are given, so the canvas
 * needs some room around it.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Items;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>Small furnishings: frames, hooks, hat boxes, plants, books, the red string.</summary>
public static class Decor
{
    /// <summary>A framed family photo; torn, its top-right corner is missing (the story's torn photo).</summary>
    [Painter("a framed family photo, torn at a corner if asked")]
    public static void Photo(SKCanvas c, SKRect r, bool torn)
    {
        Brush.Flat(c, new SKRect(r.Left + 6, r.Top + 8, r.Right + 6, r.Bottom + 8), 6, Palette.Ink.WithAlpha(60), 6);
        Brush.Fill(c, r, 6, new SKColor(0xB8, 0x7A, 0x48), 0.5f);
        // Two insets make a wooden frame 14 px wide and a cream mount 6 px wide: a 200 by 160
        // frame leaves a 160 by 120 image.
        var pic = SKRect.Inflate(r, -14, -14);
        Brush.Flat(c, pic, 2, Palette.Cream);
        var img = SKRect.Inflate(pic, -6, -6);
        c.Save();
        using var clip = new SKPath();
        if (torn)
        {
            // The tear starts 34% of the width in from the right and ends 38% of the way down. For
            // a 100 by 100 image at the origin that is (66, 0) to (100, 38).
            float tx = img.Right - img.Width * 0.34f, ty = img.Top + img.Height * 0.38f;
            // The outline follows the jagged tear, then the rest of the image's border. The jags
            // are fixed pixel steps, so they run neatly left to right only while the image is
            // wider than about 88 px.
            clip.AddPoly([new(img.Left, img.Top), new(tx, img.Top), new(tx + 6, img.Top + 10), new(tx + 16, img.Top + 8), new(tx + 20, ty - 20),
                new(img.Right - 10, ty - 6), new(img.Right, ty), new(img.Right, img.Bottom), new(img.Left, img.Bottom)]);
        }
        else
            clip.AddRect(img);
        // Sky, ground and people are all cut by this clip, so in a torn photo the cream mount
        // shows through at the missing corner.
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        Brush.Gradient(c, img, new SKColor(0xA8, 0xD4, 0xE0), new SKColor(0xE8, 0xD8, 0xA8));
        Brush.Fill(c, new SKRect(img.Left, img.Bottom - img.Height * 0.3f, img.Right, img.Bottom), 0, new SKColor(0x9A, 0xC0, 0x6A), 0.3f);
        // Two figures: a woman and a small girl; the third, on the torn side, is gone but for a shoulder.
        Figure(c, new SKPoint(img.Left + img.Width * 0.28f, img.Bottom - img.Height * 0.18f), img.Height * 0.6f, Palette.Teal, new SKColor(0x7A, 0x4A, 0x32));
        Figure(c, new SKPoint(img.Left + img.Width * 0.52f, img.Bottom - img.Height * 0.14f), img.Height * 0.38f, Palette.Butter, new SKColor(0x3E, 0x2A, 0x22));
        // This figure is drawn in both cases and the clip decides what is seen. Its face centres
        // about 32% down the image, above the tear's end at 38%, while its shoulders sit near 41%
        // and survive.
        Figure(c, new SKPoint(img.Right - img.Width * 0.12f, img.Bottom - img.Height * 0.18f), img.Height * 0.66f, Palette.Slate, new SKColor(0xD8, 0xD0, 0xC8));
        c.Restore();
        // The tear's edge is stroked after the clip is lifted, otherwise half the line's width
        // would be cut away. Its points repeat those of the clip and must change together with
        // them.
        if (torn)
        {
            float tx = img.Right - img.Width * 0.34f, ty = img.Top + img.Height * 0.38f;
            using var edge = new SKPath();
            edge.AddPoly([new(tx, img.Top), new(tx + 6, img.Top + 10), new(tx + 16, img.Top + 8), new(tx + 20, ty - 20), new(img.Right - 10, ty - 6), new(img.Right, ty)], false);
            Brush.Stroke(c, edge, Palette.Cream, 3);
        }
        // Two cords run from a nail 20 px above the frame; the nail is drawn last to cover where
        // they meet. Leave about 24 px free above the rectangle.
        Brush.Line(c, new SKPoint(r.MidX, r.Top - 20), new SKPoint(r.Left + 16, r.Top + 2), Palette.InkSoft, 2);
        Brush.Line(c, new SKPoint(r.MidX, r.Top - 20), new SKPoint(r.Right - 16, r.Top + 2), Palette.InkSoft, 2);
        Brush.FlatOval(c, new SKRect(r.MidX - 4, r.Top - 24, r.MidX + 4, r.Top - 16), Palette.Brass);
    }

    /// <summary>A simple head-and-shoulders figure, the way people appear in pictures.</summary>
    public static void Figure(SKCanvas c, SKPoint feet, float height, SKColor clothes, SKColor hair)
    {
        // Proportions hang on the height: at 100, the shoulders are 62 above the feet, the head
        // unit is 16, the face centres about 76 up and the hair tops out near 95.
        float head = height * 0.16f;
        using var body = Brush.Blob(0.4f, new(feet.X - height * 0.2f, feet.Y), new(feet.X - height * 0.16f, feet.Y - height * 0.62f),
            new(feet.X + height * 0.16f, feet.Y - height * 0.62f), new(feet.X + height * 0.2f, feet.Y));
        Brush.Fill(c, body, clothes, 0.6f);
        var faceCentre = new SKPoint(feet.X, feet.Y - height * 0.62f - head * 0.9f);
        // The hair goes down before the face, which covers its middle and leaves a rim over the
        // top and sides.
        Brush.FlatOval(c, new SKRect(faceCentre.X - head * 1.05f, faceCentre.Y - head * 1.15f, faceCentre.X + head * 1.05f, faceCentre.Y + head * 0.5f), hair);
        Brush.Oval(c, new SKRect(faceCentre.X - head * 0.85f, faceCentre.Y - head * 0.8f, faceCentre.X + head * 0.85f, faceCentre.Y + head), new SKColor(0xF2, 0xC8, 0xA0), 0.5f);
    }

    /// <summary>A row of brass coat hooks on a wooden rail.</summary>
    [Painter("a coat-hook rail")]
    public static void HookRail(SKCanvas c, SKRect rail, int hooks, SKColor wood)
    {
        Brush.Flat(c, new SKRect(rail.Left + 4, rail.Top + 6, rail.Right + 4, rail.Bottom + 8), 6, Palette.Ink.WithAlpha(50), 6);
        Brush.Fill(c, rail, 6, wood, 0.5f);
        for (int i = 0; i < hooks; i++)
        {
            // Each hook sits in the middle of an equal share of the rail: three hooks on 300 px
            // land at 50, 150 and 250. With zero hooks only the bare rail is drawn.
            float x = rail.Left + rail.Width * (i + 0.5f) / hooks;
            Hook(c, new SKPoint(x, rail.MidY));
        }
    }

    [Painter("a single coat hook")]
    public static void Hook(SKCanvas c, SKPoint at, float scale = 1f)
    {
        using var hook = new SKPath();
        hook.MoveTo(at.X, at.Y);
        hook.LineTo(at.X, at.Y + 26 * scale);
        hook.QuadTo(at.X, at.Y + 40 * scale, at.X + 14 * scale, at.Y + 34 * scale);
        // The same path is stroked twice, dark and wide, then bright and narrow, leaving a dark
        // rim of 1.5 px on each side at scale 1.
        Brush.Stroke(c, hook, Palette.BrassDeep, 7 * scale);
        Brush.Stroke(c, hook, Palette.Brass, 4 * scale);
        Brush.Oval(c, new SKRect(at.X - 7 * scale, at.Y - 7 * scale, at.X + 7 * scale, at.Y + 7 * scale), Palette.Brass, 0.6f);
    }

    [Painter("a round hat box with a band")]
    public static void HatBox(SKCanvas c, SKRect r, SKColor colour, SKColor band)
    {
        Brush.Fill(c, new SKRect(r.Left, r.Top + r.Height * 0.15f, r.Right, r.Bottom), 10, colour, 0.5f);
        // The lid is 4 px wider on each side and reaches below the body's top edge, which starts
        // at 15% of the height, so it hides that edge.
        Brush.Fill(c, new SKRect(r.Left - 4, r.Top, r.Right + 4, r.Top + r.Height * 0.3f), 10, Palette.Lighten(colour, 0.12f), 0.5f);
        Brush.Flat(c, new SKRect(r.Left, r.Top + r.Height * 0.5f, r.Right, r.Top + r.Height * 0.62f), 0, band);
    }

    /// <summary>The end of the red string hanging over a shelf edge, from its top (anchor) down.</summary>
    [Painter("the end of a red string dangling from a point")]
    public static void StringEnd(SKCanvas c, SKPoint top, float length, float sway)
    {
        using var s = new SKPath();
        s.MoveTo(top);
        // The control points lie on opposite sides, which gives an S-curve. Zero sway hangs
        // straight; a negative one mirrors it.
        s.CubicTo(top.X + sway, top.Y + length * 0.35f, top.X - sway * 0.6f, top.Y + length * 0.7f, top.X + sway * 0.3f, top.Y + length);
        Brush.Stroke(c, s, Brush.Shade(Palette.KeeperRed), 7);
        Brush.Stroke(c, s, Palette.KeeperRed, 4.5f);
        // The knot is centred on the string's end, at 0.3 of the sway, and reaches 8 px below the
        // given length.
        Brush.Oval(c, new SKRect(top.X + sway * 0.3f - 6, top.Y + length - 4, top.X + sway * 0.3f + 6, top.Y + length + 8), Palette.KeeperRed, 0.5f);
    }

    /// <summary>A little bow of red string tied somewhere: the motif hidden in every room.</summary>
    [Painter("a small red bow (a day's hidden string)")]
    public static void RedBow(SKCanvas c, SKPoint at, float size)
    {
        using var loops = new SKPath();
        loops.MoveTo(at);
        // Each loop leaves the knot and returns to it in one curve. The moves that follow start
        // the two loose ends as separate strands of unequal length.
        loops.CubicTo(at.X - size, at.Y - size * 0.8f, at.X - size, at.Y + size * 0.6f, at.X, at.Y);
        loops.CubicTo(at.X + size, at.Y - size * 0.8f, at.X + size, at.Y + size * 0.6f, at.X, at.Y);
        loops.MoveTo(at);
        loops.QuadTo(at.X - size * 0.3f, at.Y + size * 0.8f, at.X - size * 0.5f, at.Y + size * 1.3f);
        loops.MoveTo(at);
        loops.QuadTo(at.X + size * 0.4f, at.Y + size * 0.8f, at.X + size * 0.6f, at.Y + size * 1.2f);
        // The width is 18% of the size, so size 30 gives 5.4 px; the floor of 3 keeps a tiny bow
        // visible.
        Brush.Stroke(c, loops, Palette.KeeperRed, Math.Max(3, size * 0.18f));
    }

    [Painter("a potted plant")]
    public static void Plant(SKCanvas c, SKRect pot, float height, SKColor leaf)
    {
        Brush.GroundShadow(c, new SKRect(pot.Left - 6, pot.Bottom - 10, pot.Right + 6, pot.Bottom + 10));
        // The seed comes from the pot's left edge, so a plant keeps its leaves from run to run but
        // changes them when moved sideways.
        var noise = new SeededNoise(SeededNoise.SeedOf("plant" + pot.Left));
        for (int i = 0; i < 9; i++)
        {
            // The angles run from -150 to -30 in steps of 15, plus jitter. Adding 90 below turns
            // them into tilts from -60 to 60 degrees around the middle of the pot's rim, a fan
            // that opens upwards.
            float a = -150 + i * 15 + noise.NextSigned() * 6;
            float len = height * (0.6f + noise.NextFloat() * 0.4f);
            // Saving and restoring around each leaf stops the rotations from adding up.
            c.Save();
            c.RotateDegrees(a + 90, pot.MidX, pot.Top);
            using var l = Brush.Blob(0.5f, new(pot.MidX - len * 0.14f, pot.Top - len * 0.5f), new(pot.MidX, pot.Top - len), new(pot.MidX + len * 0.14f, pot.Top - len * 0.5f), new(pot.MidX, pot.Top));
            Brush.Fill(c, l, i % 2 == 0 ? leaf : Brush.Shade(leaf), 0.5f);
            c.Restore();
        }
        // The pot is painted after the leaves so that it hides where they all start.
        using var potPath = Brush.Blob(0.12f, new(pot.Left, pot.Top), new(pot.Right, pot.Top), new(pot.Right - pot.Width * 0.12f, pot.Bottom), new(pot.Left + pot.Width * 0.12f, pot.Bottom));
        Brush.Fill(c, potPath, Palette.Terracotta);
        Brush.Fill(c, new SKRect(pot.Left - 4, pot.Top - 4, pot.Right + 4, pot.Top + 14), 4, Palette.Lighten(Palette.Terracotta, 0.1f), 0.4f);
    }

    /// <summary>Books standing on a shelf, in the room's palette.</summary>
    [Painter("a row of books on a shelf, sized from the seed")]
    public static void Books(SKCanvas c, float left, float right, float shelfY, float maxHeight, uint seed, SKColor[] colours)
    {
        // The sequence of noise draws decides the whole shelf: adding, removing or reordering one
        // changes the books after it.
        var noise = new SeededNoise(seed);
        float x = left;
        int i = 0;
        // A book is at least 14 px wide, so the loop ends once less than that is left.
        while (x < right - 14)
        {
            float w = 14 + noise.NextFloat() * 14, h = maxHeight * (0.7f + noise.NextFloat() * 0.3f);
            // A book that would stick out past the right end ends the row, leaving a gap instead
            // of an overhang.
            if (x + w > right)
                break;
            // The colour array must not be empty, because its length is the divisor here.
            var col = colours[(i + noise.Next(colours.Length)) % colours.Length];
            // Some books lie flat, where the height becomes the length, so that needs its own room
            // check. A book 20 wide and 80 high takes 80 px lying down and moves x on by 83;
            // standing, it moves x by 21.5.
            if (noise.NextFloat() < 0.12f && x + h < right)
            {
                Brush.Fill(c, new SKRect(x, shelfY - w, x + h, shelfY), 2, col, 0.4f);
                x += h + 3;
            }
            else
            {
                Brush.Fill(c, new SKRect(x, shelfY - h, x + w, shelfY), 2, col, 0.4f);
                Brush.Line(c, new SKPoint(x + 3, shelfY - h * 0.8f), new SKPoint(x + w - 3, shelfY - h * 0.8f), Palette.Lighten(col, 0.4f), 2);
                x += w + 1.5f;
            }
            i++;
        }
    }

    /// <summary>An item drawn without its outline (a used item that has become part of the room).</summary>
    [Painter("an item's picture without its pick-up outline (hooked, hung, in use)")]
    public static void UsedItem(SKCanvas c, string kind, SKRect r)
    {
        c.Save();
        // Moving before scaling keeps the rectangle's corner in canvas pixels. The art's square is
        // stretched to the rectangle, so a rectangle that is not square distorts it.
        c.Translate(r.Left, r.Top);
        c.Scale(r.Width / ItemArt.Size, r.Height / ItemArt.Size);
        ItemArt.PaintBare(kind, c);
        c.Restore();
    }

    [Painter("an umbrella stand with two furled umbrellas")]
    public static void UmbrellaStand(SKCanvas c, SKRect r)
    {
        Brush.GroundShadow(c, new SKRect(r.Left - 6, r.Bottom - 10, r.Right + 6, r.Bottom + 12));
        foreach (var (dx, col, tilt) in new[] { (-6f, new SKColor(0x2E, 0x4E, 0x7A), -8f), (8f, HomePalette.RugBorder, 6f) })
        {
            c.Save();
            // The tilt pivots 40 px below the rim, inside the stand, so the umbrellas lean apart
            // from within it.
            c.RotateDegrees(tilt, r.MidX + dx, r.Top + 40);
            using var furled = Brush.Blob(0.3f, new(r.MidX + dx - 10, r.Top + 30), new(r.MidX + dx, r.Top - 70), new(r.MidX + dx + 10, r.Top + 30));
            Brush.Fill(c, furled, col, 0.6f);
            using var handle = new SKPath();
            handle.MoveTo(r.MidX + dx, r.Top - 66);
            handle.LineTo(r.MidX + dx, r.Top - 90);
            // Starting at the right side of the oval and sweeping back half a turn draws the crook
            // over the top to the left, joined to the shaft by a line. It rises about 104 px above
            // the stand, which needs free space there.
            handle.ArcTo(new SKRect(r.MidX + dx - 16, r.Top - 104, r.MidX + dx, r.Top - 88), 0, -180, false);
            Brush.Stroke(c, handle, new SKColor(0x7A, 0x50, 0x36), 5);
            c.Restore();
        }
        // Painted last so that the stand hides the umbrellas' lower ends.
        Brush.Fill(c, r, 8, HomePalette.Wainscot, 0.6f);
        Brush.Fill(c, new SKRect(r.Left - 3, r.Top - 4, r.Right + 3, r.Top + 10), 5, Palette.Lighten(HomePalette.Wainscot, 0.2f), 0.5f);
    }

    [Painter("a kitchen tap rising from the counter at 'foot' and curving right")]
    public static void KitchenTap(SKCanvas c, SKPoint foot)
    {
        using var tap = new SKPath();
        tap.MoveTo(foot.X, foot.Y);
        tap.LineTo(foot.X, foot.Y - 44);
        // The pipe bends at the top and ends 30 px right of the foot and 44 px above it, all as
        // one stroke of even width.
        tap.QuadTo(foot.X, foot.Y - 64, foot.X + 24, foot.Y - 62);
        tap.LineTo(foot.X + 30, foot.Y - 44);
        Brush.Stroke(c, tap, ItemKit.Steel, 9);
    }

    [Painter("a storage jar with its lid")]
    public static void Jar(SKCanvas c, SKRect r, SKColor colour)
    {
        Brush.Fill(c, r, 8, Palette.Lighten(colour, 0.2f), 0.5f);
        Brush.Fill(c, new SKRect(r.Left - 2, r.Top - 4, r.Right + 2, r.Top + 10), 4, colour, 0.4f);
    }
}
