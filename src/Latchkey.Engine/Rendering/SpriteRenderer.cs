using System.Numerics;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;

namespace Latchkey.Engine;

/// <summary>
/// Draws a sprite at its object's transform: the sprite's pivot sits on the object's position and one
/// world unit is the sprite's pixels-per-unit texture pixels. Drawn in the frame's single sort by sorting
/// layer, order, then depth (see <see cref="DrawKey"/>). Grey draws it through the grey material.
/// </summary>
public sealed class SpriteRenderer : Behaviour, IColorTarget, ISpriteTarget
{
    internal readonly long Sequence = DrawKey.NextSequence();
    internal int _slot = -1;
    private RenderSystem? _system;

    public Sprite? Sprite { get; set => SetDrawn(ref field, value); }

    /// <summary>Tint multiplied into the sprite, alpha included.</summary>
    public Color Color { get; set => SetDrawn(ref field, value); } = Color.White;

    /// <summary>Id of the sorting layer (see <see cref="SortingLayer"/>); 0 is "Default".</summary>
    public int SortingLayerId { get; set => SetDrawn(ref field, value); }

    /// <summary>The sorting layer by name; an unknown name is an error.</summary>
    public string SortingLayerName
    {
        get => SortingLayer.IdToName(SortingLayerId) ?? SortingLayer.DefaultName;
        set => SortingLayerId = SortingLayer.RequireId(value);
    }

    /// <summary>Order inside the layer; higher draws later (on top).</summary>
    public int SortingOrder { get; set => SetDrawn(ref field, value); }

    /// <summary>Draws the sprite desaturated (the grey material).</summary>
    public bool Grey { get; set => SetDrawn(ref field, value); }

    public bool FlipX { get; set => SetDrawn(ref field, value); }

    public bool FlipY { get; set => SetDrawn(ref field, value); }

    /// <summary>The sprite's rectangle in the object's local space (pivot at the origin); empty without a sprite.</summary>
    public Rect LocalBounds => Sprite is { } s ? new Rect(s.BoundsMin, s.Size) : default;

    /// <summary>World-space box around the drawn sprite (flips, rotation and scale included).</summary>
    public Rect Bounds
    {
        get
        {
            var local = LocalBounds;
            float x0 = FlipX ? -local.XMax : local.XMin, x1 = FlipX ? -local.XMin : local.XMax;
            float y0 = FlipY ? -local.YMax : local.YMin, y1 = FlipY ? -local.YMin : local.YMax;
            return ScreenQuad.WorldBounds(Transform.LocalToWorld, Rect.MinMax(x0, y0, x1, y1));
        }
    }

    internal DrawKey Key => new(SortingLayer.ValueOf(SortingLayerId), SortingOrder, Transform.Position.Z, Sequence);

    protected override void OnEnable()
    {
        _system = RenderSystem.For(SceneObject.Runtime);
        _system.AddSprite(this);
    }

    protected override void OnDisable() => _system?.RemoveSprite(this);

    internal void Draw(IGraphics graphics, in ScreenProjection projection)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f)
        {
            return;
        }
        var quad = ScreenQuad.Place(Transform.LocalToWorld, LocalBounds, projection, FlipX, FlipY);
        var r = sprite.Rect;
        graphics.DrawSprite(new SpriteDraw(
            sprite.Texture,
            r.X, r.Y, r.Width, quad.FlipVertical ? -r.Height : r.Height,
            quad.TopLeft, quad.Size, Vector2.Zero, quad.RotationDegrees,
            Color.ToRgba(), Grey));
    }
}
