using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Latchkey.AssetGen.Common;

/// <summary>
/// Packs named pictures into one texture and writes it with its sidecar ("&lt;path&gt;.png" and
/// "&lt;path&gt;.atlas.json"). Packing depends only on the sprites' sizes and names, so the same input
/// always gives the same bytes.
/// </summary>
public sealed class AtlasBuilder(string path, float pixelsPerUnit = 100f)
{
    public const int MaxWidth = 4096;
    private const int Padding = 2;

    private readonly Dictionary<string, PaintedSprite> _sprites = new(StringComparer.Ordinal);

    /// <summary>The atlas resource path relative to data/, without extension ("Sprites/Main/UI1").</summary>
    public string Path { get; } = path;

    public IReadOnlyCollection<PaintedSprite> Sprites => _sprites.Values;

    public AtlasBuilder Add(PaintedSprite sprite)
    {
        if (sprite.Bitmap.Width + 2 * Padding > MaxWidth)
            throw new ArgumentException($"{Path}: sprite '{sprite.Name}' is {sprite.Bitmap.Width} px wide; the atlas is at most {MaxWidth}");
        if (!_sprites.TryAdd(sprite.Name, sprite))
            throw new ArgumentException($"{Path}: sprite name '{sprite.Name}' is used twice");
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

    /// <summary>Packs and writes both files; returns the placed rectangles for contact sheets and tests.</summary>
    public IReadOnlyList<(PaintedSprite Sprite, SKRectI Rect)> Write(GeneratorContext context)
    {
        var placed = Pack(out var width, out var height);
        using var texture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        texture.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(texture))
        {
            foreach (var (sprite, rect) in placed)
                Blit(canvas, sprite.Bitmap, rect);
        }
        var textureName = System.IO.Path.GetFileName(Path) + ".png";
        context.WriteIfChanged(Path + ".png", Png.Encode(texture));
        context.WriteIfChanged(Path + ".atlas.json", Encoding.UTF8.GetBytes(Sidecar(textureName, placed)));
        ContactSheet.Write(Path, _sprites.Values);
        return placed;
    }

    private List<(PaintedSprite Sprite, SKRectI Rect)> Pack(out int width, out int height)
    {
        var order = _sprites.Values
            .OrderByDescending(s => s.Bitmap.Height)
            .ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        // Aim for a roughly square sheet; never narrower than the widest sprite.
        long area = order.Sum(s => (long)(s.Bitmap.Width + Padding) * (s.Bitmap.Height + Padding));
        int widest = order.Count == 0 ? 1 : order.Max(s => s.Bitmap.Width + 2 * Padding);
        width = Math.Clamp((int)Math.Ceiling(Math.Sqrt(area) * 1.15), widest, MaxWidth);

        var placed = new List<(PaintedSprite, SKRectI)>(order.Count);
        int x = Padding, y = Padding, shelf = 0, used = 1;
        foreach (var sprite in order)
        {
            int w = sprite.Bitmap.Width, h = sprite.Bitmap.Height;
            if (x + w + Padding > width)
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
        width = Math.Max(1, Math.Min(width, used));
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

    private string Sidecar(string textureName, List<(PaintedSprite Sprite, SKRectI Rect)> placed)
    {
        var sb = new StringBuilder();
        sb.Append("{\"texture\":\"").Append(textureName).Append("\",\"pixelsPerUnit\":").Append(Num(pixelsPerUnit)).Append(",\"sprites\":[");
        var first = true;
        foreach (var (sprite, rect) in placed.OrderBy(p => p.Sprite.Name, StringComparer.Ordinal))
        {
            sb.Append(first ? "\n" : ",\n");
            first = false;
            sb.Append("{\"name\":\"").Append(JsonEscape(sprite.Name)).Append('"')
              .Append(",\"x\":").Append(rect.Left).Append(",\"y\":").Append(rect.Top)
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
