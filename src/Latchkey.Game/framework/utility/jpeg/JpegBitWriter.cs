namespace Tamrel;

/// <summary>Packs entropy-coded bits into bytes, most significant first, stuffing a zero after every 0xFF.</summary>
internal sealed class JpegBitWriter(Stream output)
{
    private int _buffer;
    private int _count;

    public void Write(int bits, int length)
    {
        for (int i = length - 1; i >= 0; i--)
        {
            _buffer = (_buffer << 1) | ((bits >> i) & 1);
            _count++;
            if (_count == 8)
            {
                Emit();
            }
        }
    }

    /// <summary>Pads the last byte with one bits, as the end of a scan requires.</summary>
    public void Flush()
    {
        while (_count != 0)
        {
            Write(1, 1);
        }
    }

    private void Emit()
    {
        byte b = (byte)_buffer;
        output.WriteByte(b);
        if (b == 0xFF)
        {
            output.WriteByte(0);
        }

        _buffer = 0;
        _count = 0;
    }
}
