/*
 * Draws a UI rect as a flat colour or as pieces of a sprite. Draw settles the colour, then picks
 * by Type how the rect and the sprite's pixels are divided; each sprite piece goes through
 * DrawPart, which places it on screen and issues the call. Rects are in local units with y
 * upwards, while source coordinates are texture pixels with rows running down, so the two are cut
 * separately and must stay matched.
 */
using System.Numerics;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;

namespace Latchkey.Engine.UI;

/// <summary>
/// A sprite (or a plain colour without one) filling its rect. One sprite pixel is one canvas unit, so
/// SetNativeSize makes the rect the sprite's pixel size. Grey draws it through the grey material.
/// </summary>
public sealed class Image : Graphic, ISpriteTarget
{
    [SerializeField] private float _fillAmount = 1f;

    public Sprite? Sprite { get; set => SetDrawn(ref field, value); }

    public ImageType Type { get; set => SetDrawn(ref field, value); }

    /// <summary>Simple images keep the sprite's shape inside the rect, placed by the pivot.</summary>
    public bool PreserveAspect { get; set => SetDrawn(ref field, value); }

    /// <summary>Part of the width shown by a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // Clamping keeps the cut that Draw makes inside both the rect and the sprite.
        set => SetDrawn(ref _fillAmount, MathUtil.Clamp01(value));
    }

    public FillOrigin FillOrigin { get; set => SetDrawn(ref field, value); }

    public bool Grey { get; set => SetDrawn(ref field, value); }

    /// <summary>Sizes the rect to the sprite's pixels (anchors collapsed to the lower one).</summary>
    public void SetNativeSize()
    {
        if (Sprite is not { } sprite)
        {
            return;
        }
        var rect = RectTransform;
        // With both anchors on one point, SizeDelta is the size itself and not an addition to the
        // span between them.
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
    }

    internal override void Draw(IGraphics graphics, in ScreenProjection projection, float alpha)
    {
        var color = DrawColor(alpha);
        if (color.A == 0)
        {
            return;
        }
        var rect = RectTransform.Rect;
        var m = Transform.LocalToWorld;
        var sprite = Sprite;
        // Without a sprite, Type, FillAmount, PreserveAspect and Grey play no part.
        if (sprite is null)
        {
            var quad = ScreenQuad.Place(m, rect, projection);
            graphics.FillRect(quad.TopLeft, quad.Size, Vector2.Zero, quad.RotationDegrees, color);
            return;
        }
        var source = sprite.Rect;
        switch (Type)
        {
            // A sliced sprite without borders falls to the default case, the only one that heeds
            // PreserveAspect.
            case ImageType.Sliced when !sprite.Border.IsZero:
                DrawSliced(graphics, projection, m, rect, sprite, color);
                break;
            case ImageType.Filled:
                // Rect and source are cut by the same share, so the image is cropped, not
                // squeezed: at 0.25 a rect 200 wide shows 50 and a source 80 wide gives 20.
                float shown = rect.Width * _fillAmount;
                float sourceShown = source.Width * _fillAmount;
                if (FillOrigin == FillOrigin.Left)
                {
                    DrawPart(graphics, projection, m, new Rect(rect.X, rect.Y, shown, rect.Height), sprite, source.X, source.Y, sourceShown, source.Height, color);
                }
                else
                {
                    // Keeps the right edge in place: in the same example the source starts 60
                    // pixels in.
                    DrawPart(graphics, projection, m, new Rect(rect.XMax - shown, rect.Y, shown, rect.Height), sprite,
                        source.X + source.Width - sourceShown, source.Y, sourceShown, source.Height, color);
                }
                break;
            default:
                DrawPart(graphics, projection, m, PreserveAspect ? Fit(rect, source) : rect, sprite, source.X, source.Y, source.Width, source.Height, color);
                break;
        }
    }

    /// <summary>The largest rect of the sprite's shape inside rect, placed by the pivot.</summary>
    private Rect Fit(Rect rect, SpriteRect source)
    {
        // An empty sprite or rect has no usable aspect and could lead to a division by zero below.
        if (source.Width <= 0 || source.Height <= 0 || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }
        float spriteAspect = (float)source.Width / source.Height;
        var pivot = RectTransform.Pivot;
        // The rect is wider than the sprite's shape, so height is the limit: a 100 by 50 sprite in
        // a 300 by 100 rect becomes 200 by 100, and a pivot of 0.5 leaves 50 free on each side.
        if (rect.Width / rect.Height > spriteAspect)
        {
            float width = rect.Height * spriteAspect;
            return new Rect(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
        }
        float height = rect.Width / spriteAspect;
        return new Rect(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
    }

    private void DrawSliced(IGraphics graphics, in ScreenProjection projection, in Matrix4x4 m, Rect rect, Sprite sprite, ColorRgba color)
    {
        var border = sprite.Border;
        var source = sprite.Rect;
        // Borders shrink together when the rect is smaller than they are.
        float fitX = border.Left + border.Right > rect.Width && border.Left + border.Right > 0 ? rect.Width / (border.Left + border.Right) : 1f;
        float fitY = border.Bottom + border.Top > rect.Height && border.Bottom + border.Top > 0 ? rect.Height / (border.Bottom + border.Top) : 1f;
        // Four edges bound three columns. With borders of 30 and 10 in a width of 20, fitX is 0.5
        // and the edges lie at 0, 15, 15 and 20 from the left; the empty middle is skipped in the
        // loop.
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + border.Left * fitX, rect.XMax - border.Right * fitX, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + border.Bottom * fitY, rect.YMax - border.Top * fitY, rect.YMax };
        // Texture rows run downwards from the sprite's top edge.
        Span<float> sxs = stackalloc float[] { source.X, source.X + border.Left, source.X + source.Width - border.Right, source.X + source.Width };
        // Ordered from the bottom up to match ys: a source at 0, 30 high with borders of 10, gives
        // 30, 20, 10, 0. Row 0 therefore starts at sys[1] = 20 and is 10 high.
        Span<float> sys = stackalloc float[] { source.Y + source.Height, source.Y + source.Height - border.Bottom, source.Y + border.Top, source.Y };
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                float width = xs[column + 1] - xs[column], height = ys[row + 1] - ys[row];
                if (width <= 0f || height <= 0f)
                {
                    continue;
                }
                DrawPart(graphics, projection, m, new Rect(xs[column], ys[row], width, height), sprite,
                    sxs[column], sys[row + 1], sxs[column + 1] - sxs[column], sys[row] - sys[row + 1], color);
            }
        }
    }

    private void DrawPart(IGraphics graphics, in ScreenProjection projection, in Matrix4x4 m, Rect local, Sprite sprite,
        float sourceX, float sourceY, float sourceWidth, float sourceHeight, ColorRgba color)
    {
        if (local.Width <= 0f || local.Height <= 0f)
        {
            return;
        }
        var quad = ScreenQuad.Place(m, local, projection);
        // A vertical flip is passed on as a negative source height, which mirrors the piece
        // without moving its quad.
        graphics.DrawSprite(new SpriteDraw(
            sprite.Texture,
            sourceX, sourceY, sourceWidth, quad.FlipVertical ? -sourceHeight : sourceHeight,
            quad.TopLeft, quad.Size, Vector2.Zero, quad.RotationDegrees,
            color, Grey));
    }
}
