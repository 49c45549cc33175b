using System.Text;

namespace Latchkey.Engine.Resources;

/// <summary>A text file from data/ (tables, language texts): its bytes and its UTF-8 text without byte-order mark.</summary>
public sealed class TextAsset
{
    private string? text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    /// <summary>The file's name without extension.</summary>
    public string Name { get; }

    public byte[] Bytes { get; }

    public string Text => text ??= DecodeUtf8(Bytes);

    public override string ToString() => Text;

    private static string DecodeUtf8(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith(Encoding.UTF8.Preamble))
        {
            span = span[Encoding.UTF8.Preamble.Length..];
        }

        return Encoding.UTF8.GetString(span);
    }
}
