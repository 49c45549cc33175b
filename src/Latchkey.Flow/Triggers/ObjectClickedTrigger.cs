/*
 * Listens on the global dispatcher's click event while active, so it hears clicks on other
 * clickables too and filters them in OnObjectClicked before starting the block.
 */
using Latchkey.Flow.Events;
using Latchkey.Flow.Interaction;

namespace Latchkey.Flow.Triggers;

/// <summary>Starts its block when one clickable is clicked.</summary>
[Serializable]
public class ObjectClickedTrigger : BlockTrigger
{
    public Clickable2D? ClickableObject;

    private Action<Clickable2D>? _onClicked;

    protected override void OnActive()
    {
        // The delegate is created once and kept, so that OnInactive unsubscribes the very one
        // subscribed here and reactivating reuses it.
        _onClicked ??= OnObjectClicked;
        EventDispatcher.Global.ObjectClicked.Subscribe(_onClicked);
    }

    protected override void OnInactive()
    {
        if (_onClicked is not null)
        {
            EventDispatcher.Global.ObjectClicked.Unsubscribe(_onClicked);
        }
    }

    /// <summary>Some clickable was clicked; only this trigger's own counts.</summary>
    protected virtual void OnObjectClicked(Clickable2D clickable)
    {
        if (clickable == ClickableObject)
        {
            ExecuteBlock();
        }
    }

    public override string GetSummary() => ClickableObject is null ? "None" : ClickableObject.Name;
}
