using System.Numerics;
using Latchkey.Engine.Platform;

namespace Latchkey.Engine.UI;

/// <summary>
/// A text label in its rect: font size and spacing in canvas units, colour, one of nine alignments, line
/// spacing as a multiple of the font size. With Wrap, lines break inside the rect's width (CJK anywhere,
/// Latin at spaces). The layout is kept until the text, size or rect change.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout _layout = new();
    [SerializeField] private string _value = "";

    /// <summary>The string shown; assign a kept instance for labels that do not change, so nothing is re-laid out.</summary>
    public string Value
    {
        get => _value;
        set => SetDrawn(ref _value, value ?? "");
    }

    public float FontSize { get; set => SetDrawn(ref field, value); } = 28f;

    /// <summary>Extra space between characters, canvas units.</summary>
    public float CharacterSpacing { get; set => SetDrawn(ref field, value); }

    /// <summary>Distance between line tops as a multiple of the font size.</summary>
    public float LineSpacing { get; set => SetDrawn(ref field, value); } = 1f;

    public TextAnchor Alignment { get; set => SetDrawn(ref field, value); } = TextAnchor.UpperLeft;

    /// <summary>Break lines that are wider than the rect; off, only newlines break.</summary>
    public bool Wrap { get; set => SetDrawn(ref field, value); } = true;

    /// <summary>The lines as last laid out for drawing (empty before the first draw or Layout).</summary>
    public IReadOnlyList<TextLine> Lines => _layout.Lines;

    /// <summary>Lays the text out now with the given backend's font metrics (drawing does this itself).</summary>
    public IReadOnlyList<TextLine> Layout(IGraphics graphics, float pixelsPerUnit = 1f)
    {
        EnsureLayout(graphics, FontLibrary.For(graphics), pixelsPerUnit);
        return _layout.Lines;
    }

    internal override void Draw(IGraphics graphics, in ScreenProjection projection, float alpha)
    {
        if (_value.Length == 0)
        {
            return;
        }
        var color = DrawColor(alpha);
        if (color.A == 0)
        {
            return;
        }
        var rect = RectTransform.Rect;
        var quad = ScreenQuad.Place(Transform.LocalToWorld, rect, projection);
        if (quad.ScaleY <= 0f)
        {
            return;
        }
        var fonts = FontLibrary.For(graphics);
        var font = EnsureLayout(graphics, fonts, quad.ScaleY);
        var lines = _layout.Lines;
        float lineHeight = FontSize * LineSpacing;
        float blockHeight = lines.Count == 0 ? 0f : lineHeight * (lines.Count - 1) + FontSize;
        int vertical = (int)Alignment / 3, horizontal = (int)Alignment % 3;
        float top = vertical switch
        {
            0 => 0f,
            1 => (rect.Height - blockHeight) * 0.5f,
            _ => rect.Height - blockHeight,
        };
        float pixelSize = FontSize * quad.ScaleY;
        float pixelSpacing = CharacterSpacing * quad.ScaleX;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Text.Length == 0)
            {
                continue;
            }
            float left = horizontal switch
            {
                0 => 0f,
                1 => (rect.Width - line.Width) * 0.5f,
                _ => rect.Width - line.Width,
            };
            var at = quad.Offset(left * quad.ScaleX, (top + i * lineHeight) * quad.ScaleY);
            graphics.DrawText(font, line.Text, at, pixelSize, pixelSpacing, quad.RotationDegrees, color);
        }
    }

    private FontHandle EnsureLayout(IGraphics graphics, FontLibrary fonts, float pixelsPerUnit)
    {
        var font = fonts.FontFor(FontSize * pixelsPerUnit);
        float width = RectTransform.Rect.Width;
        if (!_layout.Matches(_value, font, FontSize, CharacterSpacing, width, Wrap))
        {
            _layout.Build(graphics, fonts, _value, font, FontSize, CharacterSpacing, width, Wrap);
        }
        return font;
    }
}
