using Latchkey.Engine;
using Latchkey.Flow.Events;
using Latchkey.Flow.Interaction;

namespace Latchkey.Game.Inventory;

/// <summary>A tap on the bar, on a slot or between them, closes an open close-up.</summary>
public partial class ItemInventoryTab : IPointerDownHandler, IPointerReactive
{
    private CloseUp? openCloseUp;
    private Action<CloseUp, bool>? onCloseUpToggled;

    /// <summary>Closes the open close-up as a tap on it would; false when none is open.</summary>
    public bool CloseOpenCloseUp()
    {
        if (openCloseUp is not { } open || !IsAlive(open) || !open.IsActiveAndEnabled)
        {
            openCloseUp = null;
            return false;
        }
        open.Close();
        return true;
    }

    bool IPointerReactive.ReactsToPointer => openCloseUp is not null;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => CloseOpenCloseUp();

    protected override void OnEnable()
    {
        onCloseUpToggled ??= OnCloseUpToggled;
        EventDispatcher.Global.CloseUpToggled.Subscribe(onCloseUpToggled);
    }

    protected override void OnDisable()
    {
        if (onCloseUpToggled is not null)
        {
            EventDispatcher.Global.CloseUpToggled.Unsubscribe(onCloseUpToggled);
        }
    }

    private void OnCloseUpToggled(CloseUp closeUp, bool open)
    {
        if (open)
        {
            openCloseUp = closeUp;
        }
        else if (ReferenceEquals(openCloseUp, closeUp))
        {
            openCloseUp = CloseUp.FindOpen(except: closeUp);
        }
    }
}
