using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Latchkey.AssetGen.Common;

/// <summary>
/// Packs named pictures into one texture and writes it with its sidecar ("&lt;path&gt;.png" and
/// "&lt;path&gt;.atlas.json"). A big atlas may be split into pages (<see cref="Page"/>): groups of sprites
/// shown together, each packed into its own picture ("&lt;name&gt;.p1.png", …) under the same path and
/// sidecar, so a screen decodes only the pages it draws from. A block-compressed atlas writes its pages as
/// DDS files instead ("&lt;name&gt;.dds", "&lt;name&gt;.p1.dds"): BC1 for a page whose sprites are wholly solid,
/// BC3 for one with transparency, laid out by <see cref="BlockPage"/>. Packing depends only on the sprites'
/// sizes and names, so the same input always gives the same bytes.
/// </summary>
public sealed class AtlasBuilder(string path, float pixelsPerUnit = 100f)
{
    public const int MaxWidth = 4096;
    private const int Padding = 2;

    private readonly Dictionary<string, PaintedSprite> _sprites = new(StringComparer.Ordinal);
    private readonly List<(string Label, List<PaintedSprite> Sprites)> _pages = [("main", [])];

    /// <summary>The atlas resource path relative to data/, without extension ("Sprites/Main/UI1").</summary>
    public string Path { get; } = path;

    public IReadOnlyCollection<PaintedSprite> Sprites => _sprites.Values;

    /// <summary>Pages go out as BC1/BC3 DDS files rather than PNGs; the graphics driver keeps them compressed.</summary>
    public bool BlockCompressed { get; init; }

    /// <summary>Starts a new page; the sprites added next go on it. The label is for people reading the tool.</summary>
    public AtlasBuilder Page(string label)
    {
        if (_pages[^1].Sprites.Count == 0)
            throw new InvalidOperationException($"{Path}: page '{_pages[^1].Label}' holds no sprite");
        _pages.Add((label, []));
        return this;
    }

    public AtlasBuilder Add(PaintedSprite sprite)
    {
        if (sprite.Bitmap.Width + 2 * Padding > MaxWidth)
            throw new ArgumentException($"{Path}: sprite '{sprite.Name}' is {sprite.Bitmap.Width} px wide; the atlas is at most {MaxWidth}");
        if (!_sprites.TryAdd(sprite.Name, sprite))
            throw new ArgumentException($"{Path}: sprite name '{sprite.Name}' is used twice");
        _pages[^1].Sprites.Add(sprite);
        return this;
    }

    public AtlasBuilder Add(string name, SKBitmap bitmap, SKPoint? pivot = null, SpriteBorder border = default, float? pixelsPerUnit = null)
        => Add(new PaintedSprite(name, bitmap) { Pivot = pivot ?? new SKPoint(0.5f, 0.5f), Border = border, PixelsPerUnit = pixelsPerUnit });

    public AtlasBuilder AddRange(IEnumerable<PaintedSprite> sprites)
    {
        foreach (var sprite in sprites)
            Add(sprite);
        return this;
    }

    /// <summary>Packs and writes the page pictures and the sidecar; returns each placed rectangle with its page.</summary>
    public IReadOnlyList<(PaintedSprite Sprite, int Page, SKRectI Rect)> Write(GeneratorContext context)
    {
        if (_pages.Count > 1 && _pages[^1].Sprites.Count == 0)
            throw new InvalidOperationException($"{Path}: page '{_pages[^1].Label}' holds no sprite");
        var name = System.IO.Path.GetFileName(Path);
        var placed = new List<(PaintedSprite Sprite, int Page, SKRectI Rect)>(_sprites.Count);
        var files = new List<string>(_pages.Count);
        for (int page = 0; page < _pages.Count; page++)
        {
            var rects = Pack(_pages[page].Sprites, tightest: _pages.Count > 1, BlockCompressed, out var width, out var height);
            files.Add(PageFileName(name, page, BlockCompressed));
            context.WriteIfChanged(PagePath(page) + Extension, BlockCompressed ? BlockPage.Encode(width, height, rects, out _) : PngPage(width, height, rects));
            placed.AddRange(rects.Select(r => (r.Sprite, page, r.Rect)));
        }
        context.WriteIfChanged(Path + ".atlas.json", Encoding.UTF8.GetBytes(Sidecar(files, placed)));
        RemoveStalePages(context, name, files);
        ContactSheet.Write(context, Path, _sprites.Values);
        return placed;
    }

