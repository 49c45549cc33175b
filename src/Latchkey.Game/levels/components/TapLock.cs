using Latchkey.Engine;
using Latchkey.Flow.Events;
using Latchkey.Flow.Interaction;

namespace Latchkey.Game.Levels.Components;

/// <summary>
/// A lock made of tappable parts (wheels, buttons): it hears every click, keeps the ones on its own parts,
/// and hands them on while it is shut and its gate lets taps through.
/// </summary>
public abstract class TapLock<TPart> : Behaviour where TPart : Component
{
    public LockScript Script = new();

    public bool IsOpen;

    private Action<Clickable2D>? _onClicked;

    /// <summary>The parts in order; a click on part i arrives as PartTapped(i).</summary>
    protected abstract List<TPart> Parts { get; }

    /// <summary>A tap on part index of a shut lock whose gate is open.</summary>
    protected abstract void PartTapped(int index);

    /// <summary>Marks the lock open and starts its open block.</summary>
    protected void Open()
    {
        IsOpen = true;
        Script.Start(Script.OpenBlock);
    }

    protected override void OnEnable()
    {
        _onClicked ??= OnClicked;
        EventDispatcher.Global.ObjectClicked.Subscribe(_onClicked);
    }

    protected override void OnDisable()
    {
        if (_onClicked is not null)
        {
            EventDispatcher.Global.ObjectClicked.Unsubscribe(_onClicked);
        }
    }

    private void OnClicked(Clickable2D clickable)
    {
        int index = IndexOf(clickable.SceneObject);
        if (index < 0 || IsOpen)
        {
            return;
        }
        if (!Script.TakesTaps)
        {
            Script.Start(Script.RefuseBlock);
            return;
        }
        PartTapped(index);
    }

    private int IndexOf(SceneObject obj)
    {
        var parts = Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is { } part && ReferenceEquals(part.SceneObject, obj))
            {
                return i;
            }
        }
        return -1;
    }
}
