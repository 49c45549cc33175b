using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Ads;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Core;

/// <summary>
/// The keyboard's way through the game: each key presses the button a player would tap (so a hidden arrow
/// or a masked bar stays out of reach), picks a slot, or closes the panel on top. Back is offered to the
/// exit flow's owner first; what this does not take goes on to the exit dialog.
/// </summary>
public sealed partial class KeyboardControls : Behaviour
{
    private Func<bool>? _back;
    private UIManager? _panels;
    private Top_Panel? _topBar;
    private IInventoryBar? _bar;

    /// <summary>Given by the facade that adds it: the panel stack, the top bar, the inventory bar and the focus ring's picture.</summary>
    public void Attach(UIManager panels, Top_Panel? topBar, IInventoryBar? bar, Latchkey.Engine.Resources.Sprite? focusRing)
    {
        _ringSprite = focusRing;
        _panels = panels;
        _topBar = topBar;
        _bar = bar;
    }

    protected override void OnEnable()
    {
        _back ??= Back;
        SdkExit.BackTaker = _back;
    }

    protected override void OnDisable()
    {
        if (SdkExit.BackTaker == _back)
        {
            SdkExit.BackTaker = null;
        }
    }

    protected override void Update()
    {
        if (EngineRuntime.Current is not { } runtime)
        {
            return;
        }
        DropStaleFocus();
        if (KeyClaims.AnyActive)
        {
            return;
        }
        var input = runtime.Platform.Input;
        var from = 0;
        while (KeyMap.Pressed(input, from, out from) is { } binding)
        {
            // The exit flow reads Back itself and asks us first.
            if (binding.Command != KeyCommand.Back)
            {
                Run(binding);
            }
        }
    }

    /// <summary>Does what the key asks; true when something took it.</summary>
    public bool Run(KeyBinding binding) => binding.Command switch
    {
        KeyCommand.Back => Back(),
        KeyCommand.PreviousScreen => RoomInFront() && Press(TopBar()?.LMove_Bt),
        KeyCommand.NextScreen => RoomInFront() && Press(TopBar()?.RMove_Bt),
        KeyCommand.Slot => RoomInFront() && PickSlot(binding.Slot),
        KeyCommand.Menu => IsOnTop(nameof(UIPanelType.CaiDan_Panel)) ? Back() : RoomInFront() && PressOnTopBar("CaiDan_Bt"),
        KeyCommand.Hint => IsOnTop(nameof(UIPanelType.TiShi_Mall_Panel)) ? Back() : RoomInFront() && PressOnTopBar("TiShi_Bt"),
        KeyCommand.FocusNext => MoveFocus(1),
        KeyCommand.FocusPrevious => MoveFocus(-1),
        KeyCommand.PressFocused => PressFocused(),
        _ => false,
    };

    /// <summary>Closes the panel on top the way its own close button does; false when the top panel has none (the room, home).</summary>
    public bool Back()
    {
        var top = _panels?.TopPanel;
        if (top is null || BackButtonOf(top.SceneObject.Name) is not { } name)
        {
            return false;
        }
        return Press(FindButton(top.Transform, name));
    }

    /// <summary>In a level with no panel over the room: the top bar or the bar is the top of the stack.</summary>
    private bool RoomInFront() =>
        _panels?.TopPanel?.SceneObject.Name is nameof(UIPanelType.Top_Panel) or nameof(UIPanelType.ItemInventoryTab_Panel) or nameof(UIPanelType.AD_Panel)
        && TopBar() is { IsShown: true };

    private bool IsOnTop(string panelName) => _panels?.TopPanel?.SceneObject.Name == panelName;

    private Top_Panel? TopBar() => _topBar;

    private bool PressOnTopBar(string name) => TopBar() is { } bar && Press(FindButton(bar.Transform, name));

    private static bool Press(Button? button) => button is not null && CanvasGroup.AllowsInteraction(button.SceneObject) && button.Press();

    private bool PickSlot(int index) => _bar is { } bar && bar.SelectSlot(index);

    /// <summary>The active button of that name under the root, depth first; null when it is hidden or missing.</summary>
    internal static Button? FindButton(Transform root, string name)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }
            if (child.SceneObject.Name == name && child.SceneObject.GetComponent<Button>() is { } button)
            {
                return button;
            }
            if (FindButton(child, name) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }
}
