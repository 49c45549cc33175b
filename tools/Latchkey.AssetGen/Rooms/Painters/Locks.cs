/*
 * Paints code locks and supplies the geometry that holds their parts together. WheelSlots is the
 * shared source of wheel positions: the padlock body and the door plate cut their windows from it,
 * and wheels laid on them must use the same rectangle and wheel count to fall inside those
 * windows. Bodies, wheels and digits are painted by separate methods so that a digit can change
 * without repainting the lock. FallenPadlock is the case where all three are painted together into
 * one picture.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Items;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>Code locks: padlocks, number wheels (a drum with a digit sprite laid on it), door chains.</summary>
public static class Locks
{
    /// <summary>
    /// WheelSlots spaces its slots by the wheel size, and AddDigitSprites sizes its sprites by the
    /// digit size. Keep the digit smaller than the wheel, or it will cover the drum's shaded rim.
    /// </summary>
    public const int WheelWidth = 52, WheelHeight = 72, DigitWidth = 38, DigitHeight = 50;

    /// <summary>A number wheel's drum, without its digit: the digit is its own sprite so taps can swap it.</summary>
    [Painter("one number wheel of a lock (its digit is a sprite of its own)")]
    public static void Wheel(SKCanvas c, SKRect r)
    {
        using var p = new SKPaint { IsAntialias = true };
        // Dark at both ends and brightest in the middle, which makes a flat rectangle look like a
        // drum turning about a level axle.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
            [new SKColor(0x8A, 0x80, 0x74), new SKColor(0xF4, 0xEA, 0xD6), new SKColor(0xFF, 0xF8, 0xEA), new SKColor(0xF4, 0xEA, 0xD6), new SKColor(0x8A, 0x80, 0x74)],
            [0f, 0.28f, 0.5f, 0.72f, 1f], SKShaderTileMode.Clamp);
        c.DrawRoundRect(r, 8, 8, p);
        using var rim = Brush.Stroke(Palette.BrassDeep, 3);
        c.DrawRoundRect(r, 8, 8, rim);
        for (int i = 0; i < 2; i++)
        {
            float y = i == 0 ? r.Top + r.Height * 0.12f : r.Bottom - r.Height * 0.12f;
            Brush.Line(c, new SKPoint(r.Left + 6, y), new SKPoint(r.Right - 6, y), new SKColor(0x6A, 0x60, 0x56, 120), 2);
        }
    }

    /// <summary>
    /// Used for the shared sprites and for the fallen padlock alike. Lettering follows the height
    /// of r, so a sprite 50 high gets glyphs of 41.
    /// </summary>
    public static void Digit(SKCanvas c, SKRect r, int digit)
    {
        ItemKit.Glyphs(c, digit.ToString(System.Globalization.CultureInfo.InvariantCulture), new SKPoint(r.MidX, r.MidY), r.Height * 0.82f, Palette.Ink);
    }

    /// <summary>A brass padlock body with a window for each wheel; the wheels and digits sit on it as sprites.</summary>
    [Painter("a brass padlock with a window per wheel, shackle shut or open")]
    public static void PadlockBody(SKCanvas c, SKRect body, int wheels, bool shackleOpen)
    {
        var shackle = new SKRect(body.Left + body.Width * 0.2f, body.Top - body.Height * 0.55f, body.Right - body.Width * 0.2f, body.Top + body.Height * 0.3f);
        using var arc = new SKPath();
        arc.MoveTo(shackle.Left, body.Top + 6);
        // The straight leg stops where the half circle begins, half a shackle width below the top.
        // The arc then sweeps 180 degrees clockwise from the left side over to the right.
        arc.LineTo(shackle.Left, shackle.Top + shackle.Width / 2);
        arc.ArcTo(new SKRect(shackle.Left, shackle.Top, shackle.Right, shackle.Top + shackle.Width), 180, 180, false);
        // Shut, the right leg ends 6 pixels inside the body, which is painted later and hides it.
        // Open, it stops short, and the shackle is raised by a quarter of the body's height.
        arc.LineTo(shackle.Right, shackleOpen ? shackle.Top + shackle.Width * 0.7f : body.Top + 6);
        if (shackleOpen)
        {
            c.Save();
            c.Translate(0, -body.Height * 0.25f);
        }
        Brush.Stroke(c, arc, ItemKit.SteelDeep, 16);
        Brush.Stroke(c, arc, ItemKit.Steel, 10);
        // Must test the same flag as the Save above, so that the two stay paired and the body is
        // not painted with the lift still in force.
        if (shackleOpen)
            c.Restore();
        Brush.Flat(c, new SKRect(body.Left + 6, body.Top + 10, body.Right + 6, body.Bottom + 10), 18, Palette.Ink.WithAlpha(70), 8);
        Brush.Fill(c, body, 18, Palette.Brass, 0.7f);
        var windows = WheelSlots(body, wheels);
        // Windows reach 5 pixels beyond their slots and the slots are 10 apart, so neighbouring
        // windows just meet. A larger margin here or a smaller gap would make them overlap.
        foreach (var w in windows)
            Brush.Fill(c, SKRect.Inflate(w, 5, 5), 9, Palette.Mix(Palette.BrassDeep, Palette.Ink, 0.4f), 0.3f, 0.1f, 0f);
        Items.ItemKit.Shine(c, body.Left + body.Width * 0.2f, body.Top + 16, body.Width * 0.12f, 4, 0.6f, 0);
    }

    /// <summary>A brass lock plate on a door with windows for its wheels (the wheels and digits are sprites on it).</summary>
    [Painter("a door's lock plate with windows for its number wheels")]
    public static void WheelPlate(SKCanvas c, SKRect plate, int wheels)
    {
        Brush.Flat(c, new SKRect(plate.Left + 5, plate.Top + 8, plate.Right + 5, plate.Bottom + 8), 16, Palette.Ink.WithAlpha(70), 8);
        Brush.Fill(c, plate, 16, Palette.Brass, 0.6f);
        foreach (var w in WheelSlots(plate, wheels))
            Brush.Fill(c, SKRect.Inflate(w, 5, 5), 9, Palette.Mix(Palette.BrassDeep, Palette.Ink, 0.4f), 0.3f, 0.1f, 0f);
        foreach (var (x, y) in new[] { (plate.Left + 12, plate.Top + 12), (plate.Right - 12, plate.Top + 12), (plate.Left + 12, plate.Bottom - 12), (plate.Right - 12, plate.Bottom - 12) })
            Brush.Oval(c, new SKRect(x - 5, y - 5, x + 5, y + 5), Palette.BrassDeep, 0.5f);
    }

    /// <summary>Where each wheel sits on a padlock body (screen pixels), left to right.</summary>
    public static SKRect[] WheelSlots(SKRect body, int wheels)
    {
        var slots = new SKRect[wheels];
        // Three wheels need 3 × 52 + 2 × 10 = 176. On a body 240 by 160 at the origin they start
        // at x 32, 94 and 156, with their tops at 53.6, a little below centre. Zero wheels give an
        // empty array.
        float gap = 10, total = wheels * WheelWidth + (wheels - 1) * gap;
        float x = body.MidX - total / 2, y = body.MidY + body.Height * 0.06f - WheelHeight / 2f;
        for (int i = 0; i < wheels; i++)
        {
            slots[i] = new SKRect(x, y, x + WheelWidth, y + WheelHeight);
            x += WheelWidth + gap;
        }
        return slots;
    }

    /// <summary>A door chain hanging in a loop between two plates.</summary>
    [Painter("a door chain hanging between two plates")]
    public static void Chain(SKCanvas c, SKPoint a, SKPoint b, float sag)
    {
        Brush.Fill(c, new SKRect(a.X - 10, a.Y - 22, a.X + 10, a.Y + 22), 4, ItemKit.Steel, 0.5f);
        Brush.Fill(c, new SKRect(b.X - 10, b.Y - 22, b.X + 10, b.Y + 22), 4, ItemKit.Steel, 0.5f);
        int links = 9;
        for (int i = 0; i <= links; i++)
        {
            float t = i / (float)links;
            // The added term is a parabola, zero at both plates and equal to sag halfway. With a
            // sag of 40 the two middle rings hang about 39.5 below the straight line.
            float x = a.X + (b.X - a.X) * t, y = a.Y + (b.Y - a.Y) * t + sag * 4 * t * (1 - t);
            // Wide and narrow rings alternate, as if every other link were seen edge on. The loop
            // includes both ends, so nine steps make ten rings.
            var link = i % 2 == 0 ? new SKRect(x - 9, y - 5, x + 9, y + 5) : new SKRect(x - 4, y - 7, x + 4, y + 7);
            using var ring = Brush.Stroke(ItemKit.SteelDeep, 3.5f);
            c.DrawOval(link, ring);
        }
    }

    /// <summary>The digit sprites "digit_0".."digit_9" every number wheel of a room shares.</summary>
    public static void AddDigitSprites(RoomDescription room, bool paint = true)
    {
        for (int d = 0; d <= 9; d++)
        {
            // The lambda needs its own copy, because a for loop has one variable for all its turns
            // and a painter run later would see it at 10.
            int digit = d;
            room.AddSprite($"digit_{d}", Art.Scenery($"{room.Level}/digit_{d}", DigitWidth, DigitHeight, c =>
            {
                // With paint off, the ten sprites are still added under the same names and sizes,
                // but nothing is drawn on them.
                if (paint)
                    Digit(c, new SKRect(0, 0, DigitWidth, DigitHeight), digit);
            }, 0f));
        }
    }

    /// <summary>
    /// The rotation is set before anything is painted, so lock, wheels and digits tilt as one about
    /// the pivot.
    /// </summary>
    [Painter("a padlock fallen open on the floor, tilted about 'pivot', its wheels reading 'code'")]
    public static void FallenPadlock(SKCanvas c, SKRect body, string code, float tilt, SKPoint pivot)
    {
        c.Save();
        c.RotateDegrees(tilt, pivot.X, pivot.Y);
        PadlockBody(c, body, code.Length, true);
        // Same body and count as PadlockBody was given, so the wheels land in the windows it has
        // just painted.
        var slots = WheelSlots(body, code.Length);
        for (int k = 0; k < code.Length; k++)
        {
            var w = SKRect.Inflate(slots[k], -4, -8);
            Wheel(c, w);
            // Turns a character into its value, '7' into 7, so the code must hold plain digits: a
            // letter such as 'A' would be painted as 17.
            Digit(c, SKRect.Inflate(w, -6, -8), code[k] - '0');
        }
        c.Restore();
    }
}
