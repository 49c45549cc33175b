using System.Numerics;
using Latchkey.Engine.Platform;

namespace Latchkey.Engine.Headless;

/// <summary>
/// Draws nothing and records every call. Textures get fake handles with the picture's real size (PNG or DDS header); text is
/// measured as half the font size per character (a full size for characters beyond U+2E80, the CJK range).
/// </summary>
public sealed class HeadlessGraphics : IGraphics
{
    private List<DrawCall> _current = new();
    private List<DrawCall> _last = new();
    private int _nextTexture = 1;
    private int _nextFont = 1;
    private readonly HashSet<int> _liveTextures = new();
    private readonly List<TextureHandle> _prepared = new();
    private readonly List<TextureHandle> _released = new();

    /// <summary>The calls of the last completed frame (valid until the next frame ends).</summary>
    public IReadOnlyList<DrawCall> LastFrame => _last;

    public int FramesDrawn { get; private set; }

    /// <summary>The colour the last drawn frame was cleared to.</summary>
    public ColorRgba LastClear { get; private set; }

    /// <summary>Frames that drew nothing new and kept the last one (<see cref="PresentUnchanged"/>).</summary>
    public int FramesKept { get; private set; }

    public int LiveTextureCount => _liveTextures.Count;

    public bool InFrame { get; private set; }

    public TextureHandle LoadTexture(string fullPath)
    {
        var (width, height) = Imaging.PictureSize.Read(fullPath);
        var handle = new TextureHandle(_nextTexture++, width, height);
        _liveTextures.Add(handle.Id);
        return handle;
    }

    public void UnloadTexture(TextureHandle texture) => _liveTextures.Remove(texture.Id);

    /// <summary>Nothing to decode here; the textures asked for are kept in order for tests.</summary>
    public void PrepareTexture(TextureHandle texture) => _prepared.Add(texture);

    /// <summary>Every texture <see cref="PrepareTexture"/> was asked for, in order.</summary>
    public IReadOnlyList<TextureHandle> Prepared => _prepared;

    public void ReleaseTexture(TextureHandle texture) => _released.Add(texture);

    /// <summary>Every texture <see cref="ReleaseTexture"/> was told about, in order.</summary>
    public IReadOnlyList<TextureHandle> Released => _released;

    public FontHandle LoadFont(string fullPath, int baseSize, ReadOnlySpan<int> codePoints)
    {
        if (!File.Exists(fullPath))
        {
            throw new FileNotFoundException($"{fullPath}: font not found", fullPath);
        }
        return new FontHandle(_nextFont++, baseSize);
    }

    public void UnloadFont(FontHandle font)
    {
    }

    public void BeginFrame(ColorRgba clear)
    {
        if (InFrame)
        {
            throw new InvalidOperationException("BeginFrame called twice without EndFrame");
        }
        InFrame = true;
        LastClear = clear;
        _current.Clear();
    }

    public void EndFrame()
    {
        InFrame = false;
        (_current, _last) = (_last, _current);
        FramesDrawn++;
    }

    public void PresentUnchanged()
    {
        if (InFrame)
        {
            throw new InvalidOperationException("PresentUnchanged called inside BeginFrame/EndFrame");
        }
        FramesKept++;
    }

    public void DrawSprite(in SpriteDraw draw) =>
        Record(new DrawCall(DrawCallKind.Sprite, draw.Texture, null, draw.Position, draw.Size, draw.RotationDegrees, draw.Tint, draw.Grey));

    public void DrawText(FontHandle font, string text, Vector2 position, float fontSize, float spacing, float rotationDegrees, ColorRgba color) =>
        Record(new DrawCall(DrawCallKind.Text, default, text, position, MeasureText(font, text, fontSize, spacing), rotationDegrees, color, false));

    public Vector2 MeasureText(FontHandle font, string text, float fontSize, float spacing)
    {
        float width = 0f;
        int count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            width += rune.Value >= 0x2E80 ? fontSize : fontSize * 0.5f;
            count++;
        }
        return new Vector2(width + Math.Max(0, count - 1) * spacing, fontSize);
    }

    public void FillRect(Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, ColorRgba color) =>
        Record(new DrawCall(DrawCallKind.Rect, default, null, position, size, rotationDegrees, color, false));

    public void BeginClip(int x, int y, int width, int height) =>
        Record(new DrawCall(DrawCallKind.BeginClip, default, null, new Vector2(x, y), new Vector2(width, height), 0f, default, false));

    public void EndClip() => Record(new DrawCall(DrawCallKind.EndClip, default, null, default, default, 0f, default, false));

    /// <summary>How many calls of a kind the last frame made.</summary>
    public int CountLast(DrawCallKind kind)
    {
        int n = 0;
        for (int i = 0; i < _last.Count; i++)
        {
            if (_last[i].Kind == kind)
            {
                n++;
            }
        }
        return n;
    }

    private void Record(in DrawCall call)
    {
        if (!InFrame)
        {
            throw new InvalidOperationException($"{call.Kind} drawn outside BeginFrame/EndFrame");
        }
        _current.Add(call);
    }
}
