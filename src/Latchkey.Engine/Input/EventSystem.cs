using System.Numerics;
using System.Runtime.CompilerServices;

namespace Latchkey.Engine;

/// <summary>
/// Routes the one pointer to objects, once per frame right after the input poll: down, up, click (with a
/// click count for quick repeats), begin drag / drag / end drag, enter / exit. The target is the topmost UI
/// raycast target under the pointer, else the world object the <see cref="WorldQuery"/> finds through the
/// main camera; a world object whose sprite sorts above the canvas (the picked object) wins over the UI.
/// Made with the runtime's renderer; one per runtime.
/// </summary>
public sealed partial class EventSystem : IFrameStage
{
    private static readonly ConditionalWeakTable<EngineRuntime, EventSystem> s_systems = new();

    private readonly EngineRuntime _runtime;
    private readonly PointerEventData _data = new();
    private readonly List<SceneObject> _hovered = new(8);
    private SceneObject? _hoverTarget;
    private SceneObject? _lastPressed;
    private Vector2 _lastPosition;
    private bool _wasHeld;
    private bool _hasPosition;

    private EventSystem(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.Stages.Add(FrameSlot.Input, this);
    }

    /// <summary>The running runtime's event system.</summary>
    public static EventSystem? Current => EngineRuntime.Current is { } runtime ? For(runtime) : null;

    public static EventSystem For(EngineRuntime runtime) => s_systems.GetValue(runtime, static r => new EventSystem(r));

    /// <summary>The selected UI object: the last selectable pressed, null after a press elsewhere.</summary>
    public SceneObject? CurrentSelected { get; private set; }

    /// <summary>What the pointer hits in the world when no UI element is under it (2D colliders).</summary>
    public IPointerWorldQuery? WorldQuery { get; set; }

    /// <summary>Screen pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 5f;

    /// <summary>Seconds (unscaled) within which a press on the same object counts as a repeat click.</summary>
    public float MultiClickTime { get; set; } = 0.3f;

    /// <summary>The pointer as the last events saw it.</summary>
    public PointerEventData Pointer => _data;

    /// <summary>True when a UI element was under the pointer this frame.</summary>
    public bool IsPointerOverUI => _data.IsOverUI;

    /// <summary>True in the frame the pointer went down.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>True in the frame the pointer was let go.</summary>
    public bool PointerWentUp { get; private set; }

    public void SetSelected(SceneObject? selected) => CurrentSelected = selected;

    public void Run(FrameSlot slot)
    {
        var input = _runtime.Platform.Input;
        var position = input.PointerPosition;
        bool held = input.PointerHeld;
        _data.Delta = _hasPosition ? position - _lastPosition : Vector2.Zero;
        _data.Position = position;
        _data.Kind = input.PointerKind;
        var target = Raycast(position, out bool overUI, out var world);
        _data.PointerCurrentRaycast = target;
        _data.IsOverUI = overUI;
        _data.WorldPosition = world;

        UpdateHover(target);
        PointerWentDown = held && !_wasHeld;
        PointerWentUp = !held && _wasHeld;
        if (held && !_wasHeld)
        {
            Press(target, position);
        }
        else if (held)
        {
            Drag(position);
        }
        if (!held && _wasHeld)
        {
            Release(target);
        }
        UpdateCursor();
        _wasHeld = held;
        _lastPosition = position;
        _hasPosition = true;
    }
}
