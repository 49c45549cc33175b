/*
 * Paints small item pictures in code, one method per item, onto a canvas the caller supplies.
 * Coordinates are laid out on a grid of roughly 120 by 120 units centred on (60, 60), which is
 * also the pivot for pictures drawn upright and then tilted. Each method paints from back to
 * front, so the order of calls is the depth order, and moving a call changes what hides what.
 * Tilts and clips sit between Save and Restore so that they do not leak into later drawing. The
 * methods keep no state of their own and rely on shared brush, palette and shape helpers.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Painters;
using SkiaSharp;
using static Latchkey.AssetGen.Items.ItemKit;

namespace Latchkey.AssetGen.Items;

// Days 1-10: the home flats and the first neighbours.
public static partial class ItemArt
{
    // Lens up, so the beam picture can grow out of its top.
    private static void Torch(SKCanvas c)
    {
        var teal = Vivid(Palette.Teal, 0.25f);
        using var ring = new SKPath();
        // The loop spans y 99 to 117 and is stroked first, so the body, which ends at y 102,
        // covers its top and the ring seems to hang from the end.
        ring.AddCircle(60, 108, 9);
        Brush.Stroke(c, ring, Red, 4f);
        using var body = Brush.Blob(0.35f, new(42, 44), new(78, 44), new(73, 102), new(47, 102));
        Brush.Fill(c, body, teal);
        // Ribs fall at y 60, 70, 80 and 90. Their x range of 47 to 73 matches the body's narrowest
        // width at the bottom, so they stay inside the taper; the switch painted later hides the
        // middle of two of them.
        for (int i = 0; i < 4; i++)
            Detail(c, new SKPoint(47, 60 + i * 10), new SKPoint(73, 60 + i * 10), 3f, Palette.TealDeep.WithAlpha(170));
        using var head = Brush.Blob(0.25f, new(30, 12), new(90, 12), new(79, 46), new(41, 46));
        Brush.Fill(c, head, Brass);
        Brush.Oval(c, new SKRect(33, 6, 87, 21), new SKColor(0xFF, 0xF0, 0xB8), 0.6f, 0.2f, 0.1f);
        Shine(c, 50, 12, 8, 3, 0.9f, -8);
        Brush.Fill(c, new SKRect(54, 68, 66, 80), 4, Palette.Cream, 0.5f);
        Shine(c, 51, 56, 2.5f, 12, 0.5f, 0);
    }

    private static void SpareKey(SKCanvas c)
    {
        // The red string threaded through the bow, tied in a loop with a little knot.
        using var loop = new SKPath();
        loop.MoveTo(40, 40);
        loop.CubicTo(12, 40, 0, 8, 20, 5);
        loop.CubicTo(40, 2, 48, 22, 40, 40);
        // The darker, wider stroke goes first; the 4-wide red one on top leaves a rim of (6.5 - 4)
        // / 2 = 1.25 on each side.
        Brush.Stroke(c, loop, Brush.Shade(Red), 6.5f);
        Brush.Stroke(c, loop, Red, 4f);
        Key(c, new SKPoint(44, 44), 78, 42, Brass);
        Ball(c, 36, 36, 5, Red);
    }

    private static void Hanger(SKCanvas c)
    {
        var wire = new SKColor(0x8F, 0xA9, 0xBE);
        // One continuous line: the hook runs down to the neck at (60, 36), then around the
        // triangle and back to the same point, so the neck coordinates must match at both places.
        using var p = new SKPath();
        p.MoveTo(52, 22);
        p.CubicTo(50, 8, 68, 6, 70, 16);
        p.CubicTo(71, 24, 60, 26, 60, 36);
        p.LineTo(10, 84);
        p.QuadTo(4, 92, 14, 92);
        p.LineTo(106, 92);
        p.QuadTo(116, 92, 110, 84);
        p.LineTo(60, 36);
        Brush.Stroke(c, p, Brush.Shade(wire), 7f);
        using var hi = new SKPath(p);
        // Shifting the narrower copy up and left makes the dark edge uneven. The widths alone
        // would leave 1.25 all round; with the offset, a horizontal run shows about 0.05 above and
        // 2.45 below, which reads as light from the top left.
        hi.Offset(-0.8f, -1.2f);
        Brush.Stroke(c, hi, wire, 4.5f);
        Brush.Line(c, new SKPoint(20, 89), new SKPoint(100, 89), SKColors.White.WithAlpha(150), 1.5f);
    }

    private static void TennisBall(SKCanvas c)
    {
        Ball(c, 60, 60, 46, new SKColor(0xD4, 0xE6, 0x3A));
        c.Save();
        // Must match the ball's centre and radius. The seam ends lie outside it, for instance (22,
        // 20) is about 55 from the centre against a radius of 46, and the clip trims them at the
        // ball's edge.
        using var clip = ItemKit.Circle(60, 60, 46);
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        using var seam = new SKPath();
        seam.MoveTo(22, 20);
        seam.CubicTo(52, 40, 52, 80, 20, 100);
        using var seam2 = new SKPath();
        seam2.MoveTo(100, 20);
        seam2.CubicTo(68, 40, 68, 80, 100, 100);
        Brush.Stroke(c, seam, Palette.Cream, 5f);
        Brush.Stroke(c, seam2, Palette.Cream, 5f);
        c.Restore();
        Shine(c, 42, 36, 11, 6, 0.55f);
    }

    private static void Remote(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-28, 60, 60);
        Box(c, new SKRect(40, 8, 80, 112), 16, new SKColor(0x4C, 0x55, 0x6E));
        Ball(c, 60, 24, 6, Red);
        // The index (row + col) % 3 shifts the sequence by one on each row, giving 0 1, then 1 2,
        // then 2 0, so no two adjacent buttons share a colour.
        var colours = new[] { Palette.Butter, Palette.TealLight, Palette.Rose };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 2; col++)
                Box(c, new SKRect(49 + col * 13, 42 + row * 14, 58 + col * 13, 50 + row * 14), 3, colours[(row + col) % 3], 0.4f);
        Box(c, new SKRect(48, 88, 72, 100), 5, new SKColor(0x7C, 0x86, 0xA0), 0.5f);
        Shine(c, 46, 18, 2.5f, 10, 0.4f, 0);
        c.Restore();
    }

    private static void LiftCap(SKCanvas c, string digit)
    {
        // The inner disc is smaller and sits 4 higher, so the visible rim is 4 thick at the top
        // and 12 at the bottom, which gives the cap its raised look.
        Ball(c, 60, 62, 48, BrassDeepened());
        Ball(c, 60, 58, 40, Brass);
        Glyphs(c, digit, new SKPoint(60, 59), 58, Palette.Mix(Palette.BrassDeep, Palette.Ink, 0.35f), Palette.Lighten(Brass, 0.5f));
        Shine(c, 40, 36, 9, 4, 0.7f);
    }

    private static SKColor BrassDeepened() => Palette.Mix(Palette.BrassDeep, Palette.Ink, 0.1f);

    private static void Carrot(SKCanvas c)
    {
        var green = Vivid(Palette.Leaf, 0.3f);
        for (int i = 0; i < 4; i++)
        {
            c.Save();
            // The leaves fan out around the crown at -50, -28, -6 and 16 degrees. Save and Restore
            // inside the loop keep each angle absolute; without them the rotations would add up.
            c.RotateDegrees(-50 + i * 22, 82, 34);
            using var leaf = Brush.Blob(0.5f, new(78, 36), new(82, 4), new(90, 36));
            Brush.Fill(c, leaf, i % 2 == 0 ? green : Palette.LeafDeep);
            c.Restore();
        }
        // Painted after the leaves so that it hides their bases. The marks below step left 9 and
        // down 12 each time to follow the root towards its tip at (20, 108).
        using var root = Brush.Blob(0.3f, new(66, 24), new(96, 46), new(20, 108));
        Brush.Fill(c, root, new SKColor(0xF0, 0x84, 0x28));
        for (int i = 0; i < 4; i++)
            Detail(c, new SKPoint(58 - i * 9, 46 + i * 12), new SKPoint(66 - i * 9, 54 + i * 12), 2f, new SKColor(0xB8, 0x55, 0x16, 200));
        Shine(c, 62, 40, 10, 3, 0.5f, -45);
    }

    private static void Medal(SKCanvas c)
    {
        // The two ribbons mirror each other about x = 60 and cross near the bottom, the second
        // lying on top. Their ends at y 58 disappear under the disc, whose top edge is at y 44.
        using var left = Brush.Poly(new(34, 4), new(54, 4), new(68, 52), new(52, 58));
        using var right = Brush.Poly(new(86, 4), new(66, 4), new(52, 52), new(68, 58));
        Brush.Fill(c, left, Red);
        Brush.Fill(c, right, Vivid(Palette.Teal, 0.2f));
        Ball(c, 60, 78, 34, Palette.BrassDeep);
        Ball(c, 60, 76, 28, Brass);
        using var star = Star(60, 77, 17, 7);
        Brush.Fill(c, star, Palette.Lighten(Brass, 0.35f), 0.6f);
        Shine(c, 46, 62, 7, 3, 0.7f);
    }

    private static void MagnetWand(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-40, 60, 60);
        Box(c, new SKRect(52, 74, 68, 116), 6, Red);
        for (int i = 0; i < 3; i++)
            Detail(c, new SKPoint(54, 84 + i * 9), new SKPoint(66, 84 + i * 9), 2f, new SKColor(0x90, 0x20, 0x1A, 180));
        // Each section of the rod is narrower than the last, 16, 10 and then 6 wide, and overlaps
        // its neighbour by 2 units so that no gap opens at the joints.
        Box(c, new SKRect(55, 44, 65, 76), 3, Steel);
        Box(c, new SKRect(57, 18, 63, 46), 2, Palette.Lighten(Steel, 0.2f));
        using var horse = new SKPath();
        // Starting at 180 degrees and sweeping 180 clockwise traces the upper half of the oval,
        // with both ends at y 13. The steel tips below are placed over those ends and span the
        // full stroke width.
        horse.AddArc(new SKRect(46, 0, 74, 26), 180, 180);
        Brush.Stroke(c, horse, Red, 8f);
        Box(c, new SKRect(42, 10, 51, 18), 2, Steel, 0.4f);
        Box(c, new SKRect(69, 10, 78, 18), 2, Steel, 0.4f);
        c.Restore();
    }

    private static void Bone(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-30, 60, 60);
        using var bone = new SKPath();
        bone.AddRoundRect(new SKRoundRect(new SKRect(26, 50, 94, 70), 8, 8));
        foreach (var (x, y) in new[] { (22f, 48f), (22f, 72f), (98f, 48f), (98f, 72f) })
            bone.AddCircle(x, y, 14);
        // Merges the bar and the four knobs into one outline, so no inner edges remain where they
        // overlap. Simplify returns null on failure, in which case a plain copy is used.
        using var simple = bone.Simplify() ?? new SKPath(bone);
        Brush.Fill(c, simple, new SKColor(0xE8, 0xB8, 0x7A));
        Detail(c, new SKPoint(40, 56), new SKPoint(80, 56), 1.5f, new SKColor(0xA8, 0x72, 0x40, 160));
        Detail(c, new SKPoint(44, 64), new SKPoint(72, 64), 1.5f, new SKColor(0xA8, 0x72, 0x40, 120));
        c.Restore();
    }

    private static void Lipstick(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(28, 60, 60);
        Box(c, new SKRect(40, 64, 80, 112), 6, Brass);
        Box(c, new SKRect(38, 60, 82, 70), 3, Palette.BrassDeep, 0.5f);
        Box(c, new SKRect(45, 38, 75, 62), 4, Palette.Lighten(Brass, 0.2f));
        using var bullet = Brush.Blob(0.2f, new(48, 40), new(48, 18), new(72, 4), new(72, 40));
        Brush.Fill(c, bullet, new SKColor(0xE0, 0x22, 0x3C));
        Shine(c, 54, 22, 2.5f, 8, 0.6f, 0);
        Shine(c, 46, 86, 2.5f, 16, 0.5f, 0);
        c.Restore();
    }

    private static void Scissors(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-40, 60, 60);
        // The sign mirrors the handle about x = 60: -1 centres the finger ring on x 42 and 1 on x
        // 78. Both arms start at the pivot, where the blades and the rivet later cover their ends.
        foreach (var side in new[] { -1f, 1f })
        {
            var handle = side < 0 ? Red : Palette.Lighten(Red, 0.12f);
            Brush.Line(c, new SKPoint(60, 58), new SKPoint(60 + side * 16, 86), Brush.Shade(handle), 10f);
            Brush.Line(c, new SKPoint(60, 58), new SKPoint(60 + side * 16, 86), handle, 7f);
            using var ring = ItemKit.Oval(60 + side * 18 - 14, 80, 60 + side * 18 + 14, 114);
            Brush.Stroke(c, ring, Brush.Shade(handle), 10f);
            Brush.Stroke(c, ring, handle, 7f);
        }
        using var blade1 = Brush.Blob(0.15f, new(52, 64), new(60, 54), new(70, 4), new(63, 6));
        using var blade2 = Brush.Blob(0.15f, new(68, 64), new(60, 54), new(50, 4), new(57, 6));
        Brush.Fill(c, blade1, Steel);
        Brush.Fill(c, blade2, Palette.Lighten(Steel, 0.18f));
        Ball(c, 60, 58, 5, Palette.BrassDeep);
        c.Restore();
    }

    private static void HandMirror(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-25, 60, 60);
        Box(c, new SKRect(53, 74, 67, 116), 7, new SKColor(0xB0, 0x86, 0xD0));
        using var frame = ItemKit.Oval(26, 4, 94, 82);
        Brush.Fill(c, frame, new SKColor(0xB0, 0x86, 0xD0));
        // Inset 8 units from the frame on all four sides, which leaves an even border.
        using var glass = ItemKit.Oval(34, 12, 86, 74);
        Brush.Fill(c, glass, new SKColor(0xC8, 0xE8, 0xF0), 0.8f, 0.25f, 0.1f);
        Shine(c, 48, 30, 10, 4, 0.8f, -40);
        Shine(c, 58, 42, 6, 2.5f, 0.6f, -40);
        c.Restore();
    }

    private static void Peanut(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-35, 60, 60);
        using var shell = new SKPath();
        shell.AddOval(new SKRect(32, 8, 88, 62));
        shell.AddOval(new SKRect(30, 56, 90, 114));
        // The two ovals narrow sharply where they meet, to about 26 units near y 59. This
        // rectangle keeps the waist 40 wide and joins them.
        shell.AddRect(new SKRect(40, 40, 80, 80));
        using var simple = shell.Simplify() ?? new SKPath(shell);
        using var waist1 = ItemKit.Oval(16, 46, 36, 74);
        using var waist2 = ItemKit.Oval(84, 46, 104, 74);
        // Op returns null on failure and an empty path stands in, so the shell would then not be
        // painted, though the dots still would.
        using var s1 = simple.Op(waist1, SKPathOp.Difference) ?? new SKPath();
        using var s2 = s1.Op(waist2, SKPathOp.Difference) ?? new SKPath();
        Brush.Fill(c, s2, new SKColor(0xDC, 0xAE, 0x6A));
        var dot = new SKColor(0xA8, 0x78, 0x3E, 150);
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                Brush.FlatOval(c, new SKRect(42 + j * 13, 20 + i * 30, 47 + j * 13, 25 + i * 30), dot);
        c.Restore();
    }

    private static void OldPhone(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-14, 60, 60);
        Box(c, new SKRect(30, 6, 90, 114), 14, new SKColor(0xF0, 0x7E, 0xB0));
        Box(c, new SKRect(36, 16, 84, 96), 6, new SKColor(0x33, 0x32, 0x44), 0.4f);
        Ball(c, 60, 105, 5, Palette.Lighten(new SKColor(0xF0, 0x7E, 0xB0), 0.4f));
        using var star = Star(78, 26, 7, 3);
        Brush.Flat(c, star, Palette.Butter);
        Shine(c, 44, 30, 2.5f, 12, 0.3f, 20);
        c.Restore();
    }
}
