/*
 * Wraps another graphics backend, forwarding each call unchanged while counting draws. BeginFrame
 * zeroes the running counts, the draw calls raise them and EndFrame copies them to LastQuads and
 * LastTexts. Readers therefore see a finished frame's totals, even while the next frame is being
 * drawn.
 */
using System.Numerics;
using Latchkey.Engine.Platform;

namespace Latchkey.Desktop.Demo;

/// <summary>Passes drawing through and counts the quads and texts of the last frame, so a bare program can draw as many.</summary>
internal sealed class CountingGraphics(IGraphics inner) : IGraphics
{
    /// <summary>
    /// Running counts of the frame being drawn; three sprites, two filled rectangles and one text
    /// end as 5 quads and 1 text.
    /// </summary>
    private int quads;
    private int texts;

    public int LastQuads { get; private set; }

    public int LastTexts { get; private set; }

    public TextureHandle LoadTexture(string fullPath) => inner.LoadTexture(fullPath);

    public void UnloadTexture(TextureHandle texture) => inner.UnloadTexture(texture);

    public FontHandle LoadFont(string fullPath, int baseSize, ReadOnlySpan<int> codePoints) => inner.LoadFont(fullPath, baseSize, codePoints);

    public void UnloadFont(FontHandle font) => inner.UnloadFont(font);

    public void BeginFrame(ColorRgba clear)
    {
        quads = 0;
        texts = 0;
        inner.BeginFrame(clear);
    }

    public void EndFrame()
    {
        // Runs before the totals are copied, so if it throws they stay those of the frame before.
        inner.EndFrame();
        LastQuads = quads;
        LastTexts = texts;
    }

    public void DrawSprite(in SpriteDraw draw)
    {
        quads++;
        inner.DrawSprite(draw);
    }

    public void DrawText(FontHandle font, string text, Vector2 position, float fontSize, float spacing, float rotationDegrees, ColorRgba color)
    {
        // One per call, however long the string is.
        texts++;
        inner.DrawText(font, text, position, fontSize, spacing, rotationDegrees, color);
    }

    public Vector2 MeasureText(FontHandle font, string text, float fontSize, float spacing) => inner.MeasureText(font, text, fontSize, spacing);

    public void FillRect(Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, ColorRgba color)
    {
        // A filled rectangle counts as a quad, just like a sprite.
        quads++;
        inner.FillRect(position, size, origin, rotationDegrees, color);
    }

    public void BeginClip(int x, int y, int width, int height) => inner.BeginClip(x, y, width, height);

    public void EndClip() => inner.EndClip();
}
