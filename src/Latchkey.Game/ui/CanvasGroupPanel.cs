using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>
/// A panel switched by its canvas group: shown is opacity 1 and taking touches, hidden is neither. The
/// group is taken from the panel's object when the panel starts or first enters, whichever is first.
/// </summary>
public abstract class CanvasGroupPanel : BasePanel
{
    public CanvasGroup? canvasGroup;

    /// <summary>True between enter and exit.</summary>
    public bool IsShown => canvasGroup is { Alpha: > 0f, BlocksRaycasts: true };

    protected CanvasGroup Group => canvasGroup ??= GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException($"panel '{Name}' has no canvas group");

    protected override void Start()
    {
        _ = Group;
    }

    public override void OnEnter() => Show();

    public override void OnExit() => Hide();

    protected void Show()
    {
        var group = Group;
        group.Alpha = 1f;
        group.BlocksRaycasts = true;
    }

    protected void Hide()
    {
        var group = Group;
        group.BlocksRaycasts = false;
        group.Alpha = 0f;
    }

    /// <summary>Shows or hides the room mask of the game that hosts the panels.</summary>
    protected static void SetRoomMask(bool active) => IPanelHost.Current?.SetRoomMask(active);

    protected static void SetShown(Component? element, bool shown) => element?.SceneObject.SetActive(shown);
}
