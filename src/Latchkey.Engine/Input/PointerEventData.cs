using System.Numerics;

namespace Latchkey.Engine;

/// <summary>
/// The one pointer's state as events see it; one instance is reused for every event. Positions are
/// screen pixels, origin top-left.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Mouse or touch, as the input layer reported it this frame.</summary>
    public Platform.PointerKind Kind { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Clicks in quick succession on the same object, counting this one (1 for a single tap).</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Unscaled time of the last click.</summary>
    public float ClickTime { get; internal set; }

    /// <summary>The object under the pointer (a UI graphic's object or a collider's), or null.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the current press, or null.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object taking drag events for the current press, or null.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The object the press landed on, before any handler was looked for.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>True while a release would still count as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>True when the current raycast object is a UI element, false for a world collider or nothing.</summary>
    public bool IsOverUI { get; internal set; }

    /// <summary>The pointer on the world plane of the main camera (z 0 in front of it ignored).</summary>
    public Vector2 WorldPosition { get; internal set; }
}
