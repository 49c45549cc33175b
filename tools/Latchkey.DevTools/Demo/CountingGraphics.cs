/*
 * Wraps another IGraphics, forwarding each call while counting quads and texts and, on request,
 * noting the frame's draw calls. BeginFrame resets the running counts, the draw methods add to
 * them, and EndFrame publishes them as the Last values. A caller sets Recording between frames;
 * the next BeginFrame empties its draw list, the draws fill it, and EndFrame adds the resource
 * tables and lets go of it. BareBaseline later reads the recorded values by position.
 */
using System.Numerics;
using Latchkey.Engine.Platform;

namespace Latchkey.Desktop.Demo;

/// <summary>
/// Passes drawing through and counts the quads and texts of the last frame; while a recording is set, it
/// also notes every call of the frame, so a bare program can draw exactly the same.
/// </summary>
internal sealed class CountingGraphics(IGraphics inner) : IGraphics
{
    /// <summary>
    /// Filled at load time and kept across frames, because a recorded frame may draw textures
    /// loaded long before the recording was set.
    /// </summary>
    private readonly Dictionary<int, string> textures = new();
    private readonly Dictionary<int, RecordedFont> fonts = new();
    /// <summary>
    /// Running counts of the current frame; readers should use the Last values, which change only
    /// once a frame has ended.
    /// </summary>
    private int quads;
    private int texts;

    public int LastQuads { get; private set; }

    public int LastTexts { get; private set; }

    /// <summary>When set, the next frame's calls are written into it (then it is cleared).</summary>
    public DrawRecording? Recording { get; set; }

    public TextureHandle LoadTexture(string fullPath)
    {
        var texture = inner.LoadTexture(fullPath);
        textures[texture.Id] = fullPath;
        return texture;
    }

    public void UnloadTexture(TextureHandle texture) => inner.UnloadTexture(texture);

    public FontHandle LoadFont(string fullPath, int baseSize, ReadOnlySpan<int> codePoints)
    {
        var font = inner.LoadFont(fullPath, baseSize, codePoints);
        // The span cannot be kept after the call returns, so its contents are copied.
        fonts[font.Id] = new RecordedFont(fullPath, baseSize, codePoints.ToArray());
        return font;
    }

    public void UnloadFont(FontHandle font) => inner.UnloadFont(font);

    public void BeginFrame(ColorRgba clear)
    {
        quads = 0;
        texts = 0;
        if (Recording is { } recording)
        {
            recording.Clear = clear;
            recording.Draws.Clear();
        }
        inner.BeginFrame(clear);
    }

    public void EndFrame()
    {
        inner.EndFrame();
        LastQuads = quads;
        LastTexts = texts;
        if (Recording is { } recording)
        {
            foreach (var (id, file) in textures) recording.Textures[id] = file;
            foreach (var (id, font) in fonts) recording.Fonts[id] = font;
            // Cleared so that just one frame is captured; the caller keeps its own reference to
            // read the result.
            Recording = null;
        }
    }

    public void PresentUnchanged() => inner.PresentUnchanged();

    /// <summary>
    /// The order of the values is a contract with Op.From in BareBaseline; change both together.
    /// </summary>
    public void DrawSprite(in SpriteDraw draw)
    {
        quads++;
        Recording?.Draws.Add(new RecordedDraw(DrawKind.Sprite, draw.Texture.Id,
            [draw.SourceX, draw.SourceY, draw.SourceWidth, draw.SourceHeight, draw.Position.X, draw.Position.Y, draw.Size.X, draw.Size.Y, draw.Origin.X, draw.Origin.Y, draw.RotationDegrees],
            draw.Tint, draw.Grey, null));
        inner.DrawSprite(draw);
    }

    public void DrawText(FontHandle font, string text, Vector2 position, float fontSize, float spacing, float rotationDegrees, ColorRgba color)
    {
        texts++;
        Recording?.Draws.Add(new RecordedDraw(DrawKind.Text, font.Id, [position.X, position.Y, fontSize, spacing, rotationDegrees], color, false, text));
        inner.DrawText(font, text, position, fontSize, spacing, rotationDegrees, color);
    }

    public Vector2 MeasureText(FontHandle font, string text, float fontSize, float spacing) => inner.MeasureText(font, text, fontSize, spacing);

    public void FillRect(Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, ColorRgba color)
    {
        // Rectangles count as quads too: a frame of one sprite, two rectangles and one text ends
        // with LastQuads 3 and LastTexts 1.
        quads++;
        Recording?.Draws.Add(new RecordedDraw(DrawKind.Rect, 0, [position.X, position.Y, size.X, size.Y, origin.X, origin.Y, rotationDegrees], color, false, null));
        inner.FillRect(position, size, origin, rotationDegrees, color);
    }

    /// <summary>
    /// Clips are recorded in sequence with the draws, since replay needs their position in the
    /// list, but they add to neither count.
    /// </summary>
    public void BeginClip(int x, int y, int width, int height)
    {
        Recording?.Draws.Add(new RecordedDraw(DrawKind.ClipBegin, 0, [x, y, width, height], default, false, null));
        inner.BeginClip(x, y, width, height);
    }

    public void EndClip()
    {
        Recording?.Draws.Add(new RecordedDraw(DrawKind.ClipEnd, 0, [], default, false, null));
        inner.EndClip();
    }
}
