using System.Numerics;
using Latchkey.Engine.Platform;

namespace Latchkey.Engine.Resources;

/// <summary>
/// A named region of a texture with its pivot and scale. World sizes are in units (pixels divided by
/// pixels per unit), y up; bounds are relative to the pivot.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, TextureHandle texture, SpriteRect rect, Vector2 pivot, float pixelsPerUnit, SpriteBorder border = default)
    {
        if (!(pixelsPerUnit > 0f) || !float.IsFinite(pixelsPerUnit))
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "pixels per unit must be a positive number");
        }

        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Size = new Vector2(rect.Width / pixelsPerUnit, rect.Height / pixelsPerUnit);
        BoundsMin = -pivot * Size;
        BoundsMax = (Vector2.One - pivot) * Size;
    }

    public string Name { get; }

    public TextureHandle Texture { get; }

    /// <summary>Where the sprite lies in its texture, in pixels from the top-left corner.</summary>
    public SpriteRect Rect { get; }

    /// <summary>Normalised pivot: (0,0) the sprite's bottom-left corner, (0.5,0.5) its centre.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public SpriteBorder Border { get; }

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; }

    /// <summary>Bottom-left corner in world units relative to the pivot.</summary>
    public Vector2 BoundsMin { get; }

    /// <summary>Top-right corner in world units relative to the pivot.</summary>
    public Vector2 BoundsMax { get; }

    public override string ToString() => Name;
}
