using Latchkey.Engine.UI;
using SkiaSharp;

namespace Latchkey.AssetGen.Common;

/// <summary>
/// A review picture of an atlas: every sprite on a checkerboard with its name under it, written to the
/// context's sheet folder (never to data/) so a person can look at what the pipeline painted. Only a run
/// that asks for sheets writes them. The names are drawn with the game's own shipped font, so a sheet needs
/// no font installed on the machine.
/// </summary>
public static class ContactSheet
{
    /// <summary>Where <c>--sheets</c> puts the review pictures.</summary>
    public static string DefaultFolder => System.IO.Path.Combine(System.IO.Path.GetTempPath(), "latchkey-sheets");

    public static void Write(GeneratorContext context, string atlasPath, IEnumerable<PaintedSprite> sprites, int columnWidth = 260)
    {
        if (context.SheetFolder is not { } folder)
            return;
        var list = sprites.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        if (list.Count == 0)
            return;
        const int label = 22, gap = 10;
        int columns = Math.Max(1, 1800 / (columnWidth + gap));
        var cells = list.Select(s => Scale(s.Bitmap, columnWidth)).ToList();
        var rowHeights = new List<int>();
        for (int i = 0; i < cells.Count; i += columns)
            rowHeights.Add(cells.Skip(i).Take(columns).Max(c => c.Height) + label + gap);
        int width = columns * (columnWidth + gap) + gap, height = rowHeights.Sum() + gap;
        using var sheet = Png.NewBitmap(width, height);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(0x55, 0x55, 0x5A));
            using var face = LabelFace(context);
            using var font = new SKFont(face, 15);
            using var text = new SKPaint { IsAntialias = true, Color = SKColors.White };
            using var light = new SKPaint { Color = new SKColor(0xCC, 0xCC, 0xCC) };
            using var dark = new SKPaint { Color = new SKColor(0x99, 0x99, 0x99) };
            using var filter = new SKPaint { IsAntialias = true };
            int y = gap;
            for (int row = 0; row < rowHeights.Count; row++)
            {
                for (int col = 0; col < columns; col++)
                {
                    int i = row * columns + col;
                    if (i >= cells.Count)
                        break;
                    int x = gap + col * (columnWidth + gap);
                    var (cw, ch) = (cells[i].Width, cells[i].Height);
                    for (int cy = 0; cy < ch; cy += 12)
                        for (int cx = 0; cx < cw; cx += 12)
                            canvas.DrawRect(x + cx, y + cy, Math.Min(12, cw - cx), Math.Min(12, ch - cy), ((cx + cy) / 12 % 2 == 0) ? light : dark);
                    canvas.DrawBitmap(list[i].Bitmap, new SKRect(x, y, x + cw, y + ch), filter);
                    var s = list[i];
                    canvas.DrawText($"{s.Name} {s.Bitmap.Width}x{s.Bitmap.Height}", x, y + ch + 16, font, text);
                }
                y += rowHeights[row];
            }
        }
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(System.IO.Path.Combine(folder, atlasPath.Replace('/', '_') + ".png"), Png.Encode(sheet));
    }

    private static SKTypeface LabelFace(GeneratorContext context)
    {
        var file = context.PathOf(UIFonts.ShippedFont);
        return SKTypeface.FromFile(file)
            ?? throw new FileNotFoundException($"{file}: the shipped font is missing or unreadable; contact sheets label their sprites with it", file);
    }

    private static (int Width, int Height) Scale(SKBitmap b, int max)
    {
        if (b.Width <= max)
            return (b.Width, b.Height);
        return (max, Math.Max(1, b.Height * max / b.Width));
    }
}
