/*
 * Gives text drawing its font handles and glyph widths, with one instance per graphics backend,
 * reached through For. FontFor picks a size bucket and loads it on first use; the first load also
 * runs Resolve, which settles the font file and the code point list for the life of the instance.
 * The file errors caught here lead to a fallback instead of reaching the caller. Advance measures
 * through the same backend and caches the result per font and code point.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Platform;

namespace Latchkey.Engine.UI;

/// <summary>
/// The text font of one graphics backend, loaded once per size bucket (the smallest bucket at least as
/// large as the drawn pixel size), and the advance widths of its glyphs per unit of font size.
/// </summary>
internal sealed class FontLibrary
{
    private static readonly int[] Buckets = { 16, 24, 32, 48, 64, 96, 128 };
    /// <summary>
    /// The table does not keep a backend alive, even though its library refers back to it.
    /// </summary>
    private static readonly ConditionalWeakTable<IGraphics, FontLibrary> s_libraries = new();

    private readonly IGraphics _graphics;
    private readonly FontHandle[] _fonts = new FontHandle[Buckets.Length];
    private readonly bool[] _tried = new bool[Buckets.Length];
    private readonly Dictionary<long, float> _advances = new();
    private string? _path;
    private int[]? _codePoints;
    private bool _resolved;

    private FontLibrary(IGraphics graphics) => _graphics = graphics;

    public static FontLibrary For(IGraphics graphics) => s_libraries.GetValue(graphics, static g => new FontLibrary(g));

    /// <summary>The font to draw at this pixel size; the built-in font (id 0) when none could be loaded.</summary>
    public FontHandle FontFor(float pixelSize)
    {
        // Sizes beyond the last bucket use that one: 20 picks 24, while 200 picks 128.
        int bucket = Buckets.Length - 1;
        for (int i = 0; i < Buckets.Length; i++)
        {
            if (Buckets[i] >= pixelSize)
            {
                bucket = i;
                break;
            }
        }
        if (!_tried[bucket])
        {
            // Set before loading, so a bucket that failed keeps its default handle and is not
            // retried and logged on every draw.
            _tried[bucket] = true;
            _fonts[bucket] = Load(Buckets[bucket]);
        }
        return _fonts[bucket];
    }

    /// <summary>Advance of one code point per unit of font size (measured once).</summary>
    public float Advance(FontHandle font, int codePoint)
    {
        // Font id in the high half, code point in the low half; the uint cast stops a negative
        // value from spreading its sign bits over the id.
        long key = ((long)font.Id << 32) | (uint)codePoint;
        if (_advances.TryGetValue(key, out float advance))
        {
            return advance;
        }
        const float probe = 64f;
        // A glyph 32 wide at the probe size of 64 gives 0.5, so it takes 10 at font size 20.
        advance = _graphics.MeasureText(font, char.ConvertFromUtf32(codePoint), probe, 0f).X / probe;
        _advances.Add(key, advance);
        return advance;
    }

    private FontHandle Load(int size)
    {
        if (!_resolved)
        {
            // Marked first so Resolve runs once even when it finds nothing; later changes to the
            // UIFonts paths do not reach this library.
            _resolved = true;
            Resolve();
        }
        if (_path is null)
        {
            return default;
        }
        try
        {
            return _graphics.LoadFont(_path, size, _codePoints);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"{_path}: cannot load the text font at size {size} ({e.Message}); texts use the built-in font");
            return default;
        }
    }

    private void Resolve()
    {
        string? dataRoot = null;
        // The data root is needed only when a path is not set explicitly. If it cannot be had, the
        // shipped files count as absent.
        if (UIFonts.FontPath is null || UIFonts.CodePointsPath is null)
        {
            try
            {
                dataRoot = Latchkey.Engine.Resources.Resources.Store.DataRoot;
            }
            catch (Exception e) when (e is IOException or InvalidOperationException or DirectoryNotFoundException)
            {
                dataRoot = null;
            }
        }
        string? path = UIFonts.FontPath ?? (dataRoot is null ? null : Path.Combine(dataRoot, UIFonts.ShippedFont));
        _path = path is not null && File.Exists(path) ? path : null;
        string? list = UIFonts.CodePointsPath ?? (dataRoot is null ? null : Path.Combine(dataRoot, UIFonts.ShippedCodePoints));
        _codePoints = list is not null && File.Exists(list) ? ReadCodePoints(list) : null;
        if (_codePoints is not null && UIFonts.CodePointFilter is { } keep)
        {
            _codePoints = Array.FindAll(_codePoints, point => keep(point));
        }
    }

    /// <summary>A JSON array of code points, or an object holding one; a bad file is logged and ignored.</summary>
    private static int[]? ReadCodePoints(string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Object)
            {
                foreach (var property in root.EnumerateObject())
                {
                    // The first property that holds an array wins; the others are ignored.
                    if (property.Value.ValueKind == JsonValueKind.Array)
                    {
                        root = property.Value;
                        break;
                    }
                }
            }
            if (root.ValueKind != JsonValueKind.Array)
            {
                Log.Warning($"{path}: $: expected an array of code points");
                return null;
            }
            var points = new List<int>(root.GetArrayLength());
            int index = 0;
            foreach (var item in root.EnumerateArray())
            {
                // One bad entry rejects the whole list: [65, -1] stops at $[1]. TryGetInt32
                // returns false for a number that is fractional or too large, but throws
                // InvalidOperationException for a non-number, which the catch below turns into a
                // warning.
                if (!item.TryGetInt32(out int point) || point < 0)
                {
                    Log.Warning($"{path}: $[{index}]: not a code point");
                    return null;
                }
                points.Add(point);
                index++;
            }
            return points.ToArray();
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException)
        {
            Log.Warning($"{path}: cannot read the code points ({e.Message})");
            return null;
        }
    }
}
