using Latchkey.Engine.Platform;

namespace Latchkey.Engine.UI;

/// <summary>
/// Clips the object's descendants to its rect transform: they draw only inside it and the pointer reaches
/// them only there (a paged strip shows one page of a row). The object's own graphics are not clipped.
/// Rotation is ignored: the clip is the rect's screen bounds.
/// </summary>
public sealed class RectMask : Behaviour
{
    internal void BeginClip(IGraphics graphics, in ScreenProjection projection)
    {
        var rect = SceneObject.RectTransform;
        if (rect is null)
        {
            graphics.BeginClip(0, 0, 0, 0);
            return;
        }
        var quad = ScreenQuad.Place(Transform.LocalToWorld, rect.Rect, projection);
        int left = (int)MathF.Floor(quad.TopLeft.X);
        int top = (int)MathF.Floor(quad.TopLeft.Y);
        int right = (int)MathF.Ceiling(quad.TopLeft.X + quad.Size.X);
        int bottom = (int)MathF.Ceiling(quad.TopLeft.Y + quad.Size.Y);
        graphics.BeginClip(left, top, right - left, bottom - top);
    }

    /// <summary>True when the world point on the canvas plane lies inside the clip.</summary>
    internal bool Passes(System.Numerics.Vector3 worldPoint) => SceneObject.RectTransform?.ContainsWorldPoint(worldPoint) ?? false;

    /// <summary>The enabled mask on the object, or null.</summary>
    internal static RectMask? On(SceneObject obj)
    {
        var components = obj._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask { IsActiveAndEnabled: true } mask)
            {
                return mask;
            }
        }
        return null;
    }
}
