namespace Latchkey.Engine.Imaging;

/// <summary>The block-compressed pixel formats our DDS pages hold.</summary>
public enum DdsFormat
{
    /// <summary>"DXT1": colour only, 8 bytes per 4 x 4 block (half a byte a pixel).</summary>
    Bc1,

    /// <summary>"DXT5": colour plus interpolated alpha, 16 bytes per 4 x 4 block.</summary>
    Bc3,
}
