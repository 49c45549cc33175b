/*
 * Finds the object under the pointer and turns hovering, pressing and dragging into events for
 * scene objects. Raycast chooses between UI and world, and the chosen object is what UpdateHover,
 * Press and Release take as their target. Press stores the position, pressed object and drag
 * object in _data; Drag and Release work from those, so Press must come first, and Release clears
 * the objects again. UpdateHover keeps its own state, the chain of hovered objects in _hovered,
 * deepest first.
 */
using System.Numerics;
using Latchkey.Engine.UI;

namespace Latchkey.Engine;

public sealed partial class EventSystem
{
    /// <summary>The object under a screen point: a UI graphic's object, or a world object; null for neither.</summary>
    public SceneObject? RaycastAt(Vector2 screen, out bool isUI) => Raycast(screen, out isUI, out _);

    private SceneObject? Raycast(Vector2 screen, out bool isUI, out Vector2 world)
    {
        isUI = false;
        world = default;
        var render = RenderSystem.For(_runtime);
        var camera = render.MainCamera;
        if (camera is null)
        {
            return null;
        }
        var projection = camera.Projection;
        var point = projection.ScreenToWorld(new Vector3(screen, 0f));
        world = new Vector2(point.X, point.Y);
        // On the bars beside a letterboxed screen: the world goes on there, unseen, and must not be touched.
        if (screen.X < 0f || screen.Y < 0f || screen.X >= projection.ScreenWidth || screen.Y >= projection.ScreenHeight)
        {
            return null;
        }

        Graphic? uiHit = null;
        DrawKey uiKey = default;
        var canvases = render.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var key = canvas.Key;
            // Only a strictly lower key is skipped, so of two canvases with equal keys the later
            // one in the list wins if it is hit.
            if (uiHit is not null && key.CompareTo(uiKey) < 0)
            {
                continue;
            }
            var hit = UIRaycaster.Raycast(canvas, new Vector3(world, canvas.Transform.Position.Z));
            if (hit is not null)
            {
                uiHit = hit;
                uiKey = key;
            }
        }

