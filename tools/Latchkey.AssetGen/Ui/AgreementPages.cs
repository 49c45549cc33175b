using Latchkey.AssetGen.Common;
using SkiaSharp;

namespace Latchkey.AssetGen.Ui;

/// <summary>
/// The home panel's agreement and policy pictures, "Sprites/Main/XieYi": a cream sheet under a teal ribbon
/// title, numbered points set left-aligned and wrapped, a quiet closing hint at the foot. One page per
/// language, so a player decodes only his own, and only when he opens one.
/// </summary>
public static class AgreementPages
{
    public const string AtlasPath = "Sprites/Main/XieYi";

    private const int W = 640, H = 1060;
    private const float Margin = 56, NumberWidth = 40, PointGap = 22;

    // Characters that may not begin a line in Chinese and Japanese text.
    private const string NoLineStart = "，。、；：！？）」』》）,.;:!?)ーっゃゅょァィゥェォャュョッ";

    public static AtlasBuilder Build()
    {
        var atlas = new AtlasBuilder(AtlasPath);
        for (int i = 0; i < Words.Agreements.Length; i++)
        {
            var (lang, suffix, agreement, policy) = Words.Agreements[i];
            if (i > 0)
                atlas.Page("agreement in " + lang);
            atlas.Add(Sheet("xieyi_" + suffix, agreement, lang)).Add(Sheet("zhengce_" + suffix, policy, lang));
        }
        return atlas;
    }

    private static PaintedSprite Sheet(string name, Words.Document document, TextLanguage lang)
    {
        var bitmap = Paint.Bitmap(W, H, c =>
        {
            var card = new SKRect(12, 70, W - 12, H - 20);
            Paint.SoftShadow(c, card, 44, 14);
            Paint.RoundRect(c, card, 44, Palette.Cream, Palette.CreamDeep);
            Paint.RoundRectStroke(c, SKRect.Inflate(card, -14, -14), 32, Palette.Darken(Palette.CreamDeep, 0.12f), 3);
            using (var title = TitlePainter.RibbonTitle(document.Title, lang, Swatch.Teal, 520, 130))
                c.DrawBitmap(title, (W - title.Width) / 2f, 8);

            var body = new SKRect(Margin, 170, W - Margin, H - 110);
            Points(c, document.Points, lang, body);
            TextPainter.Draw(c, document.Foot, lang, new SKRect(Margin, H - 96, W - Margin, H - 52),
                new TextStyle(Palette.InkSoft) { Bold = false }, 26, 22);
        });
        Paint.PaperGrain(bitmap, SeededNoise.SeedOf(name), 0.03f);
        return new PaintedSprite(name, bitmap);
    }

    /// <summary>Sets the points at the largest size from 28 px down to 22 px at which all of them fit the box.</summary>
    private static void Points(SKCanvas c, string[] points, TextLanguage lang, SKRect box)
    {
        for (float size = 28; size >= 22; size -= 0.5f)
        {
            using var font = new SKFont(TextPainter.Face(lang, bold: false), size) { Edging = SKFontEdging.Antialias, Subpixel = true };
            float lineStep = size * 1.5f;
            var wrapped = points.Select(p => Wrap(p, font, box.Width - NumberWidth, lang)).ToList();
            float height = wrapped.Sum(lines => lines.Count * lineStep) + PointGap * (points.Length - 1);
            if (height > box.Height)
                continue;

            using var ink = new SKPaint { IsAntialias = true, Color = Palette.Ink };
            using var number = new SKPaint { IsAntialias = true, Color = Palette.TealDeep };
            using var bold = new SKFont(TextPainter.Face(lang, bold: true), size) { Edging = SKFontEdging.Antialias, Subpixel = true };
            float baseline = box.Top + size;
            for (int i = 0; i < wrapped.Count; i++)
            {
                c.DrawText($"{i + 1}.", box.Left, baseline, SKTextAlign.Left, bold, number);
                foreach (var line in wrapped[i])
                {
                    c.DrawText(line, box.Left + NumberWidth, baseline, SKTextAlign.Left, font, ink);
                    baseline += lineStep;
                }
                baseline += PointGap;
            }
            return;
        }
        throw new InvalidOperationException($"{lang}: the points \"{points[0]}\"… do not fit {box.Width}x{box.Height} px at 22 px");
    }

    /// <summary>Breaks a point into lines no wider than width: at spaces where the language uses them, else between characters.</summary>
    private static List<string> Wrap(string text, SKFont font, float width, TextLanguage lang)
    {
        bool spaced = lang is TextLanguage.English or TextLanguage.Korean;
        var units = spaced ? SpacedUnits(text) : CharacterUnits(text);
        var lines = new List<List<string>> { new() };
        foreach (var unit in units)
        {
            var line = lines[^1];
            if (line.Count > 0 && font.MeasureText(Join(line) + unit.TrimEnd()) > width)
                lines.Add([unit]);
            else
                line.Add(unit);
        }
        // A lone character left on the last line reads badly: it takes one more from the line above.
        if (!spaced && lines.Count > 1 && lines[^1].Count < 3 && lines[^2].Count > 3)
        {
            lines[^1].Insert(0, lines[^2][^1]);
            lines[^2].RemoveAt(lines[^2].Count - 1);
        }
        return lines.Select(l => Join(l).TrimEnd()).ToList();
    }

    private static string Join(List<string> units) => string.Concat(units);

    // Words with the space that follows them.
    private static List<string> SpacedUnits(string text)
    {
        var units = new List<string>();
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == ' ')
            {
                units.Add(text[start..(i + 1)]);
                start = i + 1;
            }
        }
        if (start < text.Length)
            units.Add(text[start..]);
        return units;
    }

    // Single characters, each closing mark kept with the character before it.
    private static List<string> CharacterUnits(string text)
    {
        var units = new List<string>();
        foreach (char ch in text)
        {
            if (units.Count > 0 && NoLineStart.Contains(ch))
                units[^1] += ch;
            else
                units.Add(ch.ToString());
        }
        return units;
    }
}
