/*
 * Paints one card for each day from 1 to 30 as the caller walks through All, so walking it a
 * second time paints the set again. Group chooses the colours and emblem of a day; Paint layers
 * shadow, rim, face, emblem, plate and number on one canvas, then lays grain over the finished
 * bitmap. IsButton knows the names by their shape, "lv" and two digits, which lets the page
 * builder collect the set without listing it.
 */
using Latchkey.AssetGen.Common;
using SkiaSharp;

namespace Latchkey.AssetGen.Ui;

/// <summary>
/// The thirty level-map buttons "lv01"…"lv30": a door-shaped card in the colour of its group of days,
/// the day number on a cream plate, the group's emblem above it. No words, so one set serves every language.
/// </summary>
public static class LevelButtons
{
    private const int W = 176, H = 196;

    public static IEnumerable<PaintedSprite> All()
    {
        for (int day = 1; day <= 30; day++)
            yield return new PaintedSprite($"lv{day:00}", Paint(day));
    }

    /// <summary>True for "lv01"…"lv30".</summary>
    public static bool IsButton(string name) =>
        name.Length == 4 && name.StartsWith("lv", StringComparison.Ordinal) && char.IsAsciiDigit(name[2]) && char.IsAsciiDigit(name[3]);

    /// <summary>
    /// The arms are tried from the top, so a range begins where the arms above it stop: day 12
    /// fails "&lt;= 5" and the single days 6 to 10, then matches "&lt;= 15". Placing "&lt;= 15"
    /// above the single days would swallow them. Day 30 is the one that reaches the last arm.
    /// </summary>
    private static (SKColor Top, SKColor Bottom, Func<SKRect, SKPath> Emblem) Group(int day) => day switch
    {
        <= 5 => (Palette.Lighten(Palette.Terracotta, 0.15f), Palette.TerracottaDeep, Icons.Home),
        6 => (new SKColor(0x5F, 0xA8, 0xD3), new SKColor(0x2F, 0x6F, 0x9A), Icons.HeartKey),
        7 => (new SKColor(0xA5, 0x5E, 0x92), new SKColor(0x6E, 0x37, 0x5E), Icons.HeartKey),
        8 => (new SKColor(0xB9, 0x9C, 0xDB), new SKColor(0x7E, 0x63, 0xA8), Icons.HeartKey),
        9 => (Palette.Lighten(Palette.Leaf, 0.1f), Palette.LeafDeep, Icons.HeartKey),
        10 => (new SKColor(0xF0, 0x86, 0xB2), new SKColor(0xC0, 0x4E, 0x80), Icons.HeartKey),
        <= 15 => (Palette.Lighten(Palette.Slate, 0.15f), Palette.Darken(Palette.Slate, 0.2f), Icons.Gear),
        <= 20 => (Palette.Lighten(Palette.Indigo, 0.2f), Palette.Indigo, b => Icons.Star(new SKPoint(b.MidX, b.MidY), b.Width * 0.38f, b.Width * 0.17f)),
        <= 25 => (new SKColor(0x8F, 0xC4, 0x6A), new SKColor(0x4E, 0x86, 0x3A), Leaf),
        <= 29 => (new SKColor(0xE3, 0x9C, 0xA8), new SKColor(0xB0, 0x63, 0x7A), b => Icons.Heart(new SKPoint(b.MidX, b.MidY), b.Width * 0.36f)),
        _ => (new SKColor(0xF6, 0xA8, 0x4E), new SKColor(0xD8, 0x6A, 0x2A), Lantern),
    };

