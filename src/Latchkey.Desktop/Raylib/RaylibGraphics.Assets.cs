using Latchkey.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>
/// Textures and fonts, kept by the id handed out in their handles. Textures may be named from a worker thread
/// (a scene read ahead during a loading screen), so their table is locked; decoding and drawing stay on the
/// drawing thread.
/// </summary>
internal sealed partial class RaylibGraphics
{
    private readonly Lock _texturesGate = new();
    private readonly Dictionary<int, LazyTexture> _textures = new();
    private readonly Dictionary<int, Font> _fonts = new();
    private readonly List<LazyTexture> _decodingAhead = new();

    /// <summary>
    /// A texture not drawn for this many drawn frames (ten seconds of moving screen at 60 a second) gives its pixels back and is
    /// decoded again if it is drawn later: a level's atlas does not outlive the level, nor a closed panel's page.
    /// </summary>
    private const int UnusedAfterFrames = 600;
    private const int UnusedCheckFrames = 60;
    private long _frame;
    private int _framesSinceUnusedCheck;
    private Font _defaultFont;
    private bool _windowOpen;
    private int _nextTextureId = 1;
    private int _nextFontId = 1;

    /// <summary>The handle of raylib's built-in font.</summary>
    public FontHandle DefaultFont => new(0, _defaultFont.BaseSize);

    /// <summary>
    /// Registers the file with its size; the pixels are decoded when a sprite of it is first drawn, or ahead
    /// on a worker thread once <see cref="PrepareTexture"/> asks, which also works before the window is open.
    /// </summary>
    public TextureHandle LoadTexture(string fullPath)
    {
        RequireFile(fullPath);
        var texture = LazyTexture.Open(fullPath, canDecode: _windowOpen);

        lock (_texturesGate)
        {
            int id = _nextTextureId++;
            _textures.Add(id, texture);
            return new TextureHandle(id, texture.Width, texture.Height);
        }
    }

    public void UnloadTexture(TextureHandle texture)
    {
        LazyTexture? loaded;
        lock (_texturesGate)
        {
            if (!_textures.Remove(texture.Id, out loaded)) return;
            _decodingAhead.Remove(loaded);
        }
        loaded.Unload();
    }

    public void PrepareTexture(TextureHandle texture)
    {
        lock (_texturesGate)
        {
            if (_textures.TryGetValue(texture.Id, out LazyTexture? lazy)) DecodeAhead(lazy);
        }
    }

    /// <summary>
    /// The next check gives the pixels back unless the texture is drawn after the frame it was released in
    /// (its screen is usually drawn once more before it goes at the end of that frame).
    /// </summary>
    public void ReleaseTexture(TextureHandle texture)
    {
        lock (_texturesGate)
        {
            if (_textures.TryGetValue(texture.Id, out LazyTexture? lazy)) lazy.MarkReleased(_frame);
        }
    }

    private LazyTexture? FindTexture(int id)
    {
        lock (_texturesGate)
        {
            return _textures.GetValueOrDefault(id);
        }
    }

    private void DecodeAhead(LazyTexture texture)
    {
        if (texture.IsLoaded || _decodingAhead.Contains(texture)) return;
        texture.BeginDecode();
        _decodingAhead.Add(texture);
    }

    /// <summary>Decodes started ahead go to the driver as soon as they finish, so their pixels are not held until first drawn.</summary>
    private void UploadDecodedAhead()
    {
        lock (_texturesGate)
        {
            for (int i = _decodingAhead.Count - 1; i >= 0; i--)
            {
                LazyTexture texture = _decodingAhead[i];
                if (!texture.UploadIfDecoded()) continue;
                // Prepared ahead of its screen: the wait until that screen opens does not count as unused.
                texture.LastUsedFrame = _frame;
                _decodingAhead.RemoveAt(i);
            }
        }
    }

    private void UnloadUnused()
    {
        lock (_texturesGate)
        {
            foreach (LazyTexture texture in _textures.Values)
            {
                if (texture.IsLoaded && !_decodingAhead.Contains(texture) && texture.CanUnload(_frame, UnusedAfterFrames))
                {
                    texture.Unload();
                }
            }
        }
    }

    /// <summary>Rasterises only the code points asked for, so a CJK font costs what its texts use; none asked means ASCII.</summary>
    public FontHandle LoadFont(string fullPath, int baseSize, ReadOnlySpan<int> codePoints)
    {
        RequireFile(fullPath);
        if (baseSize <= 0) throw new ArgumentOutOfRangeException(nameof(baseSize), baseSize, "font size must be positive");

        int[]? points = codePoints.IsEmpty ? null : codePoints.ToArray();
        Font font = RL.LoadFontEx(fullPath, baseSize, points, points?.Length ?? 0);

        // raylib falls back to its built-in font when a file cannot be read.
        if (font.Texture.Id == 0 || font.Texture.Id == _defaultFont.Texture.Id || font.GlyphCount == 0)
            throw new InvalidDataException($"{fullPath}: not a TrueType font raylib can read");
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);

        int id = _nextFontId++;
        _fonts.Add(id, font);
        return new FontHandle(id, font.BaseSize);
    }

    public void UnloadFont(FontHandle font)
    {
        if (_fonts.Remove(font.Id, out Font loaded)) RL.UnloadFont(loaded);
    }

    private Font ResolveFont(FontHandle font) =>
        font.Id != 0 && _fonts.TryGetValue(font.Id, out Font loaded) ? loaded : _defaultFont;

    private static void RequireFile(string fullPath)
    {
        if (!File.Exists(fullPath)) throw new FileNotFoundException($"{fullPath}: file not found", fullPath);
    }

    private void UnloadAll()
    {
        lock (_texturesGate)
        {
            foreach (LazyTexture texture in _textures.Values) texture.Unload();
            _textures.Clear();
            _decodingAhead.Clear();
        }
        foreach (Font font in _fonts.Values) RL.UnloadFont(font);
        _fonts.Clear();
    }
}