        var worldHit = WorldQuery?.FindTopmost(world);
        if (uiHit is not null)
        {
            // The world object beats the UI only when its own enabled SpriteRenderer sorts
            // strictly above the canvas. On a tie, or without such a renderer, the UI wins.
            if (worldHit is not null && worldHit.GetComponent<SpriteRenderer>() is { IsActiveAndEnabled: true } renderer
                && renderer.Key.CompareTo(uiKey) > 0)
            {
                return worldHit;
            }
            isUI = true;
            return uiHit.SceneObject;
        }
        return worldHit;
    }

    /// <summary>Exit for objects the pointer left, enter for those it came over (deepest first), sharing the common ancestors.</summary>
    private void UpdateHover(SceneObject? target)
    {
        if (ReferenceEquals(target, _hoverTarget))
        {
            return;
        }
        _hoverTarget = target;
        // Climbs from the new target to the first object already hovered. As _hovered runs deepest
        // first, that index is also the number of objects left behind. With _hovered [A, P, R] and
        // a new target B under P, common is 1: A exits, B enters, and the list becomes [B, P, R].
        int common = -1;
        for (var t = target?.Transform; t is not null && common < 0; t = t.Parent)
        {
            common = _hovered.IndexOf(t.SceneObject);
        }
        // With no shared ancestor, or no target, the whole chain exits.
        int keep = common < 0 ? _hovered.Count : common;
        for (int i = 0; i < keep; i++)
        {
            ExecuteEvents.Execute(_hovered[i], _data, ExecuteEvents.Exit);
        }
        _hovered.RemoveRange(0, keep);
        var stop = _hovered.Count > 0 ? _hovered[0].Transform : null;
        int at = 0;
        for (var t = target?.Transform; t is not null && t != stop; t = t.Parent)
        {
            // The climb meets children before parents, so inserting at a rising index keeps the
            // list deepest first, ahead of the shared part.
            _hovered.Insert(at++, t.SceneObject);
            ExecuteEvents.Execute(t.SceneObject, _data, ExecuteEvents.Enter);
        }
    }

    private void Press(SceneObject? target, Vector2 position)
    {
        _data.PressPosition = position;
        _data.EligibleForClick = true;
        _data.Dragging = false;
        _data.Delta = Vector2.Zero;
        _data.RawPointerPress = target;

        var selectable = FindSelectable(target);
        // Pressing empty space or a selectable that is not interactable clears the selection.
        CurrentSelected = selectable is not null && selectable.IsInteractable() ? selectable.SceneObject : null;

        // The click handler is the fallback, so an object that handles only clicks still becomes
        // PointerPress, which Release needs for a click.
        var pressed = ExecuteEvents.FindHandler<IPointerDownHandler>(target) ?? ExecuteEvents.FindHandler<IPointerClickHandler>(target);
        float now = (float)_runtime.Time.UnscaledTime;
        // ClickTime moves on with every press, so the gap is measured from the previous press, not
        // the first. With a limit of 0.3, presses at 0, 0.2 and 0.4 on one object count 1, 2, 3.
        if (pressed is not null && ReferenceEquals(pressed, _lastPressed) && now - _data.ClickTime < MultiClickTime)
        {
            _data.ClickCount++;
        }
        else
        {
            _data.ClickCount = 1;
        }
        _data.ClickTime = now;
        _lastPressed = pressed;
        _data.PointerPress = pressed;
        _data.PointerDrag = ExecuteEvents.FindHandler<IDragHandler>(target);
        ExecuteEvents.Execute(pressed, _data, ExecuteEvents.Down);
    }

    private void Drag(Vector2 position)
    {
        var dragged = _data.PointerDrag;
        if (dragged is null)
        {
            return;
        }
        // Compares squares to avoid a root: with a threshold of 10, a move of (6, 8) gives 100 and
        // starts the drag.
        if (!_data.Dragging && Vector2.DistanceSquared(position, _data.PressPosition) >= DragThreshold * DragThreshold)
        {
            ExecuteEvents.Execute(dragged, _data, ExecuteEvents.BeginDrag);
            _data.Dragging = true;
            // A drag is not a tap: its release clicks nothing, even over the pressed object.
            _data.EligibleForClick = false;
            if (!ReferenceEquals(_data.PointerPress, dragged))
            {
                // The drag belongs to another object: the press is cancelled and will not click.
                ExecuteEvents.Execute(_data.PointerPress, _data, ExecuteEvents.Up);
                _data.PointerPress = null;
                _data.RawPointerPress = null;
            }
        }
        // Not an else branch: the call that begins the drag also sends its first Drag when the
        // pointer has moved.
        if (_data.Dragging && _data.Delta != Vector2.Zero)
        {
            ExecuteEvents.Execute(dragged, _data, ExecuteEvents.Drag);
        }
    }

    private void Release(SceneObject? target)
    {
        var pressed = _data.PointerPress;
        ExecuteEvents.Execute(pressed, _data, ExecuteEvents.Up);
        var clickHandler = ExecuteEvents.FindHandler<IPointerClickHandler>(target);
        // A click needs the release target's click handler to be the very object that took the
        // press, so letting go over another handler clicks nothing.
        if (pressed is not null && ReferenceEquals(pressed, clickHandler) && _data.EligibleForClick)
        {
            ExecuteEvents.Execute(pressed, _data, ExecuteEvents.Click);
        }
        if (_data.Dragging)
        {
            ExecuteEvents.Execute(_data.PointerDrag, _data, ExecuteEvents.EndDrag);
        }
        // Cleared only after the events are sent, so the handlers of Up, Click and EndDrag still
        // see the state of the press.
        _data.PointerPress = null;
        _data.RawPointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
        _data.EligibleForClick = false;
    }

    /// <summary>
    /// Climbs to the nearest enabled Selectable; a disabled one is passed over and the search goes
    /// on through its parents.
    /// </summary>
    private static Selectable? FindSelectable(SceneObject? target)
    {
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Selectable>() is { IsActiveAndEnabled: true } selectable)
            {
                return selectable;
            }
        }
        return null;
    }
}
