/*
 * Fits a caption to a box and paints it as glyph outlines. Draw asks FitSize for a size, builds a
 * font at that size, then places each line and hands it to DrawLine, which layers drop, outline
 * and fill from one path. FitSize and Draw both get line widths from Measure, so the width tested
 * is the width centred. Typefaces come from Face, which keeps them in a shared dictionary under a
 * lock, while fonts, paints and paths are made per call and disposed.
 */
using SkiaSharp;

namespace Latchkey.AssetGen.Common;

/// <summary>
/// Draws words into pictures with the Noto Sans CJK face of their language (Debian's fonts-noto-cjk),
/// centred in a box at the largest size that fits; a caption that does not fit at the minimum size is
/// a mistake in the painter, so it throws rather than shipping clipped text.
/// </summary>
public static class TextPainter
{
    private const string FontDir = "/usr/share/fonts/opentype/noto";
    private static readonly Dictionary<(TextLanguage, bool), SKTypeface> Faces = [];

    public static SKTypeface Face(TextLanguage language, bool bold)
    {
        // The lock spans both lookup and loading, so two threads wanting the same face cannot each
        // load it.
        lock (Faces)
        {
            if (Faces.TryGetValue((language, bold), out var face))
                return face;
            var file = Path.Combine(FontDir, bold ? "NotoSansCJK-Bold.ttc" : "NotoSansCJK-Regular.ttc");
            if (!File.Exists(file))
                throw new FileNotFoundException($"{file} is missing: painting pictures with words needs Debian's fonts-noto-cjk (apt-get install fonts-noto-cjk)", file);
            // English falls through to "SC": it draws with the Simplified Chinese face but is
            // cached under its own key.
            var family = "Noto Sans CJK " + language switch
            {
                TextLanguage.SimplifiedChinese => "SC",
                TextLanguage.TraditionalChinese => "TC",
                TextLanguage.Japanese => "JP",
                TextLanguage.Korean => "KR",
                _ => "SC",
            };
            // A .ttc file packs several faces reachable only by index, so each is opened until the
            // family name matches; the first index that yields nothing ends the search.
            for (int index = 0; index < 32; index++)
            {
                var candidate = SKTypeface.FromFile(file, index);
                if (candidate == null)
                    break;
                // The match stays open in the cache and is shared by later fonts, so callers must
                // not dispose it.
                if (candidate.FamilyName == family)
                    return Faces[(language, bold)] = candidate;
                candidate.Dispose();
            }
            throw new InvalidOperationException($"{file} holds no face named '{family}'");
        }
    }

    /// <summary>Draws the text (lines split at '\n') centred in the box; returns the size used.</summary>
    public static float Draw(SKCanvas canvas, string text, TextLanguage language, SKRect box, TextStyle style, float maxSize, float minSize)
    {
        var size = FitSize(text, language, box, style, maxSize, minSize);
        using var font = MakeFont(language, style.Bold, size);
        var lines = text.Split('\n');
        var lineStep = size * style.LineHeight;
        var metrics = font.Metrics;
        // Centre the block on the box using the cap-height band so CJK and Latin sit at the same optical middle.
        float inkHeight = -metrics.Ascent * 0.86f + (lines.Length - 1) * lineStep;
        // Ascent is negative in Skia, hence the minus signs. With an ascent of -100 and one line,
        // inkHeight is 86 and the baseline lands 43 below the box's middle; each further line
        // raises the first baseline by half a lineStep.
        float baseline = box.MidY - inkHeight / 2 + -metrics.Ascent * 0.86f;
        foreach (var line in lines)
        {
            float width = Measure(font, line, style);
            float x = box.MidX - width / 2;
            DrawLine(canvas, font, line, x, baseline, style, size);
            baseline += lineStep;
        }
        return size;
    }

    /// <summary>The largest size, stepping down by half pixels, at which every line fits the box.</summary>
    public static float FitSize(string text, TextLanguage language, SKRect box, TextStyle style, float maxSize, float minSize)
    {
        var lines = text.Split('\n');
        // Only whole half-pixel steps down from maxSize are tried: 20 with a minimum of 18.75
        // tests 20, 19.5 and 19. A maxSize below minSize tests nothing and throws.
        for (float size = maxSize; size >= minSize; size -= 0.5f)
        {
            using var font = MakeFont(language, style.Bold, size);
            float stroke = style.Stroke.HasValue ? size * style.StrokeRatio : 0f;
            float widest = lines.Max(l => Measure(font, l, style)) + stroke;
            // The first line counts as one size and each further line as LineHeight sizes: two
            // lines at 40 with 1.25 need 90, plus the stroke.
            float height = size * (1 + (lines.Length - 1) * style.LineHeight) + stroke;
            if (widest <= box.Width && height <= box.Height)
                return size;
        }
        throw new InvalidOperationException($"text \"{text.Replace("\n", "\\n")}\" ({language}) does not fit {box.Width}x{box.Height} px at {minSize} px");
    }

    private static SKFont MakeFont(TextLanguage language, bool bold, float size) => new(Face(language, bold), size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
    };

    private static float Measure(SKFont font, string line, TextStyle style)
    {
        float w = font.MeasureText(line);
        // Tracking goes between letters, not after the last: "ABC" at size 40 with 0.1 gains 8.
        if (style.Tracking != 0 && line.Length > 1)
            w += style.Tracking * font.Size * (line.Length - 1);
        return w;
    }

    private static void DrawLine(SKCanvas canvas, SKFont font, string line, float x, float baseline, TextStyle style, float size)
    {
        using var path = LinePath(font, line, x, baseline, style);
        if (style.Drop is { } drop)
        {
            using var p = new SKPaint { IsAntialias = true, Color = drop, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.05f) };
            // Offset moves a path in place, so the drop shifts a copy and the outline and fill
            // keep their position.
            using var moved = new SKPath(path);
            moved.Offset(0, size * 0.08f);
            if (style.Stroke.HasValue)
            {
                // An outlined caption casts the shadow of its outlined shape, so the drop is
                // widened by the same stroke.
                p.Style = SKPaintStyle.StrokeAndFill;
                p.StrokeWidth = size * style.StrokeRatio * 2;
                p.StrokeJoin = SKStrokeJoin.Round;
            }
            canvas.DrawPath(moved, p);
        }
        if (style.Stroke is { } stroke)
        {
            // A stroke straddles the letter's edge, so the width is doubled to leave StrokeRatio
            // outside: at size 50 and 0.14 it is 14 wide, 7 of it outside.
            using var p = new SKPaint
            {
                IsAntialias = true, Color = stroke, Style = SKPaintStyle.Stroke,
                StrokeWidth = size * style.StrokeRatio * 2, StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.DrawPath(path, p);
        }
        // The fill comes last to cover the half of the outline that runs inside the letters.
        using var fill = new SKPaint { IsAntialias = true, Color = style.Fill };
        canvas.DrawPath(path, fill);
    }

    private static SKPath LinePath(SKFont font, string line, float x, float baseline, TextStyle style)
    {
        if (style.Tracking == 0)
            return font.GetTextPath(line, new SKPoint(x, baseline));
        var path = new SKPath();
        // Walks text elements rather than chars, so a surrogate pair or a letter with combining
        // marks stays in one piece.
        var enumerator = System.Globalization.StringInfo.GetTextElementEnumerator(line);
        while (enumerator.MoveNext())
        {
            var element = enumerator.GetTextElement();
            using var glyph = font.GetTextPath(element, new SKPoint(x, baseline));
            path.AddPath(glyph);
            x += font.MeasureText(element) + style.Tracking * font.Size;
        }
        return path;
    }
}
