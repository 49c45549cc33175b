using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>
/// A texture known by its file and size from the start but decoded on its first draw: a scene names many
/// atlases (every panel is created at start-up) and shows few of them, and decoding one is the costly part.
/// Files whose size cannot be read from their header are decoded at once.
/// </summary>
internal sealed class LazyTexture
{
    private readonly string _path;
    private Texture2D _texture;
    private bool _failed;

    private LazyTexture(string path, int width, int height, Texture2D texture)
    {
        _path = path;
        Width = width;
        Height = height;
        _texture = texture;
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsLoaded => _texture.Id != 0;

    /// <summary>Reads the size from a PNG header, or decodes other files now; throws when the file is not an image.</summary>
    public static LazyTexture Open(string fullPath)
    {
        if (TryReadPngSize(fullPath, out int width, out int height))
        {
            return new LazyTexture(fullPath, width, height, default);
        }
        Texture2D texture = Decode(fullPath);
        if (texture.Id == 0) throw new InvalidDataException($"{fullPath}: not an image raylib can read");
        return new LazyTexture(fullPath, texture.Width, texture.Height, texture);
    }

    /// <summary>The texture, decoded now if this is its first use; false when the file turned out unreadable (said once).</summary>
    public bool TryGet(out Texture2D texture)
    {
        if (_texture.Id == 0 && !_failed)
        {
            _texture = Decode(_path);
            if (_texture.Id == 0 || _texture.Width != Width || _texture.Height != Height)
            {
                if (_texture.Id != 0) RL.UnloadTexture(_texture);
                _texture = default;
                _failed = true;
                Latchkey.Engine.Diagnostics.Log.Error($"{_path}: not an image raylib can read; its sprites are not drawn");
            }
        }
        texture = _texture;
        return texture.Id != 0;
    }

    public void Unload()
    {
        if (_texture.Id != 0) RL.UnloadTexture(_texture);
        _texture = default;
    }

    /// <summary>Our decoder for the PNGs it knows, raylib's for the rest; Id 0 when the file cannot be read.</summary>
    private static unsafe Texture2D Decode(string path)
    {
        Texture2D texture;
        PngDecoder.Pixels? decoded;
        try
        {
            decoded = PngDecoder.TryDecode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Latchkey.Engine.Diagnostics.Log.Warning($"{path}: {e.Message}");
            return default;
        }
        if (decoded is { } pixels)
        {
            const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
            uint id = Rlgl.LoadTexture(pixels.Data, pixels.Width, pixels.Height, format, 1);
            NativeMemory.Free(pixels.Data);
            texture = new Texture2D { Id = id, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = format };
        }
        else
        {
            texture = RL.LoadTexture(path);
        }
        if (texture.Id != 0) RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>Signature, then the IHDR chunk with width and height: the first 24 bytes of every PNG.</summary>
    private static bool TryReadPngSize(string path, out int width, out int height)
    {
        width = height = 0;
        Span<byte> head = stackalloc byte[24];
        using (var file = File.OpenRead(path))
        {
            if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) return false;
        }
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!head[..8].SequenceEqual(signature) || !head.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        width = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
        height = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
        return width > 0 && height > 0;
    }
}