    private static SKBitmap Paint(int day)
    {
        // The lower colour also yields the rim and the number's ink, both by darkening, so a group
        // needs no further colours.
        var (top, bottom, emblem) = Group(day);
        var bitmap = Common.Paint.Bitmap(W, H, c =>
        {
            // An arched door: rounded top, square-ish bottom.
            var body = new SKRect(10, 8, W - 10, H - 18);
            using var door = new SKPath();
            door.AddRoundRect(new SKRoundRect(body, 20, 20));
            Common.Paint.SoftShadow(c, body, 20, 12);
            using (var arch = new SKPath())
            {
                arch.MoveTo(body.Left, body.Bottom - 18);
                arch.LineTo(body.Left, body.Top + body.Width / 2);
                // The body is 156 wide, so the arc's square box gives a radius of 78. The side
                // line stops at that same depth, which lets the half circle start without a step.
                arch.ArcTo(new SKRect(body.Left, body.Top, body.Right, body.Top + body.Width), 180, 180, false);
                arch.LineTo(body.Right, body.Bottom - 18);
                arch.QuadTo(body.Right, body.Bottom, body.Right - 18, body.Bottom);
                arch.LineTo(body.Left + 18, body.Bottom);
                arch.QuadTo(body.Left, body.Bottom, body.Left, body.Bottom - 18);
                arch.Close();
                Common.Paint.Fill(c, arch, Palette.Darken(bottom, 0.3f));
                using var face = new SKPath(arch);
                // Scaling by 144/156 and 156/170 leaves 6 px of the dark arch showing at each
                // side. The pivot lies 3 px above the centre, so the rim is about 6.8 px at the
                // top and 7.2 at the bottom.
                var m = SKMatrix.CreateScale((body.Width - 12) / body.Width, (body.Height - 14) / body.Height, body.MidX, body.MidY - 3);
                face.Transform(m);
                using var fill = new SKPaint { IsAntialias = true };
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [top, bottom], null, SKShaderTileMode.Clamp);
                c.DrawPath(face, fill);
                Common.Paint.TopHighlight(c, new SKRect(body.Left + 10, body.Top + 6, body.Right - 10, body.Top + 90), 40, 0.3f);
            }
            var emblemBox = new SKRect(W / 2f - 30, 30, W / 2f + 30, 90);
            Icons.Draw(c, emblem(emblemBox), new SKColor(0xFF, 0xF4, 0xDE, 0xE8));
            var plate = new SKRect(30, 96, W - 30, 160);
            Common.Paint.RoundRect(c, plate, 18, Palette.White, Palette.CreamDeep, 6);
            TextPainter.Draw(c, day.ToString(System.Globalization.CultureInfo.InvariantCulture), TextLanguage.English, SKRect.Inflate(plate, -8, -6),
                new TextStyle(Palette.Darken(bottom, 0.35f)), 52, 30);
        });
        // The seed text has no leading zero: the sprite "lv03" is seeded from "lv3".
        Common.Paint.PaperGrain(bitmap, SeededNoise.SeedOf($"lv{day}"), 0.03f);
        return bitmap;
    }

    private static SKPath Leaf(SKRect b)
    {
        var p = new SKPath();
        p.MoveTo(b.MidX, b.Top + b.Height * 0.1f);
        p.CubicTo(b.Right, b.Top + b.Height * 0.3f, b.Right - b.Width * 0.1f, b.Bottom - b.Height * 0.15f, b.MidX, b.Bottom - b.Height * 0.08f);
        p.CubicTo(b.Left + b.Width * 0.1f, b.Bottom - b.Height * 0.15f, b.Left, b.Top + b.Height * 0.3f, b.MidX, b.Top + b.Height * 0.1f);
        p.Close();
        return p;
    }

    private static SKPath Lantern(SKRect b)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(b.Left + b.Width * 0.18f, b.Top + b.Height * 0.2f, b.Right - b.Width * 0.18f, b.Bottom - b.Height * 0.1f));
        // The cap ends at 22% of the height and the oval starts at 20%, so they overlap in the
        // middle and fill as one silhouette.
        p.AddRect(new SKRect(b.MidX - b.Width * 0.14f, b.Top + b.Height * 0.08f, b.MidX + b.Width * 0.14f, b.Top + b.Height * 0.22f));
        return p;
    }
}