    /// <summary>"UI1.png" for the first page, which the atlas is found by; "UI1.p1.png", … for the others (".dds" when block-compressed).</summary>
    public static string PageFileName(string atlasName, int page, bool blockCompressed = false)
    {
        string extension = blockCompressed ? ".dds" : ".png";
        return page == 0 ? atlasName + extension : $"{atlasName}.p{page}{extension}";
    }

    private string Extension => BlockCompressed ? ".dds" : ".png";

    private string PagePath(int page) => page == 0 ? Path : $"{Path}.p{page}";

    // Pages of an earlier, longer split, or of the other picture format, would otherwise linger beside the
    // atlas as loose pictures.
    private void RemoveStalePages(GeneratorContext context, string name, List<string> written)
    {
        var folder = System.IO.Path.GetDirectoryName(context.PathOf(Path + ".png"))!;
        foreach (var file in Directory.EnumerateFiles(folder, name + ".*"))
        {
            var fileName = System.IO.Path.GetFileName(file);
            if (!IsPageFileName(name, fileName) || written.Contains(fileName, StringComparer.Ordinal))
                continue;
            File.Delete(file);
            Console.WriteLine($"removed data/{System.IO.Path.GetDirectoryName(Path)}/{fileName}");
        }
    }

    private static bool IsPageFileName(string name, string fileName)
    {
        var extension = System.IO.Path.GetExtension(fileName);
        if (extension is not (".png" or ".dds"))
            return false;
        var middle = fileName[name.Length..^extension.Length];
        return middle.Length == 0
            || (middle.StartsWith(".p", StringComparison.Ordinal) && int.TryParse(middle[2..], NumberStyles.None, CultureInfo.InvariantCulture, out _));
    }

