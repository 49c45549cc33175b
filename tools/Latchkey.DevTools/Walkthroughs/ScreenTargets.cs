using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>
/// Where on the screen a player would put a finger: a point of a room object's collider that is the topmost
/// collider there, inside the view and not under a UI touch target; the centre of a UI element.
/// </summary>
public static class ScreenTargets
{
    private const int Grid = 7;

    /// <summary>A screen point that reaches the object's collider, or a failure saying why there is none.</summary>
    public static Vector2 RoomPoint(SceneObject target, string path)
    {
        if (!target.ActiveInHierarchy)
        {
            throw new WalkthroughFailure($"'{path}' is not shown");
        }
        var collider = target.GetComponent<Collider2D>();
        if (collider is null || !collider.IsActiveAndEnabled)
        {
            throw new WalkthroughFailure($"'{path}' has no enabled collider to tap");
        }
        var camera = Camera.Main ?? throw new WalkthroughFailure("no main camera");
        Rect view = camera.ViewRect;
        Rect bounds = collider.Bounds;
        string? coveredBy = null;
        // From the centre outwards, so the tap lands where a player aims.
        foreach (var (fx, fy) in Offsets())
        {
            var world = new Vector2(bounds.Center.X + fx * bounds.Width, bounds.Center.Y + fy * bounds.Height);
            if (!view.Contains(world) || !collider.OverlapPoint(world))
            {
                continue;
            }
            var top = Physics2D.OverlapPoint(world);
            var screen = camera.WorldToScreenPoint(new Vector3(world, 0f));
            var point = new Vector2(screen.X, screen.Y);
            // An object may carry two colliders (a double door's box and outline): either one is the object.
            if (top?.SceneObject != target)
            {
                coveredBy ??= top?.SceneObject.Name;
                continue;
            }
            if (UiAt(point) is { } ui)
            {
                coveredBy ??= ui.Name + " (UI)";
                continue;
            }
            return point;
        }
        throw new WalkthroughFailure(coveredBy is null
            ? $"'{path}' is not on the screen the camera shows"
            : $"'{path}' cannot be reached: '{coveredBy}' lies over it");
    }

    /// <summary>The centre of a shown UI element on the screen.</summary>
    public static Vector2 UiPoint(SceneObject element)
    {
        if (!element.ActiveInHierarchy || element.Transform is not RectTransform rect)
        {
            throw new WalkthroughFailure($"'{element.Name}' is not a shown UI element");
        }
        var camera = Camera.Main ?? throw new WalkthroughFailure("no main camera");
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        var screen = camera.WorldToScreenPoint(centre);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A UI touch target under a screen point, on any canvas; null when the room gets the touch.</summary>
    public static SceneObject? UiAt(Vector2 screen)
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            return null;
        }
        var graphics = new List<Graphic>();
        SceneObject.FindComponents(graphics);
        foreach (var graphic in graphics)
        {
            if (!graphic.IsActiveAndEnabled || !graphic.RaycastTarget || graphic.Canvas is not { } canvas || !CanvasGroup.AllowsInteraction(graphic.SceneObject) || !BlocksRaycasts(graphic.SceneObject))
            {
                continue;
            }
            var world = camera.ScreenToWorldPoint(new Vector3(screen, canvas.PlaneDistance));
            if (graphic.Raycast(world))
            {
                return graphic.SceneObject;
            }
        }
        return null;
    }

    private static bool BlocksRaycasts(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, BlocksRaycasts: false })
            {
                return false;
            }
        }
        return true;
    }

    private static IEnumerable<(float, float)> Offsets()
    {
        var points = new List<(float X, float Y)>();
        for (int i = 0; i < Grid; i++)
        {
            for (int j = 0; j < Grid; j++)
            {
                points.Add(((i - Grid / 2) / (float)Grid, (j - Grid / 2) / (float)Grid));
            }
        }
        return points.OrderBy(p => p.X * p.X + p.Y * p.Y);
    }
}
