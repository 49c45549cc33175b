using System.Runtime.InteropServices;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Imaging;
using Raylib_cs;

namespace Latchkey.Desktop.Raylib;

/// <summary>
/// Block-compressed DDS pages to the driver as they are (BC1 or BC3, one mip level), so the texture keeps
/// its half or one byte a pixel. The file is read whole into native memory and freed right after the
/// upload, so a page never lingers twice in the process. A driver that refuses compressed textures gets
/// the pixels decoded to RGBA instead, and the log says so once. Drawing thread.
/// </summary>
internal static class DdsTexture
{
    private static bool _saidDecoded;

    public static bool IsDds(string path) => path.EndsWith(".dds", StringComparison.OrdinalIgnoreCase);

    /// <summary>The page's size from its head; throws <see cref="InvalidDataException"/> naming the file when it is bad.</summary>
    public static (int Width, int Height) ReadSize(string path)
    {
        DdsHeader header = DdsHeader.ReadFile(path);
        return (header.Width, header.Height);
    }

    /// <summary>Reads the whole file and uploads it; an unreadable or bad file is a warning and no texture.</summary>
    public static unsafe Texture2D Load(string path)
    {
        byte* file = null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            long length = stream.Length;
            if (length > int.MaxValue) throw new InvalidDataException($"{length} bytes are too many for one page");
            file = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, length));
            var bytes = new Span<byte>(file, (int)length);
            stream.ReadExactly(bytes);
            return Upload(bytes, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"{path}: {e.Message}");
            return default;
        }
        finally
        {
            NativeMemory.Free(file);
        }
    }

    private static unsafe Texture2D Upload(Span<byte> file, string path)
    {
        DdsHeader header = DdsHeader.Read(file, file.Length);
        PixelFormat format = header.Format == DdsFormat.Bc1 ? PixelFormat.CompressedDxt1Rgb : PixelFormat.CompressedDxt5Rgba;
        fixed (byte* blocks = file[DdsHeader.Size..])
        {
            uint id = Rlgl.LoadTexture(blocks, header.Width, header.Height, format, 1);
            if (id != 0) return new Texture2D { Id = id, Width = header.Width, Height = header.Height, Mipmaps = 1, Format = format };
        }
        return UploadDecoded(file, header, path);
    }

    private static unsafe Texture2D UploadDecoded(Span<byte> file, DdsHeader header, string path)
    {
        if (!_saidDecoded)
        {
            _saidDecoded = true;
            Log.Info($"{path}: the graphics driver takes no compressed textures; DDS pages are decoded to RGBA");
        }
        nuint size = (nuint)header.Width * (nuint)header.Height * 4;
        byte* pixels = (byte*)NativeMemory.Alloc(size);
        try
        {
            BlockDecoder.Decode(header.Format, file[DdsHeader.Size..], header.Width, header.Height, new Span<byte>(pixels, checked((int)size)));
            const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
            uint id = Rlgl.LoadTexture(pixels, header.Width, header.Height, format, 1);
            return new Texture2D { Id = id, Width = header.Width, Height = header.Height, Mipmaps = 1, Format = format };
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }
}
