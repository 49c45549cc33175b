using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>
/// Two off-screen targets drawn in turn, when the last frame must be kept. Each frame is drawn into one
/// and copied to the window, so the last completed frame can be read back at any time: the window's back
/// buffer is undefined after a swap. Not kept, frames draw straight into the window and cost no copy.
/// </summary>
internal sealed class FrameTargets(bool keep) : IDisposable
{
    private readonly RenderTexture2D[] _targets = new RenderTexture2D[2];
    private int _drawing = -1;
    private int _completed = -1;

    public bool InFrame => _drawing >= 0;

    /// <summary>Whether frames go through the off-screen targets.</summary>
    public bool Keeps => keep;

    public void Begin(int width, int height)
    {
        if (!keep) return;
        int index = _completed == 0 ? 1 : 0;
        EnsureSize(index, Math.Max(1, width), Math.Max(1, height));
        _drawing = index;
        RL.BeginTextureMode(_targets[index]);
    }

    /// <summary>Finishes the off-screen frame and copies it to the window (inside BeginDrawing).</summary>
    public void EndAndPresent()
    {
        if (_drawing < 0) return;
        RL.EndTextureMode();
        Texture2D texture = _targets[_drawing].Texture;
        _completed = _drawing;
        _drawing = -1;

        // Copied without blending: the target's alpha is not the window's business.
        Rlgl.DisableColorBlend();
        RL.DrawTexturePro(texture,
            new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(0, 0, texture.Width, texture.Height),
            Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Writes the last completed frame as an opaque PNG to exactly the given path.</summary>
    public bool SaveLastFrame(string path)
    {
        if (_completed < 0) return false;

        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        // raylib picks the format from the extension; write a .png beside the target, then move it into place.
        string temp = full + ".tmp.png";
        Image image = RL.LoadImageFromTexture(_targets[_completed].Texture);
        try
        {
            RL.ImageFlipVertical(ref image);
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (!RL.ExportImage(image, temp)) return false;
        }
        finally
        {
            RL.UnloadImage(image);
        }

        File.Move(temp, full, overwrite: true);
        return true;
    }

    private void EnsureSize(int index, int width, int height)
    {
        RenderTexture2D current = _targets[index];
        if (current.Id != 0 && current.Texture.Width == width && current.Texture.Height == height) return;
        if (current.Id != 0) RL.UnloadRenderTexture(current);
        _targets[index] = RL.LoadRenderTexture(width, height);
        RL.SetTextureFilter(_targets[index].Texture, TextureFilter.Point);
    }

    public void Dispose()
    {
        for (int i = 0; i < _targets.Length; i++)
        {
            if (_targets[i].Id != 0) RL.UnloadRenderTexture(_targets[i]);
            _targets[i] = default;
        }
        _completed = -1;
    }
}
