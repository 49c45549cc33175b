/*
 * Paints the furnishings and props of a sitting room by combining helpers from other painters,
 * such as Decor, Cabinets and Pets, with a few shapes of its own. Positions are taken from the
 * rectangle or point passed in, partly as fractions and partly as fixed pixel offsets, so some
 * pieces need a minimum size to look right. Order matters throughout, because later shapes hide
 * the joins of earlier ones. Nothing is remembered between calls, and DustPuff takes even its
 * randomness from its rectangle.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Items;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>Things of a lived-in sitting room with a dog: a full bookcase, a lead on its hook, a TV cartoon, a dust puff.</summary>
public static class LivingRoom
{
    [Painter("a bookcase of four shelves with books, a plant, a photo and a red bow (a day's hidden string)")]
    public static void Bookcase(SKCanvas c, SKRect b, SKColor wood)
    {
        Brush.GroundShadow(c, new SKRect(b.Left, b.Bottom - 16, b.Right + 10, b.Bottom + 18), 0.35f);
        Brush.Fill(c, b, 10, wood, 0.5f);
        var inner = new SKRect(b.Left + 20, b.Top + 24, b.Right - 20, b.Bottom - 30);
        Cabinets.Back(c, inner, wood);
        var colours = new[] { Palette.Terracotta, Palette.Teal, Palette.Butter, new SKColor(0x8E, 0x5C, 0x9A), Palette.Cream, Palette.Leaf };
        // The four bays share the inner height equally. A case 854 high has 800 inside, so the
        // boards come at 200, 400, 600 and 800 below the inner top, with 170 allowed for books.
        float shelfH = inner.Height / 4f;
        for (int i = 1; i <= 4; i++)
        {
            // This is the bottom of bay i, so things stand on it by measuring upwards. The board
            // is painted after them and covers their feet.
            float y = inner.Top + shelfH * i;
            if (i == 2)
            {
                // Books end 190 from the left and the plant's pot begins 110 from the right, so
                // the two stay apart when the inside is wider than 300, which means a case wider
                // than 340.
                Decor.Books(c, inner.Left + 6, inner.Left + 190, y - 8, shelfH - 30, 7, colours);
                Decor.Plant(c, new SKRect(inner.Right - 110, y - 60, inner.Right - 50, y - 8), 100, Palette.Leaf);
            }
            else if (i == 3)
            {
                Decor.Books(c, inner.Left + 130, inner.Right - 6, y - 8, shelfH - 30, 9, colours);
                Decor.Photo(c, new SKRect(inner.Left + 14, y - 120, inner.Left + 110, y - 12), false);
            }
            else
                Decor.Books(c, inner.Left + 6, inner.Right - 6, y - 8, shelfH - 30, (uint)(i * 13), colours);
            Cabinets.Shelf(c, inner.Left - 4, inner.Right + 4, y - 4, wood);
        }
        // Hangs 90 above the first board and is painted after the loop, so it shows in front of
        // that bay's books.
        Decor.RedBow(c, new SKPoint(inner.Left + 60, inner.Top + shelfH - 90), 10);
        Brush.Fill(c, new SKRect(b.Left - 10, b.Top - 8, b.Right + 10, b.Top + 18), 6, Palette.Lighten(wood, 0.12f), 0.5f);
    }

    /// <summary>
    /// Loop and strap are stroked twice along the same path, 9 wide in the shade and then 6 wide in
    /// red, which leaves a dark edge of 1.5 on both sides.
    /// </summary>
    [Painter("a red dog lead hanging from a hook")]
    public static void LeadOnHook(SKCanvas c, SKPoint hook)
    {
        Decor.Hook(c, hook, 1.2f);
        var red = Palette.KeeperRed;
        using var loop = new SKPath();
        loop.AddOval(new SKRect(hook.X - 8, hook.Y + 26, hook.X + 32, hook.Y + 92));
        Brush.Stroke(c, loop, Brush.Shade(red), 9);
        Brush.Stroke(c, loop, red, 6);
        using var lead = new SKPath();
        // Starts 2 pixels above the bottom of the loop so that the two join without a gap. The
        // steel clip, painted last, covers the other end at 216.
        lead.MoveTo(hook.X + 10, hook.Y + 90);
        lead.CubicTo(hook.X + 30, hook.Y + 140, hook.X - 10, hook.Y + 180, hook.X + 12, hook.Y + 216);
        Brush.Stroke(c, lead, Brush.Shade(red), 9);
        Brush.Stroke(c, lead, red, 6);
        Brush.Fill(c, new SKRect(hook.X + 2, hook.Y + 210, hook.X + 22, hook.Y + 232), 4, ItemKit.Steel, 0.5f);
    }

    /// <summary>
    /// The lead is placed by measuring from the middle and bottom of r, in units of a 160-wide dog.
    /// It has to match the pose that Pets draws, so a change to that pose means moving these points
    /// too.
    /// </summary>
    [Painter("Biscuit turned round with his lead in his mouth, his tag reading 'tag'")]
    public static void BiscuitWithLead(SKCanvas c, SKRect r, string tag)
    {
        Pets.BiscuitTurned(c, r, tag);
        // At a width of 240 the scale is 1.5, so the lead starts 168 above the bottom. The height
        // of r plays no part in the scale.
        float s = r.Width / 160f;
        using var lead = new SKPath();
        lead.MoveTo(r.MidX - 6 * s, r.Bottom - 112 * s);
        lead.CubicTo(r.MidX - 60 * s, r.Bottom - 80 * s, r.MidX - 70 * s, r.Bottom - 20 * s, r.MidX - 30 * s, r.Bottom);
        Brush.Stroke(c, lead, Brush.Shade(Palette.KeeperRed), 9 * s);
        Brush.Stroke(c, lead, Palette.KeeperRed, 6 * s);
        // The part held in the mouth goes over the dog and hides the lead's starting point.
        Brush.Fill(c, new SKRect(r.MidX - 14 * s, r.Bottom - 120 * s, r.MidX + 14 * s, r.Bottom - 104 * s), 6 * s, Palette.KeeperRed, 0.4f);
    }

    /// <summary>
    /// The seed comes from the rectangle's text, so the same rectangle repeats the same puff and
    /// moving or resizing it gives another scatter. Centres are placed in r but the discs have
    /// their own radius, so they can stick out past its edges.
    /// </summary>
    [Painter("a puff of dust, scattered from the rectangle itself")]
    public static void DustPuff(SKCanvas c, SKRect r)
    {
        var noise = new SeededNoise(SeededNoise.SeedOf(r.ToString()));
        for (int i = 0; i < 9; i++)
        {
            float x = r.Left + noise.NextFloat() * r.Width, y = r.Top + noise.NextFloat() * r.Height, rad = r.Height * (0.14f + noise.NextFloat() * 0.16f);
            Brush.FlatOval(c, new SKRect(x - rad, y - rad, x + rad, y + rad), new SKColor(0xF8, 0xF0, 0xE0, 200), rad * 0.2f);
        }
    }

    [Painter("the cartoon \"Puppy Planet\" on a TV screen: a puppy in a bubble helmet on a striped planet")]
    public static void PuppyPlanet(SKCanvas c, SKRect g)
    {
        Brush.Gradient(c, g, new SKColor(0x5A, 0x3C, 0xA8), new SKColor(0xE0, 0x6A, 0xB0));
        foreach (var (x, y) in new[] { (0.1f, 0.15f), (0.3f, 0.3f), (0.85f, 0.2f), (0.7f, 0.1f), (0.15f, 0.55f) })
            Doors.Sparkle(c, new SKPoint(g.Left + g.Width * x, g.Top + g.Height * y), 6, Palette.Butter);
        // The centre lies below the screen so that a curved horizon shows. With g 200 high it is
        // 50 under the bottom edge, and the planet's top rises 60 above that edge. The oval is
        // also wider than g, so the canvas must already be clipped to g if nothing outside may be
        // painted.
        var planet = new SKPoint(g.MidX, g.Bottom + g.Height * 0.25f);
        Brush.Oval(c, new SKRect(planet.X - g.Width * 0.6f, planet.Y - g.Height * 0.55f, planet.X + g.Width * 0.6f, planet.Y + g.Height * 0.55f), new SKColor(0x6C, 0xD0, 0x9A), 0.5f);
        Brush.Oval(c, new SKRect(g.Right - 54, g.Top + 12, g.Right - 14, g.Top + 52), Palette.Butter, 0.5f);
        // The feet come at 0.74 of the height and the horizon at 0.7, so the puppy, painted later,
        // stands slightly in front of the planet. Its width stays at 68 whatever the screen size.
        var pup = new SKRect(g.MidX - 34, g.Top + g.Height * 0.2f, g.MidX + 34, g.Top + g.Height * 0.74f);
        Pets.BiscuitTurned(c, pup, "");
        // A see-through haze and then a clear rim share the same oval, both over the puppy's head,
        // so the face stays visible through the helmet.
        Brush.FlatOval(c, new SKRect(pup.MidX - 38, pup.Top - 6, pup.MidX + 38, pup.Top + 64), SKColors.White.WithAlpha(70));
        using var helmet = Brush.Stroke(SKColors.White.WithAlpha(200), 3);
        c.DrawOval(new SKRect(pup.MidX - 38, pup.Top - 6, pup.MidX + 38, pup.Top + 64), helmet);
    }
}
