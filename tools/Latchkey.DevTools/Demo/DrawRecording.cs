/*
 * Keeps one frame's draw calls in memory and moves them to and from a JSON file. The two
 * dictionaries, the list and the clear colour are filled from outside; Save then writes them out
 * and Load builds a new recording from such a file. Save and Load are two halves of one format, so
 * a property name, an optional field or the colour notation has to change in both.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Latchkey.Engine.Platform;

namespace Latchkey.Desktop.Demo;

/// <summary>
/// One frame's draw calls as the engine issued them, with the texture files and fonts they use, so the bare
/// baseline can draw exactly that frame: the same atlases, destination rectangles, font file, glyph set and
/// strings. Written as JSON by the frame bench, read by the bare baseline.
/// </summary>
internal sealed class DrawRecording
{
    public ColorRgba Clear { get; set; }

    /// <summary>Texture id to the file it was loaded from.</summary>
    public Dictionary<int, string> Textures { get; } = new();

    /// <summary>
    /// Keyed like Textures; JSON property names must be strings, so Save writes the id as text and
    /// Load parses it back.
    /// </summary>
    public Dictionary<int, RecordedFont> Fonts { get; } = new();

    /// <summary>
    /// Kept in the order added. A replay depends on it, since later draws cover earlier ones and a
    /// clip applies to what lies between its begin and end.
    /// </summary>
    public List<RecordedDraw> Draws { get; } = new();

    /// <summary>
    /// Counted anew on each read. Three sprites, one rectangle, two texts and a clip pair give 4
    /// here and 2 in Texts.
    /// </summary>
    public int Quads => Draws.Count(d => d.Kind is DrawKind.Sprite or DrawKind.Rect);

    public int Texts => Draws.Count(d => d.Kind == DrawKind.Text);

    /// <summary>
    /// Replaces a file already at the path; its folder must exist.
    /// </summary>
    public void Save(string path)
    {
        using var stream = File.Create(path);
        // Disposed before the stream, being declared after it, which flushes the buffered JSON
        // while the file is still open.
        using var json = new Utf8JsonWriter(stream);
        json.WriteStartObject();
        json.WriteString("clear", Hex(Clear));
        json.WriteStartObject("textures");
        foreach (var (id, file) in Textures) json.WriteString(Id(id), file);
        json.WriteEndObject();
        json.WriteStartObject("fonts");
        foreach (var (id, font) in Fonts)
        {
            json.WriteStartObject(Id(id));
            json.WriteString("file", font.File);
            json.WriteNumber("size", font.BaseSize);
            json.WriteStartArray("codePoints");
            foreach (int point in font.CodePoints) json.WriteNumberValue(point);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteStartArray("draws");
        foreach (var draw in Draws)
        {
            json.WriteStartObject();
            // The member's name is stored, not its number: reordering DrawKind leaves old files
            // readable, renaming a member does not.
            json.WriteString("kind", draw.Kind.ToString());
            json.WriteNumber("resource", draw.Resource);
            json.WriteStartArray("values");
            // JSON has no NaN or infinity, so the writer throws if a value is either.
            foreach (float value in draw.Values) json.WriteNumberValue(value);
            json.WriteEndArray();
            json.WriteString("color", Hex(draw.Color));
            // Grey and text are written only when set; Load takes a missing property as false or
            // null.
            if (draw.Grey) json.WriteBoolean("grey", true);
            if (draw.Text is not null) json.WriteString("text", draw.Text);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>
    /// Every property but grey and text is required, and a missing one throws. Unknown properties
    /// are ignored.
    /// </summary>
    public static DrawRecording Load(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var root = doc.RootElement;
        var recording = new DrawRecording { Clear = Color(root.GetProperty("clear")) };
        foreach (var texture in root.GetProperty("textures").EnumerateObject())
            recording.Textures[int.Parse(texture.Name, CultureInfo.InvariantCulture)] = texture.Value.GetString()!;
        foreach (var font in root.GetProperty("fonts").EnumerateObject())
        {
            // Copied into an array at once, because the elements cannot be read after the document
            // is disposed on return.
            int[] points = font.Value.GetProperty("codePoints").EnumerateArray().Select(p => p.GetInt32()).ToArray();
            recording.Fonts[int.Parse(font.Name, CultureInfo.InvariantCulture)] =
                new RecordedFont(font.Value.GetProperty("file").GetString()!, font.Value.GetProperty("size").GetInt32(), points);
        }
        foreach (var draw in root.GetProperty("draws").EnumerateArray())
        {
            recording.Draws.Add(new RecordedDraw(
                Enum.Parse<DrawKind>(draw.GetProperty("kind").GetString()!),
                draw.GetProperty("resource").GetInt32(),
                draw.GetProperty("values").EnumerateArray().Select(v => v.GetSingle()).ToArray(),
                Color(draw.GetProperty("color")),
                draw.TryGetProperty("grey", out var grey) && grey.GetBoolean(),
                draw.TryGetProperty("text", out var text) ? text.GetString() : null));
        }
        return recording;
    }

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Two digits per channel, red first and alpha last, zero-padded so that positions stay fixed:
    /// 255, 128, 0, 255 becomes ff8000ff.
    /// </summary>
    private static string Hex(ColorRgba c) => $"{c.R:x2}{c.G:x2}{c.B:x2}{c.A:x2}";

    /// <summary>
    /// Undoes Hex by shifting each channel into the low eight bits, which the cast keeps: ff8000ff
    /// shifted right by 16 is ff80, and its low byte 80 is green 128. The text must be bare hex
    /// digits, without a prefix.
    /// </summary>
    private static ColorRgba Color(JsonElement element)
    {
        uint value = uint.Parse(element.GetString()!, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new ColorRgba((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }
}
