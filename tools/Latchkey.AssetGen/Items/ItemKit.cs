/*
 * Shared drawing helpers and colours for item pictures, built on the Brush, Palette and
 * TextPainter helpers. Path builders such as Circle, Heart and Star return a new SKPath that the
 * caller must dispose, while the drawing methods paint straight onto the given canvas and dispose
 * the paths they build. Key combines both kinds: it unites shaft, bits and bow into one outline,
 * cuts the hole and adds a Shine. Methods that rotate the canvas save and restore it, so the
 * caller's transform is unchanged afterwards. The public colour fields are also read by reflection
 * in ColourNames, and Glyphs is offered to room files through its Painter attribute.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Catalogue;
using Latchkey.AssetGen.Rooms.Painters;
using SkiaSharp;

namespace Latchkey.AssetGen.Items;

/// <summary>Small strokes the item pictures share: shines, engraved digits, metal and wood fills.</summary>
internal static class ItemKit
{
    /// <summary>
    /// Renaming one of these public fields also renames a colour that room files may use, either
    /// plainly or as "ItemKit.Steel".
    /// </summary>
    public static readonly SKColor Steel = new(0xA9, 0xBC, 0xC9);
    public static readonly SKColor SteelDeep = new(0x6E, 0x83, 0x94);
    public static readonly SKColor Wood = new(0xC8, 0x8A, 0x52);
    public static readonly SKColor Brass = new(0xE8, 0xB2, 0x38);
    public static readonly SKColor Red = new(0xD8, 0x3A, 0x30);
    public static readonly SKColor Line = new(0x5A, 0x40, 0x34);

    /// <summary>A soft white gleam, the wet highlight of gouache on a shiny surface.</summary>
    public static void Shine(SKCanvas c, float x, float y, float rx, float ry, float alpha = 0.75f, float angle = -30f)
    {
        // The turn is about the gleam's own centre, so x and y stay where the caller put them;
        // Restore keeps the turn from reaching later strokes.
        c.Save();
        c.RotateDegrees(angle, x, y);
        // Alpha is a fraction from 0 to 1: the default 0.75 becomes byte 191.
        Brush.FlatOval(c, new SKRect(x - rx, y - ry, x + rx, y + ry), SKColors.White.WithAlpha((byte)(255 * alpha)), Math.Min(rx, ry) * 0.25f);
        c.Restore();
    }

    /// <summary>Digits and letters drawn from the bold UI face, centred on a point.</summary>
    [Painter("digits or letters in the bold face, centred on a point, over an edge colour if 'under' is given", Name = "Lettering")]
    public static void Glyphs(SKCanvas c, string text, SKPoint centre, float size, SKColor colour, SKColor? under = null)
    {
        using var font = new SKFont(TextPainter.Face(TextLanguage.English, true), size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var path = font.GetTextPath(text, new SKPoint(0, 0));
        // The text path starts at the baseline origin, so it is moved by the middle of its bounds.
        // Centring therefore follows the drawn shapes, not the font's line height or advance
        // widths.
        var b = path.Bounds;
        path.Offset(centre.X - b.MidX, centre.Y - b.MidY);
        if (under is { } u)
        {
            // The edge is a copy shifted down by a twentieth of the size, 2 units at size 40. It
            // must be drawn before the main colour, which then leaves only the lower rim showing.
            using var low = new SKPath(path);
            low.Offset(0, size * 0.05f);
            Brush.Flat(c, low, u);
        }
        Brush.Flat(c, path, colour);
    }

    /// <summary>
    /// A default argument must be a constant, so null stands for Line at alpha 200.
    /// </summary>
    public static void Detail(SKCanvas c, SKPath path, float width = 2f, SKColor? colour = null) => Brush.Stroke(c, path, colour ?? Line.WithAlpha(200), width);

    public static void Detail(SKCanvas c, SKPoint a, SKPoint b, float width = 2f, SKColor? colour = null) => Brush.Line(c, a, b, colour ?? Line.WithAlpha(200), width);

    /// <summary>
    /// Returns a new path on each call; the caller owns it and should dispose it.
    /// </summary>
    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    public static SKPath Oval(float l, float t, float r, float b)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(l, t, r, b));
        return p;
    }

    public static void Ball(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var p = Circle(x, y, r);
        Brush.Fill(c, p, colour);
    }

    public static void Box(SKCanvas c, SKRect rect, float radius, SKColor colour, float depth = 1f) => Brush.Fill(c, rect, radius, colour, depth);

    /// <summary>A key: round or heart bow, shaft and two bits; drawn along +x from the bow centre.</summary>
    public static void Key(SKCanvas c, SKPoint bow, float length, float angle, SKColor colour, bool heartBow = false)
    {
        // Rotating about the bow lets the parts below be laid out as if the key always pointed
        // along +x.
        c.Save();
        c.RotateDegrees(angle, bow.X, bow.Y);
        float r = length * 0.2f;
        // With length 50, r is 10 and the shaft runs from 6 to 50 units right of the bow centre.
        // It starts inside the ring, so the union below joins the two.
        using var shaft = Brush.RoundRect(new SKRect(bow.X + r * 0.6f, bow.Y - length * 0.055f, bow.X + length, bow.Y + length * 0.055f), length * 0.04f);
        using var bit1 = Brush.RoundRect(new SKRect(bow.X + length * 0.78f, bow.Y, bow.X + length * 0.88f, bow.Y + length * 0.2f), 2);
        using var bit2 = Brush.RoundRect(new SKRect(bow.X + length * 0.6f, bow.Y, bow.X + length * 0.69f, bow.Y + length * 0.15f), 2);
        using var all = new SKPath();
        all.AddPath(shaft);
        all.AddPath(bit1);
        all.AddPath(bit2);
        using var ring = heartBow ? Heart(bow.X, bow.Y, r * 1.25f) : Circle(bow.X, bow.Y, r);
        // Uniting the parts first lets Brush.Fill treat the key as one shape. The hole is cut last
        // so that it goes through everything; a failed path operation returns null and is replaced
        // by an empty path.
        using var body = all.Op(ring, SKPathOp.Union) ?? new SKPath();
        using var hole = Circle(bow.X - r * 0.05f, bow.Y, r * 0.42f);
        using var holed = body.Op(hole, SKPathOp.Difference) ?? new SKPath();
        Brush.Fill(c, holed, colour);
        Shine(c, bow.X - r * 0.45f, bow.Y - r * 0.55f, r * 0.3f, r * 0.16f, 0.7f);
        c.Restore();
    }

    /// <summary>
    /// Two mirrored curves run from the bottom tip at y + 0.95r to the notch at y - 0.45r and back,
    /// so a change to one side's control points needs the same change on the other.
    /// </summary>
    public static SKPath Heart(float x, float y, float r)
    {
        var p = new SKPath();
        p.MoveTo(x, y + r * 0.95f);
        p.CubicTo(x - r * 1.35f, y + r * 0.05f, x - r * 0.95f, y - r * 1.1f, x, y - r * 0.45f);
        p.CubicTo(x + r * 0.95f, y - r * 1.1f, x + r * 1.35f, y + r * 0.05f, x, y + r * 0.95f);
        p.Close();
        return p;
    }

    /// <summary>
    /// Outer and inner corners alternate, giving points * 2 vertices. Five points make ten vertices
    /// 36 degrees apart, and the default -90 puts the first outer corner straight above the centre
    /// because y grows downwards.
    /// </summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points = 5, float rotation = -90f)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotation + i * 180f / points) * MathF.PI / 180f;
            pts[i] = new SKPoint(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
        }
        return Brush.Blob(0.18f, pts);
    }

    /// <summary>Makes a colour a touch more saturated, the way items stand out from the scenery.</summary>
    public static SKColor Vivid(SKColor c, float amount = 0.15f)
    {
        // Saturation runs from 0 to 100, so 90 with the default amount gives 103.5 and is capped
        // at 100. A pure grey has saturation 0 and stays grey. FromHsl returns an opaque colour,
        // hence the alpha is put back.
        c.ToHsl(out var h, out var s, out var l);
        return SKColor.FromHsl(h, Math.Min(100f, s * (1 + amount)), l).WithAlpha(c.Alpha);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t) => Palette.Mix(a, b, t);
}
