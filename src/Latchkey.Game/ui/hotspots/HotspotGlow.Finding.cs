using System.Numerics;
using Latchkey.Engine;
using Latchkey.Flow.Interaction;
using Latchkey.Flow.Triggers;

namespace Latchkey.Game.Ui;

public sealed partial class HotspotGlow
{
    /// <summary>Fills the lit list: colliders in the camera's view that react or take drops, and that a tap at their centre would reach.</summary>
    private void FindHotspots()
    {
        _lit.Clear();
        _found.Clear();
        if (Camera.Main is not { } camera || EventSystem.Current is not { } events)
        {
            return;
        }
        var centre = camera.Transform.Position;
        var halfHeight = camera.OrthographicSize;
        var halfWidth = halfHeight * camera.Aspect;
        Physics2D.OverlapAreaAll(Rect.MinMax(centre.X - halfWidth, centre.Y - halfHeight, centre.X + halfWidth, centre.Y + halfHeight), _found);
        for (var i = 0; i < _found.Count; i++)
        {
            var collider = _found[i];
            // The picked object rides over everything; it is the thing carried, not a place to look.
            if (IsPickedObject(collider))
            {
                continue;
            }
            if ((EventSystem.Reacts(collider.SceneObject) || DragCompletedTrigger.TakesDropsOn(collider)) && Reachable(collider, camera, events))
            {
                _lit.Add(collider);
            }
        }
    }

    /// <summary>Nothing lies over the collider's centre: no other collider on top, no panel or bar.</summary>
    private static bool Reachable(Collider2D collider, Camera camera, EventSystem events)
    {
        var point = collider.Bounds.Center;
        if (Physics2D.OverlapPoint(point) is { } top && top != collider && !IsPickedObject(top))
        {
            return false;
        }
        var screen = camera.WorldToScreenPoint(new Vector3(point, 0f));
        events.RaycastAt(new Vector2(screen.X, screen.Y), out var overUI);
        return !overUI;
    }

    private static bool IsPickedObject(Collider2D collider) => collider.SceneObject.GetComponent<Draggable2D>() is not null;
}
