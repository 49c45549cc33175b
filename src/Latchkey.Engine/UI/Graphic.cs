using System.Numerics;
using Latchkey.Engine.Platform;

namespace Latchkey.Engine.UI;

/// <summary>
/// A UI element that draws inside its rect transform: a colour (alpha included) and whether the pointer
/// can hit it. Drawn by its canvas in hierarchy order; the object gets a rect transform when it wakes.
/// </summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    public Color Color { get; set => SetDrawn(ref field, value); } = Color.White;

    /// <summary>When false the pointer passes through this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into Color by a selectable's transition (pressed, disabled); white otherwise.</summary>
    internal Color TransitionTint { get; set => SetDrawn(ref field, value); } = Color.White;

    public RectTransform RectTransform => SceneObject.RectTransform
        ?? throw new InvalidOperationException($"graphic '{Name}' has no rect transform");

    /// <summary>The canvas above this graphic, or null when it is outside every canvas.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>(true);

    protected override void Awake()
    {
        if (SceneObject.RectTransform is null)
        {
            SceneObject.AddComponent<RectTransform>();
        }
    }

    /// <summary>True when the world point (on the canvas plane) lies inside this graphic's rect.</summary>
    public virtual bool Raycast(Vector3 worldPoint) => RectTransform.ContainsWorldPoint(worldPoint);

    internal abstract void Draw(IGraphics graphics, in ScreenProjection projection, float alpha);

    /// <summary>Colour, transition tint and the canvas groups' alpha, as bytes.</summary>
    private protected ColorRgba DrawColor(float alpha)
    {
        var c = Color * TransitionTint;
        c.A *= alpha;
        return c.ToRgba();
    }
}
