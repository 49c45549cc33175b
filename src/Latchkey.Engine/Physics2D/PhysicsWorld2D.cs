using System.Runtime.CompilerServices;

namespace Latchkey.Engine;

/// <summary>
/// The enabled colliders of one runtime, in the order they were enabled, and the trigger contacts
/// between them, stepped in each fixed step. Made on the first enabled collider.
/// </summary>
internal sealed class PhysicsWorld2D : IFrameStage
{
    private static readonly ConditionalWeakTable<EngineRuntime, PhysicsWorld2D> s_worlds = new();

    private readonly List<Collider2D> _colliders = new(128);
    private readonly TriggerContacts _contacts;
    private int _serial;

    private PhysicsWorld2D(EngineRuntime runtime)
    {
        _contacts = new TriggerContacts(runtime);
        runtime.Stages.Add(FrameSlot.FixedStep, this);
        PointerQuery = new ColliderPointerQuery(this);
        // Taps that miss the UI come to the colliders; a query someone set on purpose stays.
        var events = EventSystem.For(runtime);
        events.WorldQuery ??= PointerQuery;
    }

    /// <summary>The pointer's view of the colliders: topmost by the renderers' draw order.</summary>
    public ColliderPointerQuery PointerQuery { get; }

    public static PhysicsWorld2D For(EngineRuntime runtime) => s_worlds.GetValue(runtime, static r => new PhysicsWorld2D(r));

    /// <summary>The world if one was made; queries on a runtime without colliders make none.</summary>
    public static PhysicsWorld2D? Find(EngineRuntime runtime) => s_worlds.TryGetValue(runtime, out var world) ? world : null;

    /// <summary>Enabled colliders on active objects, oldest enable first.</summary>
    public IReadOnlyList<Collider2D> Colliders => _colliders;

    public int ContactCount => _contacts.Count;

    public void Add(Collider2D collider)
    {
        collider.EnableSerial = ++_serial;
        _colliders.Add(collider);
        _contacts.MarkMembershipChanged();
    }

    public void Remove(Collider2D collider)
    {
        if (_colliders.Remove(collider))
        {
            _contacts.MarkMembershipChanged();
        }
    }

    public void Run(FrameSlot slot) => _contacts.Step(_colliders);

    /// <summary>Appends every collider holding the point, topmost (last enabled) first; returns how many.</summary>
    public int OverlapPointAll(System.Numerics.Vector2 point, List<Collider2D> results)
    {
        int found = 0;
        for (int i = _colliders.Count - 1; i >= 0; i--)
        {
            if (_colliders[i].OverlapPoint(point))
            {
                results.Add(_colliders[i]);
                found++;
            }
        }
        return found;
    }

    /// <summary>Appends every collider whose bounds meet the rectangle, the last enabled first; returns how many.</summary>
    public int OverlapAreaAll(Rect area, List<Collider2D> results)
    {
        int found = 0;
        for (int i = _colliders.Count - 1; i >= 0; i--)
        {
            if (_colliders[i].Bounds.Overlaps(area))
            {
                results.Add(_colliders[i]);
                found++;
            }
        }
        return found;
    }
}
