using System.Globalization;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Flow;
using Latchkey.Flow.Events;
using Latchkey.Flow.Interaction;
using Latchkey.Game.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Inventory;

/// <summary>
/// A pick-up in a room: a tap on its clickable stores its item number through the game facade, hides the
/// object and may start a block of the room's script. On a bar with no room for it the pick-up stays where
/// it is and the player is told, so the item is never lost.
/// </summary>
public class StoreItem : Behaviour
{
    /// <summary>The text table's key for "the bar is full", shown as a toast.</summary>
    public const string BarFullTextKey = "toast_bar_full";

    /// <summary>The item number to store.</summary>
    public int Id = 2;

    public bool NeedHide = true;

    /// <summary>The room's script; optional.</summary>
    public Flowchart? Flowchart;

    [BlockName]
    public string BlockName = "";

    private EventDispatcher? eventDispatcher;
    private Clickable2D? clickableObject;
    private Action<Clickable2D>? _onClicked;

    protected override void OnEnable()
    {
        clickableObject = GetComponent<Clickable2D>();
        eventDispatcher = EventDispatcher.Global;
        _onClicked ??= OnObjectClicked;
        eventDispatcher.ObjectClicked.Subscribe(_onClicked);
    }

    protected override void OnDisable()
    {
        if (eventDispatcher is not null && _onClicked is not null)
        {
            eventDispatcher.ObjectClicked.Unsubscribe(_onClicked);
        }
        eventDispatcher = null;
    }

    /// <summary>Some clickable was tapped; only this object's own counts.</summary>
    protected virtual void OnObjectClicked(Clickable2D clickable)
    {
        if (clickable == clickableObject)
        {
            Store();
        }
    }

    private void Store()
    {
        if (ItemInventoryTab.Instance is { } bar && bar.IsFullFor(Id))
        {
            Log.Warning(Inventory.NoEmptySlotWarning);
            SceneTool.ShowToast(LTLocalization.GetText(BarFullTextKey));
            return;
        }
        if (GameFacade.Instance is { } facade)
        {
            facade.StoreItem(Id.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Log.Warning($"'{Name}': no game facade on '{GameFacade.ObjectName}' to store item {Id}");
        }
        if (NeedHide)
        {
            SceneObject.SetActive(false);
        }
        if (Flowchart is not null)
        {
            var block = Flowchart.FindBlock(BlockName) ?? throw new InvalidOperationException($"flowchart '{Flowchart.Name}' has no block '{BlockName}'");
            block.Execute();
        }
    }
}
