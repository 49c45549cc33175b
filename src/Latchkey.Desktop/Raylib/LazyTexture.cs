using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>
/// A texture known by its file and size from the start but decoded on its first draw: a scene names many
/// atlases (every panel is created at start-up) and shows few of them, and decoding one is the costly part.
/// A texture can also be decoded ahead on a worker thread (<see cref="BeginDecode"/>); its pixels then go to
/// the driver at the next <see cref="UploadIfDecoded"/> or draw, whichever comes first. Files whose size
/// cannot be read from their header are decoded at once. Main thread, except the decode it starts.
/// </summary>
internal sealed class LazyTexture
{
    /// <summary>Rows decoded and handed to the driver at a time on the drawing thread: a big atlas never sits in memory twice.</summary>
    private const int BandRows = 64;

    private readonly string _path;
    private Texture2D _texture;
    private Task<Decoded>? _decoding;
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

    /// <summary>The backend's frame number at which this texture was last drawn or handed to the driver.</summary>
    public long LastUsedFrame { get; set; }

    /// <summary>The last frame its screen may still draw it in after saying it is going; 0 when it has not.</summary>
    private long _releasedAfter;

    /// <summary>Its screen is going at this frame; the screen is still drawn once in the frame that follows.</summary>
    public void MarkReleased(long frame) => _releasedAfter = frame + 1;

    /// <summary>Whether its pixels may go: not drawn for unusedFrames, or released and not drawn since.</summary>
    public bool CanUnload(long frame, int unusedFrames)
    {
        if (_releasedAfter > 0 && LastUsedFrame > _releasedAfter)
        {
            // Drawn again after its screen went: something else shows it.
            _releasedAfter = 0;
        }
        return frame - LastUsedFrame > unusedFrames || (_releasedAfter > 0 && frame > _releasedAfter);
    }

    /// <summary>
    /// Reads the size from a PNG or DDS header, or decodes other files now, which needs the window (canDecode);
    /// throws when the file is not an image.
    /// </summary>
    public static LazyTexture Open(string fullPath, bool canDecode)
    {
        if (TryReadPngSize(fullPath, out int width, out int height))
        {
            return new LazyTexture(fullPath, width, height, default);
        }
        if (DdsTexture.IsDds(fullPath))
        {
            (int w, int h) = DdsTexture.ReadSize(fullPath);
            return new LazyTexture(fullPath, w, h, default);
        }
        if (!canDecode) throw new InvalidDataException($"{fullPath}: not a PNG; only PNG pictures can be named before the window opens");
        Texture2D texture = LoadWithRaylib(fullPath);
        if (texture.Id == 0) throw new InvalidDataException($"{fullPath}: not an image raylib can read");
        return new LazyTexture(fullPath, texture.Width, texture.Height, texture);
    }

    /// <summary>Decodes the file on a worker thread unless it is loaded or already on its way. Needs no window.</summary>
    public void BeginDecode()
    {
        if (_texture.Id != 0 || _failed || _decoding is not null) return;
        string path = _path;
        _decoding = Task.Run(() => Decoded.Read(path));
    }

    /// <summary>Hands a finished early decode to the driver; false while it is still running.</summary>
    public bool UploadIfDecoded()
    {
        if (_decoding is null) return true;
        if (!_decoding.IsCompleted) return false;
        TryGet(out _);
        return true;
    }

    /// <summary>The texture, decoded now if this is its first use; false when the file turned out unreadable (said once).</summary>
    public bool TryGet(out Texture2D texture)
    {
        if (_texture.Id == 0 && !_failed)
        {
            _texture = _decoding is { } decoding ? Upload(TakeDecoded(decoding)) : DecodeInBands();
            if (_texture.Id == 0 || _texture.Width != Width || _texture.Height != Height)
            {
                if (_texture.Id != 0) RL.UnloadTexture(_texture);
                _texture = default;
                _failed = true;
                Latchkey.Engine.Diagnostics.Log.Error($"{_path}: not an image raylib can read; its sprites are not drawn");
            }
            else
            {
                RL.SetTextureFilter(_texture, TextureFilter.Bilinear);
            }
        }
        texture = _texture;
        return texture.Id != 0;
    }

    public void Unload()
    {
        if (_decoding is { } decoding) TakeDecoded(decoding).Free();
        if (_texture.Id != 0) RL.UnloadTexture(_texture);
        _texture = default;
        _releasedAfter = 0;
    }

    private Decoded TakeDecoded(Task<Decoded> decoding)
    {
        _decoding = null;
        return decoding.GetAwaiter().GetResult();
    }

    /// <summary>Our decoder's pixels to the driver, or raylib's loader for files ours does not read.</summary>
    private unsafe Texture2D Upload(Decoded decoded)
    {
        if (decoded.Failure is { } failure)
        {
            Latchkey.Engine.Diagnostics.Log.Warning($"{_path}: {failure}");
            return default;
        }
        if (decoded.Pixels is not { } pixels) return LoadWithRaylib(_path);
        try
        {
            const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
            uint id = Rlgl.LoadTexture(pixels.Data, pixels.Width, pixels.Height, format, 1);
            return new Texture2D { Id = id, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = format };
        }
        finally
        {
            decoded.Free();
        }
    }

    /// <summary>Decodes on this thread straight into the driver's texture, a band of rows at a time.</summary>
    private unsafe Texture2D DecodeInBands()
    {
        // A compressed page goes to the driver whole: it is a fraction of its pixels' size.
        if (DdsTexture.IsDds(_path)) return DdsTexture.Load(_path);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Latchkey.Engine.Diagnostics.Log.Warning($"{_path}: {e.Message}");
            return default;
        }
        using PngDecoder.RowReader? rows = PngDecoder.TryOpen(file);
        if (rows is null) return LoadWithRaylib(_path);

        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        uint id = Rlgl.LoadTexture(null, rows.Width, rows.Height, format, 1);
        if (id == 0) return default;
        int stride = rows.Width * 4;
        byte* band = (byte*)NativeMemory.Alloc((nuint)stride * BandRows);
        try
        {
            for (int y = 0; y < rows.Height; y += BandRows)
            {
                int count = Math.Min(BandRows, rows.Height - y);
                rows.Read(new Span<byte>(band, stride * count), count);
                Rlgl.UpdateTexture(id, 0, y, rows.Width, count, format, band);
            }
        }
        catch (InvalidDataException e)
        {
            Rlgl.UnloadTexture(id);
            Latchkey.Engine.Diagnostics.Log.Warning($"{_path}: {e.Message}");
            return default;
        }
        finally
        {
            NativeMemory.Free(band);
        }
        return new Texture2D { Id = id, Width = rows.Width, Height = rows.Height, Mipmaps = 1, Format = format };
    }

    private static Texture2D LoadWithRaylib(string path) => DdsTexture.IsDds(path) ? DdsTexture.Load(path) : RL.LoadTexture(path);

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

    /// <summary>What a worker's decode produced: our pixels, nothing (raylib's loader must read it), or why it failed.</summary>
    private readonly record struct Decoded(PngDecoder.Pixels? Pixels, string? Failure)
    {
        public static Decoded Read(string path)
        {
            // Nothing to decode ahead in a compressed page; it is read whole when it is uploaded.
            if (DdsTexture.IsDds(path)) return new Decoded(null, null);
            try
            {
                return new Decoded(PngDecoder.TryDecode(File.ReadAllBytes(path)), null);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                return new Decoded(null, e.Message);
            }
        }

        public unsafe void Free()
        {
            if (Pixels is { } pixels) NativeMemory.Free(pixels.Data);
        }
    }
}
