using System.Numerics;

namespace Latchkey.Engine.UI;

/// <summary>
/// Finds the topmost raycast target of a canvas under a world point: reverse drawing order (later siblings
/// and children first), skipping inactive objects, disabled graphics, graphics with RaycastTarget off and
/// subtrees under an enabled canvas group that does not block raycasts, and the children of a rect mask
/// outside it.
/// </summary>
internal static class UIRaycaster
{
    public static Graphic? Raycast(Canvas canvas, Vector3 worldPoint) =>
        canvas.IsActiveAndEnabled ? HitNode(canvas.Transform, worldPoint) : null;

    private static Graphic? HitNode(Transform node, Vector3 worldPoint)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }
        var components = obj._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true, BlocksRaycasts: false })
            {
                return null;
            }
        }
        var children = node._children;
        int first = RectMask.On(obj) is { } mask && !mask.Passes(worldPoint) ? children.Count : 0;
        for (int i = children.Count - 1; i >= first; i--)
        {
            var hit = HitNode(children[i], worldPoint);
            if (hit is not null)
            {
                return hit;
            }
        }
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.Raycast(worldPoint))
            {
                return graphic;
            }
        }
        return null;
    }
}
