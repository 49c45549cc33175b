using System.Numerics;

namespace Latchkey.Engine.Platform;

/// <summary>Textures, fonts and the calls of one frame's draw pass. Coordinates are screen pixels, origin top-left.</summary>
public interface IGraphics
{
    TextureHandle LoadTexture(string fullPath);
    void UnloadTexture(TextureHandle texture);

    /// <summary>
    /// Starts getting a texture ready ahead of its first draw (a backend that decodes files does it in the
    /// background), so a screen about to open does not wait for its pictures. Nothing to do where textures cost nothing.
    /// </summary>
    void PrepareTexture(TextureHandle texture)
    {
    }

    /// <summary>
    /// Says a texture's screen has gone: a backend that decodes files may give its pixels back soon, and
    /// decodes it again if it is drawn after all. Nothing to do where textures cost nothing.
    /// </summary>
    void ReleaseTexture(TextureHandle texture)
    {
    }

    /// <summary>Loads a TrueType font rasterised at a base size for the given code points.</summary>
    FontHandle LoadFont(string fullPath, int baseSize, ReadOnlySpan<int> codePoints);
    void UnloadFont(FontHandle font);

    void BeginFrame(ColorRgba clear);
    void EndFrame();

    /// <summary>
    /// A frame with nothing new to draw, in place of BeginFrame and EndFrame: the screen keeps the last frame,
    /// and the backend still paces the frame and reads the machine's input events as EndFrame would.
    /// </summary>
    void PresentUnchanged();

    void DrawSprite(in SpriteDraw draw);
    void DrawText(FontHandle font, string text, Vector2 position, float fontSize, float spacing, float rotationDegrees, ColorRgba color);
    Vector2 MeasureText(FontHandle font, string text, float fontSize, float spacing);
    void FillRect(Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, ColorRgba color);

    /// <summary>Restricts drawing to a screen rectangle until EndClip (UI masks).</summary>
    void BeginClip(int x, int y, int width, int height);
    void EndClip();
}
