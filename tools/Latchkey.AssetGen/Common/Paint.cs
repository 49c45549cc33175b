using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Common;

/// <summary>The drawing habits every painter shares: soft-shadowed rounded shapes, ink outlines, paper grain, warm light.</summary>
public static class Paint
{
    /// <summary>A rounded rectangle filled with a top-to-bottom gradient, with an optional soft drop shadow below it.</summary>
    public static void RoundRect(SKCanvas canvas, SKRect rect, float radius, SKColor top, SKColor bottom, float shadow = 0f)
    {
        if (shadow > 0f)
            SoftShadow(canvas, rect, radius, shadow);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Left, rect.Bottom),
            [top, bottom], null, SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>A blurred darker copy of the shape, offset downwards, as if lit from above.</summary>
    public static void SoftShadow(SKCanvas canvas, SKRect rect, float radius, float size, SKColor? colour = null)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour ?? Palette.Shadow };
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.5f);
        var r = rect;
        r.Offset(0, size * 0.6f);
        canvas.DrawRoundRect(r, radius, radius, paint);
    }

    /// <summary>Outline of a rounded rectangle, the stroke centred on the edge.</summary>
    public static void RoundRectStroke(SKCanvas canvas, SKRect rect, float radius, SKColor colour, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour };
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>Strokes any path in ink with round joins.</summary>
    public static void Outline(SKCanvas canvas, SKPath path, SKColor colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A filled circle with a gentle top-light gradient.</summary>
    public static void Circle(SKCanvas canvas, SKPoint centre, float radius, SKColor top, SKColor bottom, float shadow = 0f)
    {
        if (shadow > 0f)
        {
            using var sp = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow * 0.5f) };
            canvas.DrawCircle(centre.X, centre.Y + shadow * 0.6f, radius, sp);
        }
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(centre.X, centre.Y - radius), new SKPoint(centre.X, centre.Y + radius),
            [top, bottom], null, SKShaderTileMode.Clamp);
        canvas.DrawCircle(centre, radius, paint);
    }

    public static void CircleStroke(SKCanvas canvas, SKPoint centre, float radius, SKColor colour, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour };
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>A soft white highlight along the top of a shape: the gouache "wet edge" of the light side.</summary>
    public static void TopHighlight(SKCanvas canvas, SKRect rect, float radius, float strength = 0.35f)
    {
        var band = new SKRect(rect.Left + radius * 0.35f, rect.Top + rect.Height * 0.08f, rect.Right - radius * 0.35f, rect.Top + rect.Height * 0.45f);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, band.Top), new SKPoint(0, band.Bottom),
            [new SKColor(255, 255, 255, (byte)(255 * strength)), new SKColor(255, 255, 255, 0)], null, SKShaderTileMode.Clamp);
        var r = Math.Min(radius * 0.7f, band.Height / 2);
        canvas.DrawRoundRect(band, r, r, paint);
    }

    /// <summary>
    /// Soft paper grain over what is already painted (only where the bitmap is not transparent): a smooth
    /// low-frequency mottle plus sparse fibre specks, both from a fixed seed. Smooth, sparse grain keeps the
    /// PNGs small; per-pixel noise would not compress.
    /// </summary>
    public static void PaperGrain(SKBitmap bitmap, uint seed, float strength = 0.05f)
    {
        const int cell = 8;
        var noise = new SeededNoise(seed);
        int w = bitmap.Width, h = bitmap.Height;
        int gw = w / cell + 2, gh = h / cell + 2;
        var grid = new float[gw * gh];
        for (int i = 0; i < grid.Length; i++)
            grid[i] = noise.NextSigned();
        var pixels = bitmap.Pixels;
        for (int y = 0; y < h; y++)
        {
            int gy = y / cell;
            float fy = (y % cell) / (float)cell;
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                var c = pixels[i];
                float speck = noise.NextFloat() < 0.006f ? noise.NextSigned() * 1.6f : 0f;
                if (c.Alpha == 0)
                    continue;
                int gx = x / cell;
                float fx = (x % cell) / (float)cell;
                float top = grid[gy * gw + gx] * (1 - fx) + grid[gy * gw + gx + 1] * fx;
                float bottom = grid[(gy + 1) * gw + gx] * (1 - fx) + grid[(gy + 1) * gw + gx + 1] * fx;
                float n = top * (1 - fy) + bottom * fy + speck;
                float d = MathF.Round(n * strength * 255f * 0.7f);
                if (d == 0)
                    continue;
                pixels[i] = new SKColor(Clamp(c.Red + d), Clamp(c.Green + d), Clamp(c.Blue + d * 0.8f), c.Alpha);
            }
        }
        bitmap.Pixels = pixels;
    }

    /// <summary>A warm light from above-left falling off into a soft darker rim.</summary>
    [Painter("warm light from above left falling off to a darker rim (the last layer of a backdrop)")]
    public static void WarmVignette(SKCanvas canvas, SKRect rect, float strength = 0.35f)
    {
        using var light = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.SrcATop };
        light.Shader = SKShader.CreateRadialGradient(new SKPoint(rect.Left + rect.Width * 0.35f, rect.Top + rect.Height * 0.25f),
            Math.Max(rect.Width, rect.Height) * 0.85f,
            [new SKColor(0xFF, 0xE8, 0xB0, (byte)(110 * strength)), new SKColor(0xFF, 0xE8, 0xB0, 0), new SKColor(0x3A, 0x2A, 0x22, (byte)(200 * strength))],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(rect, light);
    }

    /// <summary>Paints into a new bitmap of the given size.</summary>
    public static SKBitmap Bitmap(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = Png.NewBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    private static byte Clamp(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);
}
