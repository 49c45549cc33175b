/*
 * Paints a further set of item pictures, again with one method per picture on a canvas supplied by
 * the caller, using the same grid of about 120 units. Repeated parts such as fruit, petals, coils
 * or fingers come from small tuple lists or loop formulas, with every coordinate derived from a
 * centre, a size or an index. Nothing is random, so the same call gives the same layout. Layers go
 * down from back to front, and many shapes rely on a later one to hide an open end or a seam.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Painters;
using SkiaSharp;
using static Latchkey.AssetGen.Items.ItemKit;

namespace Latchkey.AssetGen.Items;

// Days 22-29: outdoors, the shared kitchen and coming home.
public static partial class ItemArt
{
    private static void FlowerPot(SKCanvas c)
    {
        var clay = Vivid(Palette.Terracotta, 0.2f);
        using var pot = Brush.Blob(0.12f, new(26, 36), new(94, 36), new(84, 112), new(36, 112));
        Brush.Fill(c, pot, clay);
        // The rim starts at y 18 and reaches down to 42, past the pot's top edge at 36, so it
        // hides that edge. The dark oval painted on it next reads as the opening.
        Box(c, new SKRect(18, 18, 102, 42), 8, Palette.Lighten(clay, 0.1f));
        Brush.FlatOval(c, new SKRect(26, 20, 94, 30), Palette.Mix(clay, Palette.Ink, 0.45f));
        Shine(c, 40, 64, 3, 18, 0.35f, 8);
    }

    private static void RopeCoil(SKCanvas c)
    {
        var rope = new SKColor(0xF0, 0xEA, 0xD8);
        for (int i = 0; i < 4; i++)
        {
            // Each turn sits 8 lower and is 6 narrower than the one before: the first spans x 14
            // to 106, the last 23 to 97. Later turns overlap earlier ones, which makes the coil
            // look stacked towards the viewer.
            using var o = ItemKit.Oval(14 + i * 3, 22 + i * 8, 106 - i * 3, 86 + i * 8);
            Brush.Stroke(c, o, Brush.Shade(rope), 10f);
            Brush.Stroke(c, o, rope, 7f);
            using var dash = Brush.Stroke(new SKColor(0x5C, 0x8E, 0xC8, 200), 2f);
            // The pattern repeats every 10 units, 4 drawn and 6 skipped. Starting each turn 2
            // units further into it, at 0, 2, 4 and 6, keeps the flecks from lining up between
            // turns.
            dash.PathEffect = SKPathEffect.CreateDash([4, 6], i * 2);
            c.DrawPath(o, dash);
        }
        using var end = new SKPath();
        end.MoveTo(92, 80);
        end.QuadTo(110, 100, 100, 114);
        Brush.Stroke(c, end, rope, 7f);
    }

    private static void TShirt(SKCanvas c)
    {
        var cloth = Vivid(Palette.Butter, 0.2f);
        // The points run clockwise from the left collar and mirror each other about x = 60, such
        // as 112 with 8 and 100 with 20. Move them in pairs to keep the shirt even.
        using var shirt = Brush.Blob(0.12f, new(40, 12), new(52, 18), new(68, 18), new(80, 12), new(112, 32), new(100, 54),
            new(88, 48), new(90, 110), new(30, 110), new(32, 48), new(20, 54), new(8, 32));
        Brush.Fill(c, shirt, cloth);
        using var neck = new SKPath();
        // Angles grow clockwise from the right, so 10 plus a sweep of 160 follows the lower side
        // of the oval and the collar sags instead of arching.
        neck.AddArc(new SKRect(48, 8, 72, 28), 10, 160);
        Brush.Stroke(c, neck, Brush.Shade(cloth), 3f);
        using var star = Star(60, 62, 14, 6);
        Brush.Flat(c, star, Palette.Terracotta);
        Brush.FlatOval(c, new SKRect(70, 86, 80, 94), Palette.Mix(cloth, Palette.Ink, 0.5f));
        Detail(c, new SKPoint(40, 100), new SKPoint(56, 104), 2f, Brush.Shade(cloth));
    }

    private static void Screwdriver(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-45, 60, 60);
        Box(c, new SKRect(46, 62, 74, 116), 12, Vivid(Palette.Butter, 0.4f));
        for (int i = 0; i < 3; i++)
            Detail(c, new SKPoint(52 + i * 8, 70), new SKPoint(52 + i * 8, 108), 2.5f, Palette.ButterDeep);
        // The shank overlaps the handle by 2 units, and the tip overlaps the shank by 2, so the
        // joints stay closed once the whole tool is tilted.
        Box(c, new SKRect(56, 12, 64, 64), 2, Steel);
        Box(c, new SKRect(55, 4, 65, 14), 1, SteelDeep);
        c.Restore();
    }

    private static void Mushrooms(SKCanvas c)
    {
        // Each tuple holds a centre and a scale, and offsets are multiplied by the scale so that
        // both mushrooms keep the same proportions. At 0.8 the second cap runs from x 52.4 to
        // 103.6.
        foreach (var (x, y, s) in new[] { (40f, 58f, 1f), (78f, 70f, 0.8f) })
        {
            Box(c, new SKRect(x - 9 * s, y, x + 9 * s, y + 46 * s), 8 * s, new SKColor(0xF0, 0xE4, 0xCC));
            using var cap = new SKPath();
            // Only the upper half of the oval is traced; Close then draws the flat underside at y
            // - 4 * s. The pale oval painted next straddles that line and turns the cut edge into
            // a visible underside.
            cap.AddArc(new SKRect(x - 32 * s, y - 28 * s, x + 32 * s, y + 20 * s), 180, 180);
            cap.Close();
            Brush.Fill(c, cap, new SKColor(0xA8, 0x6A, 0x3E));
            Brush.FlatOval(c, new SKRect(x - 30 * s, y - 6 * s, x + 30 * s, y + 4 * s), new SKColor(0xD8, 0xC0, 0x98));
            Shine(c, x - 12 * s, y - 18 * s, 8 * s, 3 * s, 0.35f);
        }
    }

    private static void RiceBag(SKCanvas c)
    {
        var cloth = new SKColor(0xF0, 0xE2, 0xC0);
        using var sack = Brush.Blob(0.3f, new(40, 20), new(80, 20), new(104, 80), new(96, 112), new(24, 112), new(16, 80));
        Brush.Fill(c, sack, cloth);
        using var tie = Brush.Blob(0.3f, new(34, 4), new(86, 4), new(78, 26), new(42, 26));
        Brush.Fill(c, tie, Palette.Lighten(cloth, 0.2f));
        // Lies on the lower edge of the gathered top, at y 26, and so covers the seam between it
        // and the sack.
        Brush.Line(c, new SKPoint(38, 26), new SKPoint(82, 26), Palette.KeeperRed, 4f);
        Box(c, new SKRect(36, 56, 84, 92), 6, Vivid(Palette.Teal, 0.1f), 0.4f);
        for (int i = 0; i < 5; i++)
        {
            // Grains sit 7 apart at x 46 to 74 and alternate between y 74 and 78. Each is turned
            // about its own centre, from 30 up to 110 degrees in steps of 20, so the row does not
            // look mechanical.
            float x = 46 + i * 7, y = 74 + (i % 2) * 4;
            c.Save();
            c.RotateDegrees(30 + i * 20, x, y);
            Brush.FlatOval(c, new SKRect(x - 2, y - 4, x + 2, y + 4), Palette.Cream);
            c.Restore();
        }
    }

    private static void WoodEar(SKCanvas c)
    {
        var brown = new SKColor(0x5E, 0x3A, 0x2C);
        // Centre, radius and tilt for each piece. The outline and the fold are written as
        // fractions of the radius around the centre, which is also the pivot, so changing a tuple
        // moves, resizes or turns a piece as a whole.
        foreach (var (x, y, r, a) in new[] { (44f, 54f, 34f, -20f), (78f, 72f, 30f, 30f) })
        {
            c.Save();
            c.RotateDegrees(a, x, y);
            using var ear = Brush.Blob(0.45f, new(x - r, y - r * 0.4f), new(x - r * 0.3f, y - r), new(x + r * 0.6f, y - r * 0.8f),
                new(x + r, y), new(x + r * 0.4f, y + r * 0.8f), new(x - r * 0.5f, y + r * 0.7f));
            Brush.Fill(c, ear, brown, 1f, 0.3f, 0.35f);
            using var fold = new SKPath();
            fold.MoveTo(x - r * 0.5f, y - r * 0.1f);
            fold.QuadTo(x, y + r * 0.3f, x + r * 0.5f, y - r * 0.1f);
            Brush.Stroke(c, fold, Palette.Lighten(brown, 0.25f), 2.5f);
            c.Restore();
        }
    }

    private static void Pumpkin(SKCanvas c)
    {
        var orange = new SKColor(0xF0, 0x8C, 0x2C);
        // The middle lobe has to come last: the outer two overlap by only 8 units, from x 56 to
        // 64, and it covers that join as well as their inner sides.
        foreach (var (l, r) in new[] { (12f, 64f), (56f, 108f), (30f, 90f) })
        {
            using var lobe = ItemKit.Oval(l, 30, r, 112);
            // The left edge doubles as the marker for the middle lobe. It is compared with the
            // literal from the list above, so changing 30 there without changing it here would
            // lose the lighter tint.
            Brush.Fill(c, lobe, l == 30 ? Palette.Lighten(orange, 0.08f) : orange);
        }
        Box(c, new SKRect(54, 14, 66, 38), 4, Palette.LeafDeep);
        using var curl = new SKPath();
        curl.MoveTo(62, 20);
        curl.CubicTo(76, 6, 92, 14, 84, 26);
        Brush.Stroke(c, curl, Palette.Leaf, 3f);
        Shine(c, 44, 50, 8, 4, 0.4f);
    }

    private static void Saddle(SKCanvas c)
    {
        var leather = new SKColor(0x6E, 0x44, 0x32);
        using var seat = Brush.Blob(0.4f, new(8, 40), new(40, 26), new(112, 46), new(110, 60), new(44, 72), new(10, 68));
        Brush.Fill(c, seat, leather);
        Shine(c, 34, 38, 16, 4, 0.35f, -10);
        using var stitch = Brush.Stroke(Palette.Cream.WithAlpha(180), 1.5f);
        // Turns the plain line below into stitches, 3 units drawn and 3 skipped. The effect
        // belongs to this paint alone, so later strokes stay solid.
        stitch.PathEffect = SKPathEffect.CreateDash([3, 3], 0);
        c.DrawLine(18, 60, 100, 54, stitch);
        Box(c, new SKRect(54, 70, 62, 112), 2, Steel);
        for (int i = 0; i < 3; i++)
        {
            // Each coil is 4 units narrower and 9 lower than the last, with widths of 20, 16 and
            // 12, so the spring tapers downwards.
            using var spring = ItemKit.Oval(18 + i * 2, 72 + i * 9, 38 - i * 2, 80 + i * 9);
            Brush.Stroke(c, spring, SteelDeep, 3f);
        }
    }

    private static void TapeRoll(SKCanvas c)
    {
        var tape = new SKColor(0xB8, 0xC4, 0xCC);
        using var outer = ItemKit.Oval(12, 18, 100, 104);
        using var inner = ItemKit.Oval(36, 40, 76, 82);
        // Cutting the inner oval out, rather than painting over it, leaves the middle unpainted,
        // so whatever lies behind shows through. If the operation fails it returns null and the
        // empty path paints nothing.
        using var ring = outer.Op(inner, SKPathOp.Difference) ?? new SKPath();
        Brush.Fill(c, ring, tape);
        // Has the same bounds as the cut-out above, so the cardboard core meets the tape exactly.
        // The two ovals have to change together or a gap or overlap appears.
        using var core = ItemKit.Oval(36, 40, 76, 82);
        using var hole = ItemKit.Oval(42, 46, 70, 76);
        using var coreRing = core.Op(hole, SKPathOp.Difference) ?? new SKPath();
        Brush.Fill(c, coreRing, new SKColor(0xC8, 0x9E, 0x6A), 0.5f);
        using var tail = Brush.Poly(new(86, 82), new(100, 68), new(116, 108), new(104, 114));
        Brush.Fill(c, tail, Palette.Lighten(tape, 0.15f), 0.5f);
        Shine(c, 30, 40, 10, 4, 0.5f);
    }

    private static void Football(SKCanvas c)
    {
        Ball(c, 60, 60, 48, new SKColor(0xFA, 0xF4, 0xEA));
        c.Save();
        // Matches the ball's centre and radius, because the outer patches reach past its edge. The
        // top one, centred at y 8 with radius 11, extends to y -3 while the ball starts at y 12.
        using var clip = ItemKit.Circle(60, 60, 48);
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        var dark = new SKColor(0x3E, 0x36, 0x44);
        foreach (var (x, y, r) in new[] { (60f, 58f, 15f), (22f, 42f, 13f), (98f, 42f, 13f), (36f, 96f, 13f), (84f, 96f, 13f), (60f, 8f, 11f) })
        {
            // A five-pointed star whose inner radius is cos 36, about 0.81, of the outer one has
            // straight edges and is a regular pentagon. At 0.82 the sides bulge very slightly.
            using var pent = Star(x, y, r, r * 0.82f, 5, -90);
            Brush.Flat(c, pent, dark);
        }
        c.Restore();
        Shine(c, 40, 34, 12, 6, 0.5f);
    }

    private static void Kite(SKCanvas c)
    {
        using var tail = new SKPath();
        // Starts 2 units above the kite's lower corner at y 98, so the sail painted later hides
        // where the tail begins.
        tail.MoveTo(60, 96);
        tail.CubicTo(40, 104, 70, 110, 48, 118);
        Brush.Stroke(c, tail, Palette.InkSoft, 2f);
        foreach (var (x, y, col) in new[] { (52f, 104f, Palette.KeeperRed), (58f, 113f, Palette.Butter) })
        {
            // The corner order is deliberately crossed: the edges intersect at (x, y) and form two
            // triangles that meet there, which makes the bow. Listing the corners around the
            // outside would give a plain rectangle.
            using var bow = Brush.Poly(new(x - 6, y - 4), new(x + 6, y + 4), new(x + 6, y - 4), new(x - 6, y + 4));
            Brush.Flat(c, bow, col);
        }
        // All four panels share the point where the struts cross, so they meet without gaps. The
        // struts run along the seams and are painted last to cover them.
        SKPoint top = new(60, 6), right = new(100, 44), bottom = new(60, 98), left = new(20, 44), mid = new(60, 44);
        using var a = Brush.Poly(top, right, mid);
        using var b = Brush.Poly(right, bottom, mid);
        using var d = Brush.Poly(bottom, left, mid);
        using var e = Brush.Poly(left, top, mid);
        Brush.Fill(c, a, Vivid(Palette.Teal, 0.3f), 0.4f);
        Brush.Fill(c, b, Vivid(Palette.Butter, 0.3f), 0.4f);
        Brush.Fill(c, d, Vivid(Palette.Terracotta, 0.3f), 0.4f);
        Brush.Fill(c, e, new SKColor(0x5F, 0xA8, 0xD3), 0.4f);
        Detail(c, top, bottom, 1.5f);
        Detail(c, left, right, 1.5f);
    }

    private static void PowerBank(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-15, 60, 60);
        Box(c, new SKRect(22, 18, 98, 102), 12, new SKColor(0x4E, 0x5C, 0x78));
        Box(c, new SKRect(40, 38, 76, 62), 4, Palette.Cream, 0.3f);
        Box(c, new SKRect(76, 45, 81, 55), 1, Palette.Cream, 0.2f);
        // The bar ends at x 64, well short of the window's edge at 76, so the charge reads as
        // partial. This agrees with the lights below, where the first three are lit and the fourth
        // is grey.
        Box(c, new SKRect(43, 41, 64, 59), 2, Vivid(Palette.Leaf, 0.4f), 0.2f);
        for (int i = 0; i < 4; i++)
            Ball(c, 42 + i * 12, 84, 3.5f, i < 3 ? Palette.Mint : new SKColor(0x8A, 0x96, 0xAA));
        Box(c, new SKRect(52, 10, 68, 20), 2, SteelDeep, 0.3f);
        c.Restore();
    }

    private static void PlainCoin(SKCanvas c)
    {
        Ball(c, 60, 62, 46, SteelDeep);
        // Raised by 3 and 6 smaller in radius than the disc below it, so the rim shows 3 units at
        // the top and 9 at the bottom.
        Ball(c, 60, 59, 40, new SKColor(0xC8, 0xD4, 0xDC));
        Glyphs(c, "1", new SKPoint(60, 60), 46, new SKColor(0x8A, 0x9C, 0xAC), SKColors.White.WithAlpha(160));
        // Shares the face's centre, with a radius of 33 against 40, so the dotted ring keeps an
        // even distance of 7 from the edge of the face.
        using var ring = ItemKit.Circle(60, 59, 33);
        using var dash = Brush.Stroke(new SKColor(0x8A, 0x9C, 0xAC, 200), 2f);
        dash.PathEffect = SKPathEffect.CreateDash([2, 4], 0);
        c.DrawPath(ring, dash);
        Shine(c, 40, 36, 9, 4, 0.7f);
    }

    private static void PhoneToken(SKCanvas c)
    {
        Ball(c, 60, 62, 46, Palette.BrassDeep);
        Ball(c, 60, 59, 40, Brass);
        // Two grooves across the face, the way payphone tokens are cut.
        Box(c, new SKRect(28, 50, 92, 56), 3, Palette.Mix(Palette.BrassDeep, Palette.Ink, 0.3f), 0.2f);
        Box(c, new SKRect(28, 63, 92, 69), 3, Palette.Mix(Palette.BrassDeep, Palette.Ink, 0.3f), 0.2f);
        // Centred at y 38, above the upper groove, which starts at y 50, so the letter and the
        // grooves stay apart.
        Glyphs(c, "T", new SKPoint(60, 38), 16, Palette.BrassDeep);
        Shine(c, 40, 34, 9, 4, 0.7f);
    }

    private static void FlatPhone(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(12, 60, 60);
        Box(c, new SKRect(30, 6, 90, 114), 14, Vivid(Palette.Teal, 0.2f));
        Box(c, new SKRect(36, 16, 84, 100), 6, new SKColor(0x2E, 0x33, 0x48), 0.3f);
        Box(c, new SKRect(44, 48, 72, 66), 3, Palette.KeeperRed.WithAlpha(0), 0f);
        // Only the outline is stroked, leaving the screen visible inside. The filled bar below
        // covers x 47 to 51 of a cell that spans 44 to 72, so the battery reads as nearly empty.
        using var battery = Brush.RoundRect(new SKRect(44, 48, 72, 66), 3);
        Brush.Stroke(c, battery, new SKColor(0xF0, 0x5A, 0x4A), 3f);
        Box(c, new SKRect(72, 53, 76, 61), 1, new SKColor(0xF0, 0x5A, 0x4A), 0.2f);
        Box(c, new SKRect(47, 51, 51, 63), 1, new SKColor(0xF0, 0x5A, 0x4A), 0.2f);
        c.Restore();
    }

    private static void Gloves(SKCanvas c)
    {
        // Horizontal shift, colour and tilt for each glove. The second is painted over the first,
        // and the opposite tilts make the pair fan apart.
        foreach (var (dx, col, a) in new[] { (0f, Vivid(Palette.Leaf, 0.3f), -12f), (26f, Vivid(Palette.Terracotta, 0.2f), 12f) })
        {
            c.Save();
            c.RotateDegrees(a, 50 + dx, 70);
            float x = 26 + dx;
            using var hand = new SKPath();
            hand.AddRoundRect(new SKRoundRect(new SKRect(x, 36, x + 44, 90), 14, 14));
            // Fingers are 10 wide and start every 10.5 units, so the last one ends at x + 43.5,
            // just inside the 44-wide palm. The outer two begin 8 lower, at y 20 instead of 12,
            // and all run down to y 50, well into the palm.
            for (int f = 0; f < 4; f++)
                hand.AddRoundRect(new SKRoundRect(new SKRect(x + 2 + f * 10.5f, 12 + (f == 0 || f == 3 ? 8 : 0), x + 12 + f * 10.5f, 50), 5, 5));
            hand.AddRoundRect(new SKRoundRect(new SKRect(x - 14, 50, x + 4, 64), 7, 7));
            // Fingers, palm and thumb overlap, and merging them gives a single outline for the
            // fill. A null result falls back to the unmerged shape.
            using var simple = hand.Simplify() ?? new SKPath(hand);
            Brush.Fill(c, simple, col);
            Box(c, new SKRect(x - 2, 86, x + 46, 110), 6, Palette.Lighten(col, 0.3f));
            c.Restore();
        }
    }

    private static void Strawberries(SKCanvas c)
    {
        foreach (var (x, y, s) in new[] { (42f, 52f, 1f), (80f, 68f, 0.9f) })
        {
            using var berry = Brush.Blob(0.45f, new(x - 30 * s, y - 16 * s), new(x + 30 * s, y - 16 * s), new(x, y + 46 * s));
            Brush.Fill(c, berry, new SKColor(0xE8, 0x30, 0x3A));
            for (int i = 0; i < 7; i++)
            {
                // Multiplying by numbers that share no factor with 30 and taking the remainder
                // scatters the seeds without a random source. For i = 1 the offsets are 37 % 30 -
                // 15 = -8 and 23 % 30 - 4 = 19, which puts the first berry's seed at (34, 71).
                float sx = x + ((i * 37) % 30 - 15) * s, sy = y + ((i * 23) % 30 - 4) * s;
                Brush.FlatOval(c, new SKRect(sx - 1.5f, sy - 2.5f, sx + 1.5f, sy + 2.5f), Palette.Butter);
            }
            using var leaves = Star(x, y - 18 * s, 16 * s, 6 * s, 5, 90);
            Brush.Fill(c, leaves, Vivid(Palette.Leaf, 0.3f), 0.4f);
        }
    }

    private static void Orange(SKCanvas c)
    {
        Ball(c, 60, 64, 46, new SKColor(0xF6, 0x94, 0x20));
        for (int i = 0; i < 12; i++)
        {
            // The same remainder trick scatters the pores: i = 1 gives (65, 57) and i = 2 gives
            // (42, 74). Centres stay within x 36 to 87 and y 40 to 89, whose farthest corner is
            // about 37 from the fruit's centre, inside its radius of 46, so no clip is needed.
            float x = 36 + (i * 29) % 52, y = 40 + (i * 17) % 50;
            Brush.FlatOval(c, new SKRect(x - 1.5f, y - 1.5f, x + 1.5f, y + 1.5f), new SKColor(0xD8, 0x74, 0x10, 150));
        }
        using var leaf = Brush.Blob(0.5f, new(60, 20), new(86, 6), new(92, 18));
        Brush.Fill(c, leaf, Vivid(Palette.Leaf, 0.3f), 0.5f);
        Box(c, new SKRect(56, 14, 62, 24), 2, Palette.LeafDeep, 0.3f);
        Shine(c, 42, 42, 10, 5, 0.5f);
    }

    private static void JuiceJug(SKCanvas c)
    {
        var glass = new SKColor(0xE4, 0xF2, 0xF4, 170);
        using var handle = new SKPath();
        // Starts at the top and sweeps 180 degrees clockwise, which leaves the right half of the
        // oval as the handle.
        handle.AddArc(new SKRect(72, 36, 108, 88), -90, 180);
        Brush.Stroke(c, handle, new SKColor(0xB8, 0xD8, 0xDC), 8f);
        using var jug = Brush.Blob(0.15f, new(22, 14), new(82, 14), new(88, 112), new(22, 112));
        Brush.Fill(c, jug, glass, 0.5f, 0.1f, 0f);
        c.Save();
        // The juice rectangle is wider and deeper than the jug, and this clip gives it the jug's
        // slanted sides. Restore comes before the spout and highlight, because the spout lies
        // outside the jug's outline and would be cut away.
        c.ClipPath(jug, SKClipOperation.Intersect, true);
        Brush.Fill(c, new SKRect(10, 42, 100, 120), 0, new SKColor(0xF8, 0x9C, 0x1C), 0.6f);
        Brush.FlatOval(c, new SKRect(20, 38, 90, 48), new SKColor(0xFF, 0xC0, 0x50));
        c.Restore();
        using var spout = Brush.Poly(new(22, 14), new(10, 10), new(24, 26));
        Brush.Flat(c, spout, glass);
        Shine(c, 34, 64, 3, 22, 0.7f, 0);
    }

    private static void CocktailStick(SKCanvas c)
    {
        Brush.Line(c, new SKPoint(16, 108), new SKPoint(96, 20), new SKColor(0xC8, 0x96, 0x5A), 5f);
        using var flag = Brush.Blob(0.1f, new(90, 26), new(114, 40), new(84, 52));
        Brush.Fill(c, flag, Vivid(Palette.Teal, 0.3f), 0.4f);
        // Both fruits sit on the stick's line, which passes through about (44, 77) and (60, 60).
        // Painted after it, they hide the stretch behind them and look threaded.
        Ball(c, 44, 76, 12, new SKColor(0xE8, 0x30, 0x3A));
        Ball(c, 60, 58, 11, new SKColor(0xF6, 0x94, 0x20));
    }

    private static void CrankHandle(SKCanvas c)
    {
        // An open path with square bends, stroked twice to leave a dark edge of 2.5 on each side.
        // Its ends at (22, 26) and (90, 92) fall inside the hub and grip boxes, which are painted
        // later and cover them.
        using var crank = new SKPath();
        crank.MoveTo(22, 26);
        crank.LineTo(22, 52);
        crank.LineTo(90, 66);
        crank.LineTo(90, 92);
        Brush.Stroke(c, crank, SteelDeep, 13f);
        Brush.Stroke(c, crank, Steel, 8f);
        Box(c, new SKRect(12, 8, 32, 30), 4, SteelDeep);
        Box(c, new SKRect(80, 84, 100, 116), 9, new SKColor(0xB0, 0x30, 0x2A));
        Shine(c, 84, 92, 2, 6, 0.5f, 0);
    }

    private static void PartyDrink(SKCanvas c)
    {
        // Goes first so that the cup lies over its lower end, which starts 2 units below the rim
        // at y 28.
        Brush.Line(c, new SKPoint(70, 30), new SKPoint(90, 4), new SKColor(0xF0, 0x5A, 0x8A), 5f);
        using var cup = Brush.Blob(0.12f, new(28, 28), new(92, 28), new(80, 108), new(40, 108));
        Brush.Fill(c, cup, new SKColor(0xE8, 0xF6, 0xF6, 160), 0.4f, 0.1f, 0f);
        c.Save();
        c.ClipPath(cup, SKClipOperation.Intersect, true);
        // The two bands meet at y 70 without overlapping and run wider than the cup, leaving the
        // clip to shape their sides. Moving the boundary means editing both rectangles.
        Brush.Fill(c, new SKRect(10, 40, 110, 70), 0, new SKColor(0xF8, 0xA8, 0x2C), 0.4f);
        Brush.Fill(c, new SKRect(10, 70, 110, 120), 0, new SKColor(0xE8, 0x3A, 0x50), 0.4f);
        c.Restore();
        using var slice = new SKPath();
        // Sweeping 180 degrees from 200 and then closing gives a half disc whose flat edge is
        // tilted by 20 degrees.
        slice.AddArc(new SKRect(14, 16, 46, 48), 200, 180);
        slice.Close();
        Brush.Fill(c, slice, new SKColor(0xF6, 0x94, 0x20), 0.4f);
        using var umbrella = new SKPath();
        umbrella.AddArc(new SKRect(52, 4, 104, 40), 180, 180);
        umbrella.Close();
        Brush.Fill(c, umbrella, Vivid(Palette.Teal, 0.3f), 0.4f);
        // Starts at (78, 22), the middle of the umbrella's flat edge, so the stick stays attached
        // only if both move together.
        Brush.Line(c, new SKPoint(78, 22), new SKPoint(70, 50), Palette.InkSoft, 2f);
        Shine(c, 38, 60, 3, 16, 0.6f, 8);
    }

    private static void DogLead(SKCanvas c)
    {
        var red = Vivid(Palette.KeeperRed, 0.1f);
        using var loop = ItemKit.Oval(10, 8, 54, 44);
        Brush.Stroke(c, loop, Brush.Shade(red), 9f);
        Brush.Stroke(c, loop, red, 6f);
        using var lead = new SKPath();
        lead.MoveTo(44, 40);
        // The opposing control points bend the strap into an S. It ends at (84, 94), inside the
        // steel fitting painted next, which hides the cut end.
        lead.CubicTo(90, 40, 30, 90, 84, 94);
        Brush.Stroke(c, lead, Brush.Shade(red), 9f);
        Brush.Stroke(c, lead, red, 6f);
        Box(c, new SKRect(82, 84, 96, 104), 4, Steel);
        using var clip = new SKPath();
        // Begins at the top and sweeps three quarters of a turn clockwise to the left side,
        // leaving the upper left quarter open like a hook.
        clip.AddArc(new SKRect(84, 96, 106, 118), -90, 270);
        Brush.Stroke(c, clip, SteelDeep, 4f);
    }

    private static void PlushPuppy(SKCanvas c)
    {
        var fur = new SKColor(0xE0, 0xB0, 0x7C);
        using var body = ItemKit.Oval(30, 58, 92, 114);
        Brush.Fill(c, body, fur);
        Ball(c, 60, 44, 30, Palette.Lighten(fur, 0.05f));
        // The ears mirror each other about x = 60 and come after the head so that they hang over
        // its sides.
        using var earL = Brush.Blob(0.4f, new(30, 26), new(44, 20), new(36, 66), new(22, 58));
        using var earR = Brush.Blob(0.4f, new(90, 26), new(76, 20), new(84, 66), new(98, 58));
        Brush.Fill(c, earL, new SKColor(0x9A, 0x66, 0x44));
        Brush.Fill(c, earR, new SKColor(0x9A, 0x66, 0x44));
        Brush.FlatOval(c, new SKRect(48, 48, 72, 66), Palette.Cream);
        Ball(c, 60, 51, 5, Palette.Ink);
        Ball(c, 49, 40, 3.5f, Palette.Ink);
        Ball(c, 71, 40, 3.5f, Palette.Ink);
        // Spans y 70 to 77 and so covers the lower edge of the head at y 74, hiding the join with
        // the body. The tag is painted afterwards and hangs from it.
        Box(c, new SKRect(40, 70, 80, 77), 3, Palette.KeeperRed, 0.3f);
        Ball(c, 60, 80, 5, Brass);
        Ball(c, 40, 110, 10, Palette.Lighten(fur, 0.1f));
        Ball(c, 80, 110, 10, Palette.Lighten(fur, 0.1f));
    }

    private static void Rose(SKCanvas c)
    {
        Brush.Line(c, new SKPoint(60, 58), new SKPoint(52, 116), Palette.LeafDeep, 5f);
        foreach (var (x, y, a) in new[] { (46f, 88f, -40f), (64f, 100f, 30f) })
        {
            c.Save();
            // Turns each leaf about its own centre, so the tuple's position is where it ends up
            // and only its direction changes.
            c.RotateDegrees(a, x, y);
            using var leaf = ItemKit.Oval(x - 14, y - 6, x + 14, y + 6);
            Brush.Fill(c, leaf, Vivid(Palette.Leaf, 0.3f), 0.5f);
            c.Restore();
        }
        var red = new SKColor(0xD8, 0x22, 0x3A);
        // A darker disc behind the petals; wherever the irregular petal outline falls short of its
        // edge, it shows as shadow.
        Ball(c, 60, 38, 30, Brush.Shade(red));
        using var petals = Brush.Blob(0.4f, new(30, 30), new(50, 12), new(80, 14), new(92, 38), new(76, 64), new(44, 64));
        Brush.Fill(c, petals, red);
        using var swirl = new SKPath();
        swirl.MoveTo(60, 40);
        swirl.CubicTo(50, 30, 68, 22, 72, 34);
        swirl.CubicTo(76, 48, 50, 54, 44, 38);
        Brush.Stroke(c, swirl, Brush.Shade(red), 3f);
    }
}