    private static byte[] PngPage(int width, int height, List<(PaintedSprite Sprite, SKRectI Rect)> rects)
    {
        using var texture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        texture.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(texture))
        {
            foreach (var (sprite, rect) in rects)
                Blit(canvas, sprite.Bitmap, rect);
        }
        return Png.Encode(texture);
    }

    // A page is packed at the sheet width that leaves the least empty space; a single-page atlas keeps the
    // width it has always been packed at, so regenerating it rewrites the same bytes.
    private static List<(PaintedSprite Sprite, SKRectI Rect)> Pack(List<PaintedSprite> sprites, bool tightest, bool blocks, out int width, out int height)
    {
        var order = sprites
            .OrderByDescending(s => s.Bitmap.Height)
            .ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        // Aim for a roughly square sheet; never narrower than the widest sprite.
        long area = blocks
            ? order.Sum(s => (long)BlockPage.Slot(s.Bitmap.Width) * BlockPage.Slot(s.Bitmap.Height))
            : order.Sum(s => (long)(s.Bitmap.Width + Padding) * (s.Bitmap.Height + Padding));
        int widest = order.Count == 0 ? 1 : order.Max(s => blocks ? BlockPage.Slot(s.Bitmap.Width) : s.Bitmap.Width + 2 * Padding);
        int square = Math.Clamp((int)Math.Ceiling(Math.Sqrt(area) * 1.15), widest, MaxWidth);
        var best = Layout(order, square, blocks, out width, out height);
        if (!tightest)
            return best;
        for (int candidate = widest; candidate <= Math.Min(MaxWidth, square * 2); candidate += 2)
        {
            var placed = Layout(order, candidate, blocks, out int w, out int h);
            if (h <= MaxWidth && (long)w * h < (long)width * height)
                (best, width, height) = (placed, w, h);
        }
        return best;
    }

    private static List<(PaintedSprite Sprite, SKRectI Rect)> Layout(List<PaintedSprite> order, int maxWidth, bool blocks, out int width, out int height) =>
        blocks ? BlockShelves(order, maxWidth, out width, out height) : Shelves(order, maxWidth, out width, out height);

    // Shelves of whole-block slots: every sprite starts one gutter block into its slot, on a 4-pixel boundary.
    private static List<(PaintedSprite Sprite, SKRectI Rect)> BlockShelves(List<PaintedSprite> order, int maxWidth, out int width, out int height)
    {
        var placed = new List<(PaintedSprite, SKRectI)>(order.Count);
        int x = 0, y = 0, shelf = 0, used = 4;
        foreach (var sprite in order)
        {
            int w = sprite.Bitmap.Width, h = sprite.Bitmap.Height;
            if (x > 0 && x + BlockPage.Slot(w) > maxWidth)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            placed.Add((sprite, SKRectI.Create(x + BlockPage.Gutter, y + BlockPage.Gutter, w, h)));
            x += BlockPage.Slot(w);
            shelf = Math.Max(shelf, BlockPage.Slot(h));
            used = Math.Max(used, x);
        }
        height = Math.Max(4, y + shelf);
        width = used;
        return placed;
    }

    private static List<(PaintedSprite Sprite, SKRectI Rect)> Shelves(List<PaintedSprite> order, int maxWidth, out int width, out int height)
    {
        var placed = new List<(PaintedSprite, SKRectI)>(order.Count);
        int x = Padding, y = Padding, shelf = 0, used = 1;
        foreach (var sprite in order)
        {
            int w = sprite.Bitmap.Width, h = sprite.Bitmap.Height;
            if (x + w + Padding > maxWidth)
            {
                y += shelf + Padding;
                x = Padding;
                shelf = 0;
            }
            placed.Add((sprite, new SKRectI(x, y, x + w, y + h)));
            x += w + Padding;
            shelf = Math.Max(shelf, h);
            used = Math.Max(used, x);
        }
        height = Math.Max(1, y + shelf + Padding);
        width = Math.Max(1, Math.Min(maxWidth, used));
        return placed;
    }

    // Edge pixels are copied one pixel outwards so filtering at a sprite's edge never pulls in a neighbour.
    private static void Blit(SKCanvas canvas, SKBitmap bitmap, SKRectI r)
    {
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        int w = bitmap.Width, h = bitmap.Height;
        canvas.DrawBitmap(bitmap, new SKRect(0, 0, 1, h), new SKRect(r.Left - 1, r.Top, r.Left, r.Bottom), paint);
        canvas.DrawBitmap(bitmap, new SKRect(w - 1, 0, w, h), new SKRect(r.Right, r.Top, r.Right + 1, r.Bottom), paint);
        canvas.DrawBitmap(bitmap, new SKRect(0, 0, w, 1), new SKRect(r.Left, r.Top - 1, r.Right, r.Top), paint);
        canvas.DrawBitmap(bitmap, new SKRect(0, h - 1, w, h), new SKRect(r.Left, r.Bottom, r.Right, r.Bottom + 1), paint);
        canvas.DrawBitmap(bitmap, r.Left, r.Top, paint);
    }

    private string Sidecar(List<string> files, List<(PaintedSprite Sprite, int Page, SKRectI Rect)> placed)
    {
        var sb = new StringBuilder();
        // A single page keeps the plain form every other atlas is written in.
        if (files.Count == 1)
            sb.Append("{\"texture\":\"").Append(files[0]).Append('"');
        else
            sb.Append("{\"pages\":[").AppendJoin(',', files.Select(f => $"\"{f}\"")).Append(']');
        sb.Append(",\"pixelsPerUnit\":").Append(Num(pixelsPerUnit)).Append(",\"sprites\":[");
        var first = true;
        foreach (var (sprite, page, rect) in placed.OrderBy(p => p.Sprite.Name, StringComparer.Ordinal))
        {
            sb.Append(first ? "\n" : ",\n");
            first = false;
            sb.Append("{\"name\":\"").Append(JsonEscape(sprite.Name)).Append('"');
            if (files.Count > 1)
                sb.Append(",\"page\":").Append(page);
            sb.Append(",\"x\":").Append(rect.Left).Append(",\"y\":").Append(rect.Top)
              .Append(",\"w\":").Append(rect.Width).Append(",\"h\":").Append(rect.Height)
              .Append(",\"pivotX\":").Append(Num(sprite.Pivot.X)).Append(",\"pivotY\":").Append(Num(sprite.Pivot.Y));
            if (sprite.PixelsPerUnit is { } ppu)
                sb.Append(",\"pixelsPerUnit\":").Append(Num(ppu));
            if (!sprite.Border.IsZero)
                sb.Append(",\"border\":[").Append(sprite.Border.Left).Append(',').Append(sprite.Border.Bottom).Append(',')
                  .Append(sprite.Border.Right).Append(',').Append(sprite.Border.Top).Append(']');
            sb.Append('}');
        }
        sb.Append("\n]}\n");
        return sb.ToString();
    }

    private static string Num(float v) => Math.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);

    private static string JsonEscape(string s) => s.Replace("\\", "\\\\").Replace("\"", "\\\"");
}
