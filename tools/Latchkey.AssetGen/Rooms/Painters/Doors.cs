/*
 * Paints a front door and what belongs to it: the lock plate, a key in the lock, a glint and the
 * landing outside. FrontDoor draws the shadow and frame, then either calls Leaf for the shut door
 * or lets a callback paint the view through the opening before adding the swung leaf on top.
 * Landing paints such a view, once the caller has chosen day or night. KeyPlate finishes with
 * Sparkle, and KeyInLock is placed by the point of the keyhole alone.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>Doors: a framed front door with panels and a brass knob, shut or swung open on what lies beyond.</summary>
public static class Doors
{
    /// <summary>
    /// Paints a door in its frame. The canvas must leave <paramref name="swing"/> pixels free left of the
    /// frame: the open leaf swings into the room on its left hinge and shows there.
    /// </summary>
    [Painter("a front door in its frame, shut or swung open on what lies beyond")]
    public static void FrontDoor(SKCanvas c, SKRect frame, SKColor colour, bool open, Action<SKCanvas, SKRect> beyond, float swing)
    {
        var trim = Palette.Lighten(colour, 0.55f);
        Brush.Flat(c, new SKRect(frame.Left + 8, frame.Top + 10, frame.Right + 10, frame.Bottom), 8, Palette.Ink.WithAlpha(60), 10);
        Brush.Fill(c, frame, 8, trim, 0.5f);
        // The frame shows 22 px at the left, top and right but not below, where the door reaches
        // the floor: a 200 px frame holds a 156 px leaf.
        var leaf = new SKRect(frame.Left + 22, frame.Top + 22, frame.Right - 22, frame.Bottom);
        // A shut door ends here, so the callback and the swing have no effect on it.
        if (!open)
        {
            Leaf(c, leaf, colour);
            return;
        }
        c.Save();
        // The clip stops the view beyond from painting over the frame.
        c.ClipRect(leaf);
        beyond(c, leaf);
        c.Restore();
        Brush.Flat(c, new SKRect(leaf.Left, leaf.Top, leaf.Right, leaf.Top + 14), 0, Palette.Ink.WithAlpha(70), 6);
        // The leaf, swung past square towards the viewer: a narrow foreshortened panel on the hinge side.
        float h = leaf.Height;
        // Corners run hinge top, free top, free bottom, hinge bottom; the edge strip below relies
        // on 0 and 3 being the hinge side. For a leaf 400 px high the free side starts 16 px lower
        // and ends 12 px lower, so the open door also needs some room beneath the frame.
        var quad = new[]
        {
            new SKPoint(leaf.Left, leaf.Top), new SKPoint(leaf.Left - swing, leaf.Top + h * 0.04f),
            new SKPoint(leaf.Left - swing, leaf.Bottom + h * 0.03f), new SKPoint(leaf.Left, leaf.Bottom),
        };
        using var panel = Brush.Poly(quad);
        Brush.Fill(c, panel, Palette.Mix(colour, Brush.Shade(colour), 0.25f), 0.4f);
        using var edge = Brush.Poly(quad[0], new SKPoint(quad[0].X + 10, quad[0].Y), new SKPoint(quad[3].X + 10, quad[3].Y), quad[3]);
        Brush.Flat(c, edge, Palette.Lighten(colour, 0.2f));
        // The knob sits 80% of the way from the hinge to the free edge, so it follows the swing.
        Brush.Oval(c, new SKRect(leaf.Left - swing * 0.8f - 10, leaf.MidY, leaf.Left - swing * 0.8f + 6, leaf.MidY + 18), Palette.Brass, 0.6f);
    }

    /// <summary>A panelled door leaf with a knob on the right.</summary>
    public static void Leaf(SKCanvas c, SKRect leaf, SKColor colour)
    {
        Brush.Fill(c, leaf, 4, colour, 0.5f, 0.25f, 0.15f);
        float w = leaf.Width, h = leaf.Height;
        foreach (var pr in new[]
        {
            new SKRect(leaf.Left + w * 0.14f, leaf.Top + h * 0.06f, leaf.Right - w * 0.14f, leaf.Top + h * 0.42f),
            new SKRect(leaf.Left + w * 0.14f, leaf.Top + h * 0.52f, leaf.Right - w * 0.14f, leaf.Bottom - h * 0.07f),
        })
        {
            Brush.Flat(c, pr, 8, Brush.Shade(colour).WithAlpha(110));
            // The lighter panel is inset by 7 and shifted by 2, leaving 9 px of dark at the upper
            // left and 5 px at the lower right, which makes it look sunk into the door.
            var inner = SKRect.Inflate(pr, -7, -7);
            inner.Offset(2, 2);
            Brush.Fill(c, inner, 6, Palette.Lighten(colour, 0.06f), 0.4f, 0.15f, 0.2f);
        }
        // The knob's centre, at 47% of the height, lies midway between the panels, which end at
        // 42% and resume at 52%. Its size is fixed at 28 px, so it clears both only on leaves at
        // least 280 px high.
        Brush.Oval(c, new SKRect(leaf.Right - w * 0.16f - 14, leaf.Top + h * 0.47f - 14, leaf.Right - w * 0.16f + 14, leaf.Top + h * 0.47f + 14), Palette.Brass);
    }

    /// <summary>The lock plate with its keyhole and a glint, a separate sprite so the keyhole can take a key.</summary>
    [Painter("a lock plate with a glinting keyhole")]
    public static void KeyPlate(SKCanvas c, SKRect r)
    {
        Brush.Flat(c, new SKRect(r.Left + 3, r.Top + 5, r.Right + 3, r.Bottom + 5), r.Width / 2, Palette.Ink.WithAlpha(60), 4);
        Brush.Fill(c, r, r.Width / 2, Palette.Brass, 0.8f);
        float cx = r.MidX, cy = r.MidY;
        using var hole = new SKPath();
        hole.AddCircle(cx, cy - r.Height * 0.08f, r.Width * 0.14f);
        hole.AddPoly([new(cx - r.Width * 0.08f, cy - r.Height * 0.05f), new(cx + r.Width * 0.08f, cy - r.Height * 0.05f),
            new(cx + r.Width * 0.12f, cy + r.Height * 0.22f), new(cx - r.Width * 0.12f, cy + r.Height * 0.22f)]);
        // Merges the overlapping circle and wedge into one outline. If Skia returns null, a copy
        // is used instead of the path itself, so that the two using declarations never dispose the
        // same object.
        using var simple = hole.Simplify() ?? new SKPath(hole);
        Brush.Flat(c, simple, Palette.Ink);
        Brush.Glow(c, new SKPoint(r.Left + r.Width * 0.3f, r.Top + r.Height * 0.22f), r.Width * 0.35f, SKColors.White, 0.9f);
        Sparkle(c, new SKPoint(r.Left + r.Width * 0.3f, r.Top + r.Height * 0.22f), r.Width * 0.28f);
    }

    /// <summary>A four-pointed glint.</summary>
    [Painter("a four-pointed sparkle")]
    public static void Sparkle(SKCanvas c, SKPoint p, float size, SKColor? colour = null)
    {
        // Points alternate between tips at the full size and a waist at 18% of it: size 10 puts
        // the tips 10 px out and the inner corners 1.8 px out on each axis.
        using var star = Brush.Poly(new(p.X, p.Y - size), new(p.X + size * 0.18f, p.Y - size * 0.18f), new(p.X + size, p.Y),
            new(p.X + size * 0.18f, p.Y + size * 0.18f), new(p.X, p.Y + size), new(p.X - size * 0.18f, p.Y + size * 0.18f),
            new(p.X - size, p.Y), new(p.X - size * 0.18f, p.Y - size * 0.18f));
        Brush.Flat(c, star, colour ?? SKColors.White);
    }

    /// <summary>The landing outside flat 3C: a lit stairwell wall, a banister, a runner.</summary>
    [Painter("the stair landing seen through an open front door, by day or night")]
    public static void Landing(SKCanvas c, SKRect r, bool night)
    {
        var wall = night ? new SKColor(0x6A, 0x6E, 0x9A) : new SKColor(0xF6, 0xE2, 0xA8);
        Brush.Gradient(c, r, Palette.Lighten(wall, 0.2f), wall);
        Brush.Fill(c, new SKRect(r.Left, r.Bottom - r.Height * 0.22f, r.Right, r.Bottom), 0, night ? new SKColor(0x5A, 0x4A, 0x6A) : Palette.Terracotta, 0.3f);
        // Balusters stand every 28 px from the floor line at 22% up to 48% of the height. The
        // handrail, painted next between 46% and 50%, covers their top ends.
        for (float x = r.Left + 14; x < r.Right; x += 28)
            Brush.Line(c, new SKPoint(x, r.Bottom - r.Height * 0.22f), new SKPoint(x, r.Bottom - r.Height * 0.48f), night ? new SKColor(0x4A, 0x3A, 0x4A) : new SKColor(0x9A, 0x5E, 0x3A), 6);
        Brush.Fill(c, new SKRect(r.Left, r.Bottom - r.Height * 0.5f, r.Right, r.Bottom - r.Height * 0.46f), 4, night ? new SKColor(0x4A, 0x3A, 0x4A) : new SKColor(0x9A, 0x5E, 0x3A), 0.5f);
        // The glow's radius is 80% of the width, so it spills past both sides of the rectangle;
        // the clip in FrontDoor holds it in the doorway.
        if (!night)
            Brush.Glow(c, new SKPoint(r.MidX, r.Top + r.Height * 0.25f), r.Width * 0.8f, SKColors.White, 0.55f);
    }

    [Painter("a key turned in a keyhole, its bow ringed and its red string trailing")]
    public static void KeyInLock(SKCanvas c, SKPoint hole)
    {
        c.Save();
        // With the origin moved to the keyhole, all the measures below are offsets from it.
        c.Translate(hole.X, hole.Y);
        Brush.Oval(c, new SKRect(-9, -9, 9, 9), Palette.BrassDeep, 0.5f);
        // The shaft ends at -30, inside the ring's lower band from -27 to -37, so the ring painted
        // over it hides the join.
        Brush.Line(c, new SKPoint(0, 0), new SKPoint(0, -30), Palette.BrassDeep, 8);
        using var bow = Items.ItemKit.Circle(0, -44, 17);
        using var hole2 = Items.ItemKit.Circle(0, -44, 7);
        // Cutting the small circle from the large one leaves a true hole that shows what is
        // behind. If the operation fails, the empty path draws nothing.
        using var ring = bow.Op(hole2, SKPathOp.Difference) ?? new SKPath();
        Brush.Fill(c, ring, Palette.Brass);
        using var str = new SKPath();
        str.MoveTo(0, -56);
        // The string starts within the ring's upper band and is drawn last, so it lies over the
        // brass and falls to the right, past the keyhole.
        str.CubicTo(20, -60, 30, -20, 18, 10);
        Brush.Stroke(c, str, Palette.KeeperRed, 4);
        c.Restore();
    }
}
