using System.Numerics;
using Latchkey.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>
/// The draw pass on raylib: into the window, or through an off-screen target when the last frame is kept.
/// Screen points are relative to the game's viewport: a frame clears the window to the bar colour, fills the
/// viewport with the frame's clear colour, and draws shifted to the viewport's corner and clipped to it.
/// Textures can be named before the window is open (<see cref="OpenWindow"/>); drawing needs it.
/// </summary>
internal sealed partial class RaylibGraphics : IGraphics, IDisposable
{
    private readonly FrameTargets _frames;
    private readonly WindowViewport _viewport;
    private readonly KeptFramePacer _keptFrames;
    private readonly ClipStack _clips = new();
    private readonly Utf8Cache _utf8 = new();
    private GreyShader? _grey;
    private bool _greyActive;
    private Vector2 _offset;

    public RaylibGraphics(FrameTargets frames, WindowViewport viewport, KeptFramePacer keptFrames)
    {
        _frames = frames;
        _viewport = viewport;
        _keptFrames = keptFrames;
    }

    public bool GreyAvailable => _grey?.IsAvailable ?? false;

    /// <summary>What needs the window's drawing context: the grey shader and raylib's built-in font.</summary>
    public void OpenWindow(Action<string> warn)
    {
        _grey = GreyShader.Load(warn);
        _defaultFont = RL.GetFontDefault();
        _windowOpen = true;
    }

    public void BeginFrame(ColorRgba clear)
    {
        _frame++;
        UploadDecodedAhead();
        RL.BeginDrawing();
        int width = RL.GetScreenWidth();
        int height = RL.GetScreenHeight();
        _frames.Begin(width, height);
        ScreenViewport screen = _viewport.Current;
        if (screen.IsWhole(width, height))
        {
            _offset = Vector2.Zero;
            RL.ClearBackground(clear.ToRaylib());
            return;
        }

        _offset = new Vector2(screen.X, screen.Y);
        RL.ClearBackground(_viewport.BarColor.ToRaylib());
        RL.DrawRectangle(screen.X, screen.Y, screen.Width, screen.Height, clear.ToRaylib());
        // The room goes on beyond the screen's edges; the bars must hide it.
        _clips.SetBase(screen.X, screen.Y, screen.Width, screen.Height);
    }

    public void EndFrame()
    {
        SetGrey(false);
        _clips.Clear();
        _frames.EndAndPresent();
        RL.EndDrawing();
        CheckUnused();
    }

    /// <summary>
    /// Nothing is swapped, so the window goes on showing the last frame it was given (a swap with nothing drawn
    /// would show an undefined back buffer). What EndDrawing does besides is done here: the wait, then the events.
    /// </summary>
    public void PresentUnchanged()
    {
        UploadDecodedAhead();
        _keptFrames.Wait();
        RL.PollInputEvents();
        CheckUnused();
    }

    private void CheckUnused()
    {
        if (++_framesSinceUnusedCheck < UnusedCheckFrames) return;
        _framesSinceUnusedCheck = 0;
        UnloadUnused();
    }

    public void DrawSprite(in SpriteDraw draw)
    {
        if (FindTexture(draw.Texture.Id) is not { } lazy || !lazy.TryGet(out Texture2D texture)) return;
        lazy.LastUsedFrame = _frame;
        SetGrey(draw.Grey);
        RL.DrawTexturePro(texture,
            new Rectangle(draw.SourceX, draw.SourceY, draw.SourceWidth, draw.SourceHeight),
            new Rectangle(draw.Position.X + _offset.X, draw.Position.Y + _offset.Y, draw.Size.X, draw.Size.Y),
            draw.Origin, draw.RotationDegrees, draw.Tint.ToRaylib());
    }

    public unsafe void DrawText(FontHandle font, string text, Vector2 position, float fontSize, float spacing, float rotationDegrees, ColorRgba color)
    {
        if (string.IsNullOrEmpty(text)) return;
        SetGrey(false);
        Font raylibFont = ResolveFont(font);
        fixed (byte* utf8 = _utf8.Get(text))
            RL.DrawTextPro(raylibFont, (sbyte*)utf8, position + _offset, Vector2.Zero, rotationDegrees, fontSize, spacing, color.ToRaylib());
    }

    public unsafe Vector2 MeasureText(FontHandle font, string text, float fontSize, float spacing)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, fontSize);
        Font raylibFont = ResolveFont(font);
        fixed (byte* utf8 = _utf8.Get(text))
            return RL.MeasureTextEx(raylibFont, (sbyte*)utf8, fontSize, spacing);
    }

    public void FillRect(Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, ColorRgba color)
    {
        SetGrey(false);
        RL.DrawRectanglePro(new Rectangle(position.X + _offset.X, position.Y + _offset.Y, size.X, size.Y), origin, rotationDegrees, color.ToRaylib());
    }

    public void BeginClip(int x, int y, int width, int height) => _clips.Push(x + (int)_offset.X, y + (int)_offset.Y, width, height);

    public void EndClip() => _clips.Pop();

    /// <summary>Switching shaders flushes raylib's batch, so runs of grey sprites share one switch.</summary>
    private void SetGrey(bool grey)
    {
        grey &= GreyAvailable;
        if (grey == _greyActive) return;
        if (grey) RL.BeginShaderMode(_grey!.Shader);
        else RL.EndShaderMode();
        _greyActive = grey;
    }

    public void Dispose()
    {
        UnloadAll();
        _grey?.Dispose();
    }
}
