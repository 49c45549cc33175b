using Latchkey.Engine;
using Latchkey.Flow.Events;

namespace Latchkey.Flow.Interaction;

/// <summary>
/// A picture shown large over the room, closed by a tap on it. It says when it opens and closes, so the
/// room's arrows can step aside and a tap elsewhere (the inventory bar) can close it as a tap on it would.
/// </summary>
public sealed class CloseUp : Behaviour
{
    /// <summary>Closes it the way a tap on it does: the room's own block hides it and puts back what it showed.</summary>
    public void Close() => GetComponent<Clickable2D>()?.OnPointerClick();

    /// <summary>An open close-up other than <paramref name="except"/>, if any.</summary>
    public static CloseUp? FindOpen(CloseUp? except = null)
    {
        // Asked on a tap or a toggle, never per frame.
        var all = new List<CloseUp>();
        SceneObject.FindComponents(all);
        return all.Find(c => !ReferenceEquals(c, except) && c.IsActiveAndEnabled);
    }

    protected override void OnEnable() => EventDispatcher.Global.CloseUpToggled.Raise(this, true);

    protected override void OnDisable() => EventDispatcher.Global.CloseUpToggled.Raise(this, false);
}
