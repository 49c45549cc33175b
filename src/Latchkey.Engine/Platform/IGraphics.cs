using System.Numerics;

namespace Latchkey.Engine.Platform;

/// <summary>Textures, fonts and the calls of one frame's draw pass. Coordinates are screen pixels, origin top-left.</summary>
public interface IGraphics
{
    TextureHandle LoadTexture(string fullPath);
    void UnloadTexture(TextureHandle texture);

    /// <summary>Loads a TrueType font rasterised at a base size for the given code points.</summary>
    FontHandle LoadFont(string fullPath, int baseSize, ReadOnlySpan<int> codePoints);
    void UnloadFont(FontHandle font);

    void BeginFrame(ColorRgba clear);
    void EndFrame();

    void DrawSprite(in SpriteDraw draw);
    void DrawText(FontHandle font, string text, Vector2 position, float fontSize, float spacing, float rotationDegrees, ColorRgba color);
    Vector2 MeasureText(FontHandle font, string text, float fontSize, float spacing);
    void FillRect(Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, ColorRgba color);

    /// <summary>Restricts drawing to a screen rectangle until EndClip (UI masks).</summary>
    void BeginClip(int x, int y, int width, int height);
    void EndClip();
}

/// <summary>A texture the backend owns; Id 0 is "none".</summary>
public readonly record struct TextureHandle(int Id, int Width, int Height);

/// <summary>A font the backend owns; Id 0 is the backend's default font.</summary>
public readonly record struct FontHandle(int Id, int BaseSize);

/// <summary>Colour with byte channels, as backends take it.</summary>
public readonly record struct ColorRgba(byte R, byte G, byte B, byte A);

/// <summary>One textured quad: source rectangle in texture pixels, destination in screen pixels, rotated about Origin.</summary>
public readonly record struct SpriteDraw(
    TextureHandle Texture,
    float SourceX, float SourceY, float SourceWidth, float SourceHeight,
    Vector2 Position, Vector2 Size, Vector2 Origin, float RotationDegrees,
    ColorRgba Tint, bool Grey);
