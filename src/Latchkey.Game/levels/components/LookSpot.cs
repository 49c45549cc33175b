using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Flow;
using Latchkey.Flow.Events;
using Latchkey.Flow.Interaction;
using Latchkey.Game.Inventory;

namespace Latchkey.Game.Levels.Components;

/// <summary>
/// A place to look at an item closely. The room's drop block takes the item off the picked object
/// (ItemShowPanel) and calls Show with the kind's name; a tap on the close-up hides it and starts
/// PutBackBlock, whose SetPickItemPos returns the item to the bar.
/// </summary>
public sealed class LookSpot : Behaviour
{
    public List<LookSpotView> Views = new();

    public Flowchart? Flowchart;

    public string PutBackBlock = "";

    private LookSpotView? _shown;
    private Action<Clickable2D>? _onClicked;

    /// <summary>The close-up showing now, if any.</summary>
    public SceneObject? Showing => _shown?.View;

    /// <summary>Shows the close-up of a kind, given by name ("d_sdt") or number; an unknown kind shows nothing.</summary>
    public void Show(string kind)
    {
        if (!Enum.TryParse(kind, ignoreCase: false, out ItemType type) || !Enum.IsDefined(type))
        {
            Log.Warning($"look spot '{Name}' has no kind '{kind}'");
            return;
        }
        Hide();
        foreach (var view in Views)
        {
            if (view.Kind == type && view.View is not null)
            {
                _shown = view;
                view.View.SetActive(true);
                return;
            }
        }
        Log.Warning($"look spot '{Name}' has no close-up of {type}");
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
        if (_shown?.View is not { } view || !ReferenceEquals(clickable.SceneObject, view))
        {
            return;
        }
        Hide();
        if (PutBackBlock.Length > 0)
        {
            Flowchart?.ExecuteBlock(PutBackBlock);
        }
    }

    private void Hide()
    {
        _shown?.View?.SetActive(false);
        _shown = null;
    }
}
