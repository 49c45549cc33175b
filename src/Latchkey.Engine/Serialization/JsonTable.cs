using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Latchkey.Engine.Storage;

namespace Latchkey.Engine.Serialization;

/// <summary>
/// Lists of records to and from JSON arrays, keys equal to the record's member names (exact case).
/// Output is compact with keys in declaration order; files are written as UTF-8 with a byte-order mark
/// and read with or without one. Every error is a <see cref="DataException"/> naming source and path.
/// </summary>
public static class JsonTable
{
    private static readonly byte[] Utf8Bom = { 0xEF, 0xBB, 0xBF };

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        // Keep CJK texts readable in the files; quotes and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static List<T> ReadList<T>(string json, string sourceName) => Read<List<T>>(json, sourceName, requireNonNull: true)!;

    public static List<T> ReadList<T>(ReadOnlySpan<byte> utf8, string sourceName) => Read<List<T>>(utf8, sourceName, requireNonNull: true)!;

    /// <summary>One JSON object onto a record (a table whose top level is an object).</summary>
    public static T ReadObject<T>(string json, string sourceName) where T : class => Read<T>(json, sourceName, requireNonNull: true)!;

    /// <summary>Reads a file written by <see cref="SaveList{T}"/> or shipped as a table.</summary>
    public static List<T> LoadList<T>(string path, string sourceName) => ReadList<T>(File.ReadAllBytes(path), sourceName);

    public static string WriteList<T>(IReadOnlyList<T> records) => Encoding.UTF8.GetString(EncodeList(records, withBom: false).WrittenSpan);

    public static string WriteObject<T>(T record) where T : class
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            JsonCodec.For(typeof(T)).Write(writer, record);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Replaces the file atomically with the whole list, UTF-8 with a byte-order mark.</summary>
    public static void SaveList<T>(string path, IReadOnlyList<T> records) => AtomicFile.WriteAllBytes(path, EncodeList(records, withBom: true).WrittenSpan);

    private static ArrayBufferWriter<byte> EncodeList<T>(IReadOnlyList<T> records, bool withBom)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        if (withBom)
        {
            buffer.Write(Utf8Bom);
        }

        JsonCodec element = JsonCodec.For(typeof(T));
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartArray();
            for (int i = 0; i < records.Count; i++)
            {
                element.Write(writer, records[i]);
            }

            writer.WriteEndArray();
        }

        return buffer;
    }

    private static T? Read<T>(string json, string sourceName, bool requireNonNull)
    {
        ReadOnlySpan<char> text = json.AsSpan();
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            text = text[1..];
        }

        byte[] rented = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            int length = Encoding.UTF8.GetBytes(text, rented);
            return Read<T>(rented.AsSpan(0, length), sourceName, requireNonNull);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    private static T? Read<T>(ReadOnlySpan<byte> utf8, string sourceName, bool requireNonNull)
    {
        if (utf8.StartsWith(Utf8Bom))
        {
            utf8 = utf8[Utf8Bom.Length..];
        }

        using JsonDocument document = JsonParsing.Parse(utf8, sourceName);
        var path = new JsonPathStack(sourceName);
        object? value = JsonCodec.For(typeof(T)).Read(document.RootElement, path);
        if (value is null && requireNonNull)
        {
            throw path.Error($"expected {(typeof(T).IsGenericType ? "an array" : "an object")}, found null");
        }

        return (T?)value;
    }
}
