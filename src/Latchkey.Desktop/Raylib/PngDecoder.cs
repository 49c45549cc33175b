/*
 * Turns PNG bytes into RGBA pixels through a chain of pull readers. TryOpen checks the header and
 * builds a RowReader, whose ZLibStream draws compressed bytes from IdatStream as rows are asked
 * for, and Unfilter then restores each row in place. TryDecode runs that chain once over the whole
 * image into native memory, while a caller of TryOpen can take the rows in batches. Rows come
 * strictly from top to bottom, because a filter may refer to the row above, which the reader
 * carries from one call to the next. An unsupported format gives null, but damaged data throws.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Latchkey.Desktop.Raylib;

/// <summary>
/// Decodes the PNGs the game ships (8-bit RGBA, not interlaced) to RGBA pixels in native memory: the
/// runtime's zlib inflates and the row filters are undone a pixel at a time with vector operations,
/// about twice as fast as raylib's built-in decoder on our atlases. Any other kind of PNG answers
/// null and goes to raylib's loader.
/// </summary>
internal static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>RGBA rows top to bottom, allocated with <see cref="NativeMemory"/>; the caller frees them.</summary>
    public readonly unsafe struct Pixels(byte* data, int width, int height)
    {
        /// <summary>
        /// Width * Height * 4 bytes without padding, so pixel (x, y) starts at (y * Width + x) * 4.
        /// Release it with NativeMemory.Free.
        /// </summary>
        public byte* Data { get; } = data;
        public int Width { get; } = width;
        public int Height { get; } = height;
    }

    /// <summary>The whole image in one buffer, or null for a kind of PNG this decoder leaves to raylib.</summary>
    public static unsafe Pixels? TryDecode(byte[] file)
    {
        using RowReader? rows = TryOpen(file);
        if (rows is null)
        {
            return null;
        }
        byte* pixels = (byte*)NativeMemory.Alloc((nuint)rows.Width * 4 * (nuint)rows.Height);
        try
        {
            // At the largest size TryOpen accepts, 16384 by 16384, this is 1,073,741,824 bytes,
            // which still fits the int length of a span.
            rows.Read(new Span<byte>(pixels, checked(rows.Width * 4 * rows.Height)), rows.Height);
        }
        catch
        {
            // The caller only gets the pointer on success, so a failed read has to free it here.
            NativeMemory.Free(pixels);
            throw;
        }
        return new Pixels(pixels, rows.Width, rows.Height);
    }

    /// <summary>A reader of the image's rows from the top, or null for a kind of PNG this decoder leaves to raylib.</summary>
    public static RowReader? TryOpen(byte[] file)
    {
        // The signature takes 8 bytes and the IHDR chunk 25 (length, type, 13 of data, CRC), so 33
        // bytes make the fixed offsets below readable.
        if (file.Length < 33 || !file.AsSpan(0, 8).SequenceEqual(Signature) || !file.AsSpan(12, 4).SequenceEqual("IHDR"u8))
        {
            return null;
        }
        int width = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(16));
        int height = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(20));
        byte depth = file[24], colour = file[25], interlace = file[28];
        // Colour type 6 at depth 8 means four bytes a pixel, which the stride and the filters rely
        // on. The size limit keeps the byte counts within int.
        if (width <= 0 || height <= 0 || width > 16384 || height > 16384 || depth != 8 || colour != 6 || interlace != 0)
        {
            return null;
        }
        return new RowReader(file, width, height);
    }

    /// <summary>Inflates and unfilters rows in order into buffers the caller owns; damaged data throws InvalidDataException.</summary>
    public sealed class RowReader : IDisposable
    {
        private readonly ZLibStream _inflate;
        /// <summary>
        /// The last restored row of the previous Read. It starts as zeros, which is what the PNG
        /// filters take as the row above the first one.
        /// </summary>
        private readonly byte[] _above;
        private int _row;

        internal RowReader(byte[] file, int width, int height)
        {
            Width = width;
            Height = height;
            // Nothing is inflated yet, so damaged data shows up in Read and not when the reader is
            // opened.
            _inflate = new ZLibStream(IdatPayload(file), CompressionMode.Decompress);
            _above = new byte[width * 4];
        }

        public int Width { get; }

        public int Height { get; }

        /// <summary>The next count rows, packed top to bottom into destination.</summary>
        public void Read(Span<byte> destination, int count)
        {
            int stride = Width * 4;
            if (count < 0 || _row + count > Height || destination.Length < stride * count)
            {
                throw new ArgumentOutOfRangeException(nameof(count), count, "more rows than the image or the buffer holds");
            }
            try
            {
                for (int i = 0; i < count; i++, _row++)
                {
                    // One filter byte precedes each row. At the end of the data this gives -1, but
                    // ReadExactly then throws before the value is used.
                    int filter = _inflate.ReadByte();
                    Span<byte> row = destination.Slice(i * stride, stride);
                    _inflate.ReadExactly(row);
                    ReadOnlySpan<byte> up = i == 0 ? _above : destination.Slice((i - 1) * stride, stride);
                    Unfilter(filter, row, up);
                }
            }
            catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
            {
                // A broken zlib stream and one that ends early reach the caller as the same
                // exception type.
                throw new InvalidDataException($"damaged image data ({e.Message})", e);
            }
            if (count > 0)
            {
                // Copied because the caller may reuse its buffer before the next call. With a
                // count of zero the previous row has to stay.
                destination.Slice((count - 1) * stride, stride).CopyTo(_above);
            }
        }

        public void Dispose() => _inflate.Dispose();
    }

    /// <summary>The IDAT chunks' bytes in order, one zlib stream, read in place from the file's bytes.</summary>
    private static Stream IdatPayload(byte[] file) => new IdatStream(file);

    /// <summary>
    /// Joins the IDAT chunks into one forward-only stream: _next is the offset of the next chunk
    /// header, _at and _left the unread part of the current chunk's data.
    /// </summary>
    private sealed class IdatStream(byte[] file) : Stream
    {
        private int _next = 8;
        private int _at;
        private int _left;

        public override int Read(Span<byte> buffer)
        {
            // A loop, since an IDAT chunk may be empty and returning 0 for it would look like the
            // end of the stream.
            while (_left == 0)
            {
                if (!NextChunk()) return 0;
            }
            int count = Math.Min(buffer.Length, _left);
            file.AsSpan(_at, count).CopyTo(buffer);
            _at += count;
            _left -= count;
            return count;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        private bool NextChunk()
        {
            while (_next + 12 <= file.Length)
            {
                int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(_next));
                // 12 is the length, type and CRC fields together. The long sum cannot wrap, and a
                // length above int.MaxValue reads as negative.
                if (length < 0 || _next + 12L + length > file.Length)
                {
                    throw new InvalidDataException("a chunk runs past the end of the file");
                }
                var type = file.AsSpan(_next + 4, 4);
                int start = _next + 8;
                // Steps over the data and its CRC: IHDR at 8 with length 13 has its data at 16 and
                // the next chunk at 33.
                _next = start + length + 4;
                if (type.SequenceEqual("IEND"u8)) break;
                if (type.SequenceEqual("IDAT"u8))
                {
                    _at = start;
                    _left = length;
                    return true;
                }
            }
            // Makes the end permanent, so later reads return 0 without scanning again.
            _next = file.Length;
            return false;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>
    /// Restores row in place, so up must already be restored and equally long. Sums keep their low
    /// 8 bits: 200 + 100 gives 44.
    /// </summary>
    private static unsafe void Unfilter(int filter, Span<byte> row, ReadOnlySpan<byte> up)
    {
        const int bpp = 4;
        switch (filter)
        {
            case 0:
                break;
            case 1:
                // The first pixel has no left neighbour and stays as stored; going forwards, row[i
                // - bpp] is already restored.
                for (int i = bpp; i < row.Length; i++) row[i] += row[i - bpp];
                break;
            case 2:
                for (int i = 0; i < row.Length; i++) row[i] += up[i];
                break;
            case 3:
                for (int i = 0; i < bpp; i++) row[i] += (byte)(up[i] >> 1);
                // The sum is taken as int, so no carry is lost: left 200 and up 101 give 150.
                for (int i = bpp; i < row.Length; i++) row[i] += (byte)((row[i - bpp] + up[i]) >> 1);
                break;
            case 4:
                fixed (byte* r = row)
                fixed (byte* u = up)
                {
                    Paeth(r, u, row.Length);
                }
                break;
            default:
                throw new InvalidDataException($"unknown row filter {filter}");
        }
    }

    /// <summary>One pixel at a time, its four channels side by side as 16-bit lanes.</summary>
    private static unsafe void Paeth(byte* row, byte* up, int stride)
    {
        var left = Vector128<short>.Zero;
        var upperLeft = Vector128<short>.Zero;
        var mask = Vector128.Create((short)0xFF);
        for (int k = 0; k < stride; k += 4)
        {
            var above = Widen(Unsafe.ReadUnaligned<uint>(up + k));
            var raw = Widen(Unsafe.ReadUnaligned<uint>(row + k));
            var pa = Vector128.Abs(above - upperLeft);
            var pb = Vector128.Abs(left - upperLeft);
            // The estimate is left + above - upperLeft, and these are its distances to the three
            // neighbours. With left 10, above 20 and upperLeft 12 they are 8, 2 and 6, so above is
            // chosen.
            var pc = Vector128.Abs(left + above - upperLeft - upperLeft);
            var useLeft = Vector128.LessThanOrEqual(pa, pb) & Vector128.LessThanOrEqual(pa, pc);
            // Only consulted where left lost, so ties go to left, then above, then upperLeft.
            var useAbove = Vector128.LessThanOrEqual(pb, pc);
            var predicted = Vector128.ConditionalSelect(useLeft, left, Vector128.ConditionalSelect(useAbove, above, upperLeft));
            // Cut back to a byte because the next pixel predicts from this value.
            left = (raw + predicted) & mask;
            Unsafe.WriteUnaligned(row + k, Narrow(left));
            upperLeft = above;
        }
    }

    /// <summary>
    /// Only the lower four lanes hold the pixel; the rest are undefined, and Narrow drops them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<short> Widen(uint pixel) => Vector128.WidenLower(Vector128.CreateScalarUnsafe(pixel).AsByte()).AsInt16();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Narrow(Vector128<short> v) => Vector128.Narrow(v.AsUInt16(), v.AsUInt16()).AsUInt32().ToScalar();
}
