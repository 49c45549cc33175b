/*
 * Paints item pictures from simple vector shapes, with one independent painter per item. A painter
 * draws straight onto the canvas it is handed, in a space about 120 units square centred on (60,
 * 60), and returns nothing. Shapes go down from back to front, so the order of calls decides what
 * hides what, and overlaps of a few units cover the joins. Where a painter turns or clips the
 * canvas, it pairs Save with Restore so that the change does not reach later drawing.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Painters;
using SkiaSharp;
using static Latchkey.AssetGen.Items.ItemKit;

namespace Latchkey.AssetGen.Items;

// Days 13-21: below stairs, after dark and the courtyard.
public static partial class ItemArt
{
    private static void Eraser(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-18, 60, 60);
        Box(c, new SKRect(14, 40, 106, 70), 8, Wood);
        // The grain lines fall at y 48, 55 and 62, all above the pad that starts at 66 and covers
        // the lower edge of the wood.
        for (int i = 0; i < 3; i++)
            Detail(c, new SKPoint(24, 48 + i * 7), new SKPoint(96, 48 + i * 7), 1.5f, new SKColor(0x9A, 0x60, 0x30, 110));
        Box(c, new SKRect(16, 66, 104, 86), 5, new SKColor(0x6E, 0x80, 0x9A));
        c.Restore();
        // The crumbs come after Restore, so they lie at these plain coordinates and do not tilt
        // with the eraser.
        foreach (var (x, y, r) in new[] { (28f, 98f, 5f), (44f, 104f, 3.5f), (84f, 100f, 4f), (98f, 92f, 3f) })
            Brush.FlatOval(c, new SKRect(x - r, y - r, x + r, y + r), Palette.Cream.WithAlpha(220));
    }

    private static void GlueStick(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(24, 60, 60);
        Box(c, new SKRect(40, 38, 80, 114), 8, new SKColor(0xF6, 0xF0, 0xDC));
        Box(c, new SKRect(40, 56, 80, 92), 2, Vivid(Palette.Butter, 0.3f), 0.5f);
        Glyphs(c, "G", new SKPoint(60, 74), 24, Palette.TerracottaDeep);
        // The cap is painted last and reaches down to 42, hiding the top of the tube, which starts
        // at 38.
        Box(c, new SKRect(36, 4, 84, 42), 10, new SKColor(0x8E, 0x5C, 0xC8));
        Shine(c, 46, 14, 2.5f, 8, 0.5f, 0);
        c.Restore();
    }

    private static void Magnifier(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-40, 60, 60);
        Box(c, new SKRect(52, 72, 68, 116), 7, new SKColor(0x9A, 0x5A, 0x30));
        Box(c, new SKRect(50, 64, 70, 78), 3, Palette.BrassDeep, 0.5f);
        using var ring = ItemKit.Circle(60, 36, 32);
        using var hole = ItemKit.Circle(60, 36, 23);
        // Cutting the 23 circle out of the 32 circle leaves a frame 9 wide. Op returns null when
        // the path operation fails, and the empty path then simply draws no frame. The same hole
        // path is used for the glass, so glass and frame meet exactly.
        using var frame = ring.Op(hole, SKPathOp.Difference) ?? new SKPath();
        Brush.Fill(c, hole, new SKColor(0xD8, 0xF0, 0xF4, 170), 0.4f, 0.2f, 0.1f);
        Brush.Fill(c, frame, Brass);
        Shine(c, 50, 26, 8, 3.5f, 0.85f, -40);
        c.Restore();
    }

    private static void StarAtlas(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-10, 60, 60);
        // The pages are the same size as the cover but shifted 4 right and 4 down, so a pale strip
        // shows along those two edges once the cover is painted over them.
        Box(c, new SKRect(22, 14, 100, 110), 6, new SKColor(0xF2, 0xEA, 0xD8));
        Box(c, new SKRect(18, 10, 96, 106), 6, new SKColor(0x33, 0x3E, 0x7A));
        Box(c, new SKRect(18, 10, 30, 106), 4, new SKColor(0x25, 0x2C, 0x5C), 0.4f);
        var pts = new SKPoint[] { new(44, 34), new(62, 44), new(78, 36), new(70, 64), new(52, 78) };
        using var line = new SKPath();
        // False leaves the line open, so the last star is not joined back to the first. The stars
        // are drawn afterwards at the same points and hide the corners of the line.
        line.AddPoly(pts, false);
        Brush.Stroke(c, line, Palette.Lighten(Brass, 0.3f).WithAlpha(200), 1.5f);
        foreach (var p in pts)
        {
            using var s = Star(p.X, p.Y, 6, 2.5f);
            Brush.Flat(c, s, Palette.Lighten(Brass, 0.4f));
        }
        c.Restore();
    }

    private static void FilmReel(SKCanvas c)
    {
        // The loose end of film begins at (88, 86), about 44 from the reel's centre and so inside
        // its radius of 48. Painting the reel afterwards hides that end and makes the film seem to
        // come from behind it.
        using var tail = new SKPath();
        tail.MoveTo(88, 86);
        tail.CubicTo(104, 96, 110, 108, 96, 116);
        Brush.Stroke(c, tail, new SKColor(0x5A, 0x48, 0x40), 12f);
        Ball(c, 56, 56, 48, Steel);
        using var face = ItemKit.Circle(56, 56, 40);
        Brush.Fill(c, face, Palette.Lighten(Steel, 0.15f), 0.5f);
        for (int i = 0; i < 5; i++)
        {
            // Five holes 72 degrees apart; subtracting 90 puts the first at the top, centred on
            // (56, 32). At distance 24 with radius 9 they span 15 to 33 from the centre, clear of
            // the hub at 7 and inside the face at 40.
            float a = (i * 72 - 90) * MathF.PI / 180;
            Brush.FlatOval(c, new SKRect(56 + MathF.Cos(a) * 24 - 9, 56 + MathF.Sin(a) * 24 - 9, 56 + MathF.Cos(a) * 24 + 9, 56 + MathF.Sin(a) * 24 + 9), SteelDeep);
        }
        Ball(c, 56, 56, 7, SteelDeep);
        Shine(c, 34, 32, 9, 4, 0.7f);
    }

    private static void Lens(SKCanvas c)
    {
        Box(c, new SKRect(22, 30, 78, 96), 10, Palette.BrassDeep);
        for (int i = 0; i < 4; i++)
            Detail(c, new SKPoint(30 + i * 12, 34), new SKPoint(30 + i * 12, 92), 2f, new SKColor(0x70, 0x4C, 0x16, 160));
        // The rim is painted over the right end of the barrel, including the groove at x 66. The
        // glass is smaller by 7 at the sides and 9 above and below, which leaves the brass ring
        // around it.
        using var rim = ItemKit.Oval(60, 18, 104, 108);
        Brush.Fill(c, rim, Brass);
        using var glass = ItemKit.Oval(67, 27, 97, 99);
        Brush.Fill(c, glass, new SKColor(0x9E, 0xD8, 0xF0), 0.8f, 0.3f, 0.2f);
        Shine(c, 76, 44, 4, 12, 0.9f, 10);
        Shine(c, 86, 74, 2.5f, 5, 0.6f, 10);
    }

    private static void BrassButton(SKCanvas c)
    {
        Ball(c, 60, 60, 50, Palette.BrassDeep);
        // The upper disc is 8 smaller and sits 2 higher, so the dark rim shows 6 at the top and 10
        // at the bottom and gives the button thickness.
        Ball(c, 60, 58, 42, Brass);
        using var well = ItemKit.Circle(60, 60, 24);
        Brush.Fill(c, well, Palette.Mix(Brass, Palette.BrassDeep, 0.5f), 0.6f, 0.3f, 0f);
        // The thread holes sit 9 either side of the centre; their far edges reach about 18 from
        // it, inside the well's radius of 24.
        foreach (var (x, y) in new[] { (51f, 51f), (69f, 51f), (51f, 69f), (69f, 69f) })
            Brush.FlatOval(c, new SKRect(x - 5, y - 5, x + 5, y + 5), Palette.Mix(Palette.BrassDeep, Palette.Ink, 0.5f));
        Shine(c, 38, 34, 10, 4, 0.7f);
    }

    private static void SewingPattern(SKCanvas c)
    {
        using var sheet = Brush.Blob(0.05f, new(14, 20), new(100, 12), new(108, 100), new(20, 108));
        Brush.Fill(c, sheet, new SKColor(0xE4, 0xC8, 0x96), 0.6f);
        using var fold = Brush.Poly(new(80, 13), new(100, 12), new(103, 40));
        Brush.Fill(c, fold, new SKColor(0xC8, 0xA8, 0x72), 0.5f);
        using var shape = new SKPath();
        shape.MoveTo(40, 34);
        shape.LineTo(72, 32);
        shape.LineTo(86, 48);
        shape.LineTo(78, 88);
        shape.LineTo(38, 90);
        shape.LineTo(32, 50);
        shape.Close();
        // This overload returns a paint instead of drawing, because the dash has to be set on the
        // paint before the path is drawn with it. The pattern is 6 drawn and 4 skipped, repeating
        // every 10 units along the outline.
        using var dash = Brush.Stroke(Palette.TerracottaDeep, 2.5f);
        dash.PathEffect = SKPathEffect.CreateDash([6, 4], 0);
        c.DrawPath(shape, dash);
        // This line and the next two all end at (72, 60), forming an arrow that points right.
        Detail(c, new SKPoint(46, 60), new SKPoint(72, 60), 2f, Palette.TealDeep.WithAlpha(200));
        Detail(c, new SKPoint(66, 54), new SKPoint(72, 60), 2f, Palette.TealDeep.WithAlpha(200));
        Detail(c, new SKPoint(66, 66), new SKPoint(72, 60), 2f, Palette.TealDeep.WithAlpha(200));
    }

    private static void LittleKey(SKCanvas c)
    {
        // String, tag, then key: the tag hides the string's lower end at (22, 84), and the key
        // goes over its upper end at (36, 44).
        using var string1 = new SKPath();
        string1.MoveTo(36, 44);
        string1.QuadTo(30, 66, 22, 84);
        Brush.Stroke(c, string1, Palette.Cream, 2.5f);
        using var tag = Brush.Blob(0.2f, new(12, 84), new(30, 80), new(34, 110), new(16, 114));
        Brush.Fill(c, tag, Vivid(Palette.Teal, 0.2f), 0.6f);
        Key(c, new SKPoint(40, 40), 74, 32, Brass);
    }

    private static void OldCoin(SKCanvas c)
    {
        Ball(c, 60, 62, 48, Palette.Mix(Palette.BrassDeep, new SKColor(0x8A, 0x6A, 0x3A), 0.3f));
        // The lighter face is 7 smaller and 3 higher than the disc beneath, leaving an edge of 4
        // at the top and 10 at the bottom.
        Ball(c, 60, 59, 41, new SKColor(0xD2, 0xA2, 0x4C));
        using var ring = ItemKit.Circle(60, 60, 33);
        Brush.Stroke(c, ring, new SKColor(0xA0, 0x74, 0x2A, 180), 2f);
        using var star = Star(60, 60, 20, 9);
        Brush.Fill(c, star, Palette.Lighten(new SKColor(0xD2, 0xA2, 0x4C), 0.25f), 0.5f);
        Shine(c, 40, 36, 9, 4, 0.6f);
    }

    private static void HairDryer(SKCanvas c)
    {
        var body = new SKColor(0x6C, 0xD0, 0xC0);
        c.Save();
        c.RotateDegrees(-8, 60, 60);
        // The handle starts at y 52, inside the barrel that ends at 62, and is painted first so
        // that the barrel covers the join. The nozzle overlaps the barrel's front end by 6 in the
        // same way.
        using var handle = Brush.Blob(0.3f, new(52, 52), new(72, 52), new(66, 110), new(48, 110));
        Brush.Fill(c, handle, Brush.Shade(body));
        Box(c, new SKRect(50, 84, 68, 92), 3, Palette.Rose, 0.4f);
        using var barrel = Brush.RoundRect(new SKRect(14, 22, 90, 62), 20);
        Brush.Fill(c, barrel, body);
        Box(c, new SKRect(84, 26, 108, 58), 6, Palette.Lighten(body, 0.25f));
        for (int i = 0; i < 3; i++)
            Detail(c, new SKPoint(24 + i * 8, 32), new SKPoint(24 + i * 8, 52), 2.5f, Brush.Shade(body).WithAlpha(160));
        Shine(c, 44, 30, 16, 3, 0.5f, 0);
        c.Restore();
    }

    private static void Fish(SKCanvas c)
    {
        var silver = new SKColor(0xA8, 0xC8, 0xDC);
        // The tail reaches in to x 86 while the body ends at 92, so the body painted over it
        // leaves no gap between them.
        using var tail = Brush.Blob(0.2f, new(86, 60), new(114, 34), new(108, 60), new(114, 86));
        Brush.Fill(c, tail, Palette.Mix(silver, new SKColor(0x5C, 0x8A, 0xB8), 0.4f));
        using var body = new SKPath();
        body.MoveTo(8, 60);
        body.CubicTo(24, 28, 70, 26, 92, 60);
        body.CubicTo(70, 94, 24, 92, 8, 60);
        body.Close();
        Brush.Fill(c, body, silver);
        using var fin = Brush.Blob(0.3f, new(44, 36), new(60, 22), new(66, 38));
        Brush.Fill(c, fin, Palette.Mix(silver, new SKColor(0x5C, 0x8A, 0xB8), 0.4f), 0.5f);
        Ball(c, 28, 54, 6, Palette.Cream);
        Ball(c, 29, 54, 3.5f, Palette.Ink);
        using var gill = new SKPath();
        // The arc starts at -60 degrees and sweeps 120, passing through the right-hand side, so
        // the gill curves towards the tail.
        gill.AddArc(new SKRect(34, 44, 50, 76), -60, 120);
        Brush.Stroke(c, gill, new SKColor(0x5C, 0x7A, 0x98, 180), 2f);
        Shine(c, 56, 46, 16, 3, 0.6f, 0);
    }

    private static void Worm(SKCanvas c)
    {
        using var worm = new SKPath();
        worm.MoveTo(16, 80);
        worm.CubicTo(26, 40, 50, 40, 56, 66);
        // The first control point continues the line from (50, 40) through the joint at (56, 66)
        // to (62, 92), so the two curves meet without a kink. Moving one of these points means
        // moving its partner.
        worm.CubicTo(62, 92, 90, 92, 100, 48);
        var pink = new SKColor(0xEE, 0x8A, 0x96);
        Brush.Stroke(c, worm, Brush.Shade(pink), 17f);
        using var top = new SKPath(worm);
        // The 12-wide light stroke is shifted 1 left and 2 up over the 17-wide dark one. On a
        // level stretch that leaves 0.5 of shade above and 4.5 below, which makes the body look
        // round.
        top.Offset(-1, -2);
        Brush.Stroke(c, top, pink, 12f);
        foreach (var (x, y) in new[] { (30f, 56f), (38f, 52f), (76f, 84f), (84f, 80f) })
            Brush.FlatOval(c, new SKRect(x - 2, y - 5, x + 2, y + 5), Brush.Shade(pink).WithAlpha(150));
        Ball(c, 100, 46, 3, Palette.Ink);
    }

    private static void Pliers(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-35, 60, 60);
        // Handles and jaws are mirror pairs about x 60, for example 44 and 76, or 34 and 86, so a
        // change to one side needs its mirror on the other. The lighter tint tells the halves
        // apart where they cross, and the rivet painted last covers the crossing.
        using var h1 = Brush.Blob(0.3f, new(56, 60), new(62, 62), new(44, 116), new(34, 112));
        using var h2 = Brush.Blob(0.3f, new(64, 60), new(58, 62), new(76, 116), new(86, 112));
        Brush.Fill(c, h1, Red);
        Brush.Fill(c, h2, Palette.Lighten(Red, 0.1f));
        using var j1 = Brush.Blob(0.2f, new(52, 62), new(60, 6), new(62, 62));
        using var j2 = Brush.Blob(0.2f, new(68, 62), new(60, 6), new(58, 62));
        Brush.Fill(c, j1, Steel);
        Brush.Fill(c, j2, Palette.Lighten(Steel, 0.15f));
        Ball(c, 60, 56, 6, SteelDeep);
        c.Restore();
    }

    private static void Trowel(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-38, 60, 60);
        // Grip, shaft, then blade: the shaft overlaps the grip by 4 and the blade covers the top 4
        // of the shaft, so no gap shows at either join.
        Box(c, new SKRect(51, 76, 69, 118), 8, Vivid(Palette.Leaf, 0.3f));
        Box(c, new SKRect(57, 54, 63, 80), 2, SteelDeep);
        using var scoop = Brush.Blob(0.35f, new(60, 2), new(84, 32), new(76, 58), new(44, 58), new(36, 32));
        Brush.Fill(c, scoop, Steel);
        Detail(c, new SKPoint(60, 12), new SKPoint(60, 52), 2f, SteelDeep.WithAlpha(180));
        c.Restore();
    }

    private static void LandingNet(SKCanvas c)
    {
        // The pole is drawn twice, a 9-wide shade and then a 6-wide light stroke shifted 1 left
        // and 2 up, which leaves the dark edge on the lower side.
        Brush.Line(c, new SKPoint(16, 108), new SKPoint(60, 62), Brush.Shade(Wood), 9f);
        Brush.Line(c, new SKPoint(15, 106), new SKPoint(59, 60), Wood, 6f);
        using var bag = new SKPath();
        bag.MoveTo(54, 44);
        bag.CubicTo(60, 86, 96, 96, 108, 70);
        bag.CubicTo(112, 52, 90, 26, 54, 44);
        Brush.Fill(c, bag, new SKColor(0xE8, 0xF0, 0xEC, 90), 0.4f, 0.1f, 0f);
        c.Save();
        // The mesh lines run well past the net, and the clip trims them to the bag's outline. It
        // has to be lifted by Restore before the hoop is drawn, or the hoop would be trimmed too.
        c.ClipPath(bag, SKClipOperation.Intersect, true);
        for (int i = 0; i < 9; i++)
        {
            Brush.Line(c, new SKPoint(40 + i * 9, 20), new SKPoint(60 + i * 9, 110), new SKColor(0x3E, 0x8E, 0x8A, 200), 1.6f);
            Brush.Line(c, new SKPoint(40 + i * 9, 110), new SKPoint(70 + i * 9, 20), new SKColor(0x3E, 0x8E, 0x8A, 200), 1.6f);
        }
        c.Restore();
        using var hoop = ItemKit.Oval(52, 22, 106, 62);
        c.Save();
        // (79, 42) is the middle of the hoop's own bounds, so the hoop tilts in place instead of
        // swinging away from the bag.
        c.RotateDegrees(-35, 79, 42);
        Brush.Stroke(c, hoop, Steel, 6f);
        c.Restore();
    }
}
