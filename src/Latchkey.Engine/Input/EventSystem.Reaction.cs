using Latchkey.Engine.Platform;

namespace Latchkey.Engine;

public sealed partial class EventSystem
{
    /// <summary>True when what is under the pointer would react to a tap, a press or a drag now.</summary>
    public bool IsPointerOverReactive { get; private set; }

    /// <summary>True when the object or one of its ancestors has a live pointer handler that is not deaf now.</summary>
    public static bool Reacts(SceneObject? target)
    {
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject._components;
            for (int i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component is not (IPointerClickHandler or IPointerDownHandler or IBeginDragHandler) || !ExecuteEvents.IsLive(component))
                {
                    continue;
                }
                if (component is not IPointerReactive reactive || reactive.ReactsToPointer)
                {
                    return true;
                }
            }
        }
        return false;
    }

    // Set only on a change: the backend may be slow to switch, and a still frame stays still.
    private void UpdateCursor()
    {
        IsPointerOverReactive = Reacts(_data.PointerCurrentRaycast);
        var cursor = _data.Dragging ? PointerCursor.Grab : IsPointerOverReactive ? PointerCursor.Hand : PointerCursor.Arrow;
        var window = _runtime.Platform.Window;
        if (window.Cursor != cursor)
        {
            window.Cursor = cursor;
            // The window draws the pointer itself, but a still screen counts the change as one.
            _runtime.Changes.Mark();
        }
    }
}
