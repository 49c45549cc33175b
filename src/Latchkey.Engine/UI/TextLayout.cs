/*
 * Breaks a string into lines and keeps the result, so a caller tests Matches first and runs Build
 * only when that returns false. Build stores its inputs, fills a table of advances, then walks the
 * text, noting the latest place a line may end and passing each finished line to Emit. The
 * advances only decide where to break; the width kept with each line is measured by the graphics
 * backend.
 */
using Latchkey.Engine.Platform;

namespace Latchkey.Engine.UI;

/// <summary>
/// A text broken into lines that fit a width, kept until the text (the same string instance), the size, the
/// width or the font change, so drawing it again allocates nothing. Explicit newlines always break.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<TextLine> _lines = new();
    /// <summary>
    /// One entry per UTF-16 unit, so text indices apply here directly; entries other than newlines
    /// and low surrogates include the spacing after the character.
    /// </summary>
    private readonly List<float> _advances = new();
    private string? _text;
    private float _fontSize, _spacing, _maxWidth;
    private bool _wrap;
    private FontHandle _font;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Widest line, canvas units.</summary>
    public float Width { get; private set; }

    /// <summary>
    /// An equal string in another instance counts as a change. The maximum width matters only when
    /// wrapping, as it moves no break otherwise.
    /// </summary>
    public bool Matches(string text, FontHandle font, float fontSize, float spacing, float maxWidth, bool wrap) =>
        ReferenceEquals(text, _text) && font == _font && fontSize == _fontSize && spacing == _spacing && wrap == _wrap
        && (!wrap || maxWidth == _maxWidth);

    public void Build(IGraphics graphics, FontLibrary metrics, string text, FontHandle font, float fontSize, float spacing, float maxWidth, bool wrap)
    {
        _text = text;
        _font = font;
        _fontSize = fontSize;
        _spacing = spacing;
        _maxWidth = maxWidth;
        _wrap = wrap;
        _lines.Clear();
        Width = 0f;
        MeasureAdvances(metrics, text, font, fontSize, spacing);

        // breakEnd is where the line would stop, breakNext where the following one would start; at
        // a space they differ by one. A breakEnd of -1 means no break found yet.
        int lineStart = 0, breakEnd = -1, breakNext = -1;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n')
            {
                Emit(graphics, text, lineStart, i);
                lineStart = i + 1;
                breakEnd = -1;
                i++;
                continue;
            }
            int step = char.IsSurrogatePair(text, i) ? 2 : 1;
            if (wrap && i > lineStart)
            {
                if (c == ' ')
                {
                    breakEnd = i;
                    breakNext = i + 1;
                }
                else if (text[i - 1] != ' ' && LineBreaking.CanBreakBetween(CodePointBefore(text, i), CodePointAt(text, i)))
                {
                    breakEnd = i;
                    breakNext = i;
                }
                // With advances of 10, no spacing and a width of 30, "ab cd" overflows at 'c'
                // (40), so "ab" is emitted and the next line starts at 'c'. Spaces are exempt
                // because Emit trims them from line ends.
                if (c != ' ' && SegmentWidth(lineStart, i + step) > maxWidth)
                {
                    if (breakEnd > lineStart)
                    {
                        Emit(graphics, text, lineStart, breakEnd);
                        lineStart = SkipSpaces(text, breakNext);
                    }
                    else
                    {
                        Emit(graphics, text, lineStart, i);
                        lineStart = i;
                    }
                    breakEnd = -1;
                    // The index stays put so the same character is tested against the new line. As
                    // a line's first character it is accepted at any width, which keeps the loop
                    // advancing.
                    continue;
                }
            }
            i += step;
        }
        // Runs even when nothing remains: "a\n" gives "a" and an empty line.
        Emit(graphics, text, lineStart, text.Length);
    }

    private void MeasureAdvances(FontLibrary metrics, string text, FontHandle font, float fontSize, float spacing)
    {
        _advances.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsSurrogatePair(text, i))
            {
                _advances.Add(metrics.Advance(font, CodePointAt(text, i)) * fontSize + spacing);
                // The low surrogate gets zero, keeping indices aligned while the pair counts once.
                _advances.Add(0f);
                i++;
            }
            else
            {
                _advances.Add(text[i] == '\n' ? 0f : metrics.Advance(font, text[i]) * fontSize + spacing);
            }
        }
    }

    /// <summary>Width of text[start..end) with spacing between characters, not after the last.</summary>
    private float SegmentWidth(int start, int end)
    {
        float width = 0f;
        for (int i = start; i < end; i++)
        {
            width += _advances[i];
        }
        return end > start ? width - _spacing : 0f;
    }

    private void Emit(IGraphics graphics, string text, int start, int end)
    {
        while (end > start && (text[end - 1] == ' ' || text[end - 1] == '\r'))
        {
            end--;
        }
        string line = start == 0 && end == text.Length ? text : text[start..end];
        float width = line.Length == 0 ? 0f : graphics.MeasureText(_font, line, _fontSize, _spacing).X;
        _lines.Add(new TextLine(line, width));
        Width = MathF.Max(Width, width);
    }

    private static int SkipSpaces(string text, int i)
    {
        while (i < text.Length && text[i] == ' ')
        {
            i++;
        }
        return i;
    }

    private static int CodePointAt(string text, int i) => char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text, i) : text[i];

    private static int CodePointBefore(string text, int i) =>
        i >= 2 && char.IsSurrogatePair(text[i - 2], text[i - 1]) ? char.ConvertToUtf32(text[i - 2], text[i - 1]) : text[i - 1];
}
