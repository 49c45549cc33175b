/*
 * Turns the UTF-8 bytes of a room file into a tree of values that each know their line. Parse
 * notes where each line begins, then ReadValue walks the token reader once and calls itself for
 * nested values, while LineOf turns byte offsets into lines. Later code takes values out through
 * the typed properties, which check the kind and throw a RoomFileException with the line when it
 * does not fit. ReadValue fills the private fields after construction, and nothing changes them
 * once Parse has returned.
 */
using System.Globalization;
using System.Text.Json;

namespace Latchkey.Rooms;

/// <summary>
/// One value of a room file with the line it starts on, so every later complaint about it can say where.
/// Objects keep their keys in file order.
/// </summary>
public sealed class RoomValue
{
    private readonly List<RoomValue> items = [];
    private readonly List<(string Key, RoomValue Value)> members = [];
    private string text = "";
    private double number;

    private RoomValue(JsonValueKind kind, int line)
    {
        Kind = kind;
        Line = line;
    }

    public JsonValueKind Kind { get; }

    public int Line { get; }

    /// <summary>
    /// Empty for a value that is not a list, without an exception, so a caller that must tell an
    /// empty list from a wrong kind has to check IsArray or the count.
    /// </summary>
    public IReadOnlyList<RoomValue> Items => items;

    public IReadOnlyList<(string Key, RoomValue Value)> Members => members;

    public bool IsString => Kind == JsonValueKind.String;

    public bool IsNumber => Kind == JsonValueKind.Number;

    public bool IsObject => Kind == JsonValueKind.Object;

    public bool IsArray => Kind == JsonValueKind.Array;

    public string Text => IsString ? text : throw new RoomFileException(Line, $"expected a text, found {Describe()}");

    public double Number => IsNumber ? number : throw new RoomFileException(Line, $"expected a number, found {Describe()}");

    public float Float => (float)Number;

    /// <summary>
    /// Goes by the value and not by how it is written: 3 and 3.0 both give 3, while 3.5 is refused.
    /// </summary>
    public int Int => IsNumber && number == Math.Floor(number) ? (int)number : throw new RoomFileException(Line, $"expected a whole number, found {Describe()}");

    public bool Bool => Kind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new RoomFileException(Line, $"expected true or false, found {Describe()}"),
    };

    /// <summary>
    /// FirstOrDefault gives a default tuple when no key matches, and its Value is null. A key
    /// written with a JSON null gives a RoomValue of kind Null instead, so it counts as present
    /// here and in Required.
    /// </summary>
    public RoomValue? this[string key] => members.FirstOrDefault(m => m.Key == key).Value;

    public RoomValue Required(string key) => this[key] ?? throw new RoomFileException(Line, $"'{key}' is missing");

    public string Describe() => Kind switch
    {
        JsonValueKind.String => $"\"{text}\"",
        JsonValueKind.Number => number.ToString(CultureInfo.InvariantCulture),
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        _ => Kind.ToString().ToLowerInvariant(),
    };

    /// <summary>Reads JSON with comments and trailing commas; a syntax error names its line.</summary>
    public static RoomValue Parse(byte[] utf8)
    {
        // Entry i is the byte offset where line i + 1 starts. The offsets are added in rising
        // order, which the binary search in LineOf depends on.
        var lineStarts = new List<long> { 0 };
        for (int i = 0; i < utf8.Length; i++)
        {
            if (utf8[i] == '\n')
            {
                lineStarts.Add(i + 1);
            }
        }
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            if (!reader.Read())
            {
                throw new RoomFileException(1, "the file is empty");
            }
            var root = ReadValue(ref reader, lineStarts);
            // One more read makes the reader go through the bytes behind the root value, which
            // would otherwise pass unnoticed.
            if (reader.Read())
            {
                throw new RoomFileException(LineOf(reader.TokenStartIndex, lineStarts), "more after the end of the room");
            }
            return root;
        }
        catch (JsonException e)
        {
            // The exception counts lines from 0, hence the + 1. Its message ends with its own
            // position text, which is cut off because the line is reported separately.
            throw new RoomFileException((int)(e.LineNumber ?? 0) + 1, "not valid JSON: " + e.Message.Split(" LineNumber")[0]);
        }
    }

    /// <summary>
    /// Enters with the reader on the value's first token and leaves it on the last. The reader is a
    /// struct, so it goes by ref: a copy would lose the progress made by nested calls.
    /// </summary>
    private static RoomValue ReadValue(ref Utf8JsonReader reader, List<long> lineStarts)
    {
        var value = new RoomValue(KindOf(reader.TokenType), LineOf(reader.TokenStartIndex, lineStarts));
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    string key = reader.GetString()!;
                    int keyLine = LineOf(reader.TokenStartIndex, lineStarts);
                    // The indexer finds only the first match, so a second value under the same key
                    // would be silently ignored if it were let in.
                    if (value.members.Any(m => m.Key == key))
                    {
                        throw new RoomFileException(keyLine, $"'{key}' is given twice");
                    }
                    reader.Read();
                    value.members.Add((key, ReadValue(ref reader, lineStarts)));
                }
                break;
            case JsonTokenType.StartArray:
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    value.items.Add(ReadValue(ref reader, lineStarts));
                }
                break;
            case JsonTokenType.String:
                value.text = reader.GetString()!;
                break;
            case JsonTokenType.Number:
                value.number = reader.GetDouble();
                break;
        }
        return value;
    }

    private static JsonValueKind KindOf(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => JsonValueKind.Object,
        JsonTokenType.StartArray => JsonValueKind.Array,
        JsonTokenType.String => JsonValueKind.String,
        JsonTokenType.Number => JsonValueKind.Number,
        JsonTokenType.True => JsonValueKind.True,
        JsonTokenType.False => JsonValueKind.False,
        _ => JsonValueKind.Null,
    };

    private static int LineOf(long offset, List<long> lineStarts)
    {
        int index = lineStarts.BinarySearch(offset);
        return (index >= 0 ? index : ~index - 1) + 1;
    }
}
