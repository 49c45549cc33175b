/*
 * Stands in for a renderer in resource tests, without a window or GPU. Loading and preparing
 * textures is recorded in two lists that tests read afterwards, and the drawing, clipping and
 * frame calls do nothing. Image files are not opened, so a missing or damaged picture is not
 * noticed here.
 */
using System.Numerics;
using Latchkey.Engine.Platform;

namespace Latchkey.Engine.Tests.Resources;

/// <summary>A graphics backend that only records which textures were loaded; sizes come from the test.</summary>
public sealed class RecordingGraphics : IGraphics
{
    public List<string> LoadedTextures { get; } = new();

    public TextureHandle LoadTexture(string fullPath)
    {
        LoadedTextures.Add(fullPath);
        // Numbers start at 1 and follow load order, which keeps handles of different pages
        // unequal. Width and height are 0, so code under test cannot take a picture's size from
        // this handle.
        return new TextureHandle(LoadedTextures.Count, 0, 0);
    }

    public void UnloadTexture(TextureHandle texture)
    {
    }

    public List<TextureHandle> PreparedTextures { get; } = new();

    public void PrepareTexture(TextureHandle texture) => PreparedTextures.Add(texture);

    /// <summary>
    /// Echoes the requested base size but reads neither the file nor the code points.
    /// </summary>
    public FontHandle LoadFont(string fullPath, int baseSize, ReadOnlySpan<int> codePoints) => new(1, baseSize);

    public void UnloadFont(FontHandle font)
    {
    }

    public void BeginFrame(ColorRgba clear)
    {
    }

    public void EndFrame()
    {
    }

    public void PresentUnchanged()
    {
    }

    public void DrawSprite(in SpriteDraw draw)
    {
    }

    public void DrawText(FontHandle font, string text, Vector2 position, float fontSize, float spacing, float rotationDegrees, ColorRgba color)
    {
    }

    public Vector2 MeasureText(FontHandle font, string text, float fontSize, float spacing) => Vector2.Zero;

    public void FillRect(Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, ColorRgba color)
    {
    }

    public void BeginClip(int x, int y, int width, int height)
    {
    }

    public void EndClip()
    {
    }
}
