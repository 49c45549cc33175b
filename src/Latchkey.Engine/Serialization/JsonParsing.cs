using System.Text.Json;

namespace Latchkey.Engine.Serialization;

/// <summary>Parses JSON text, turning a syntax error into a <see cref="DataException"/> with its place.</summary>
internal static class JsonParsing
{
    public static JsonDocument Parse(ReadOnlySpan<byte> utf8, string sourceName)
    {
        // The reader checks UTF-8 only where it looks; a bad sequence inside a string would surface later,
        // while reading a record, as an exception that names no file.
        if (!System.Text.Unicode.Utf8.IsValid(utf8))
        {
            throw new DataException(sourceName, "$", $"not UTF-8 text: bad byte sequence at byte {FirstInvalidByte(utf8) + 1}");
        }

        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow });
        JsonDocument? document = null;
        try
        {
            document = JsonDocument.ParseValue(ref reader);
            // ParseValue stops after the first value; anything but white space after it is an error.
            if (reader.Read())
            {
                throw new DataException(sourceName, "$", $"unexpected text after the end of the JSON value at byte {reader.TokenStartIndex + 1}");
            }

            return document;
        }
        catch (JsonException ex)
        {
            document?.Dispose();
            throw SyntaxError(ex, sourceName);
        }
        catch
        {
            document?.Dispose();
            throw;
        }
    }

    private static int FirstInvalidByte(ReadOnlySpan<byte> utf8)
    {
        int offset = 0;
        while (offset < utf8.Length)
        {
            if (System.Text.Rune.DecodeFromUtf8(utf8[offset..], out _, out int consumed) != System.Buffers.OperationStatus.Done)
            {
                return offset;
            }
            offset += consumed;
        }
        return offset;
    }

    public static DataException SyntaxError(JsonException ex, string sourceName)
    {
        string message = ex.Message;
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0)
        {
            cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        }

        string what = (cut > 0 ? message[..cut] : message).TrimEnd('.');
        long line = (ex.LineNumber ?? 0) + 1;
        long column = (ex.BytePositionInLine ?? 0) + 1;
        return new DataException(sourceName, ex.Path ?? "$", $"invalid JSON at line {line}, byte {column}: {what}", ex);
    }
}
