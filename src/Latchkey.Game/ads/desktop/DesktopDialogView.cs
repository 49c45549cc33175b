using System.Numerics;
using Latchkey.Engine;
using TMPluginSDK;
using static Latchkey.Game.Ads.Desktop.HouseAdWidgets;

namespace Latchkey.Game.Ads.Desktop;

/// <summary>
/// The desktop's native dialogs: a card over everything with the message and a close button. One shows at
/// a time; a newer dialog takes the card and the older one counts as dismissed. Closing reports back to the
/// dialog manager with the dialog's id.
/// </summary>
public sealed class DesktopDialogView : Behaviour, ITMDialogPlatform
{
    public const string ObjectName = "NativeDialogs";

    /// <summary>Above the house ads.</summary>
    public const int CanvasOrder = HouseAdView.CanvasOrder + 1;

    private static DesktopDialogView? current;
    private static EngineRuntime? currentRuntime;

    private SceneObject card = null!;
    private Latchkey.Engine.UI.Text title = null!;
    private Latchkey.Engine.UI.Text message = null!;
    private Latchkey.Engine.UI.Text closeLabel = null!;
    private int nextId;

    /// <summary>The dialog on screen, or −1.</summary>
    public int ShownId { get; private set; } = -1;

    public string ShownMessage => message.Value;

    public static DesktopDialogView Ensure() => EnsureOverlay(ref current, ref currentRuntime, ObjectName, CanvasOrder);

    protected override void Awake()
    {
        var dim = Fill(Transform, "Dim");
        Panel(dim, HouseAdWidgets.Dim, blocksTouches: true);
        card = dim.SceneObject;
        var box = Rect(dim.Transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(600f, 460f), Vector2.Zero);
        Panel(box, HouseAdWidgets.Card, blocksTouches: true, CardSprite);
        title = Label(box.Transform, "Title", new Vector2(520f, 70f), new Vector2(0f, 170f), 40f, Ink, "");
        message = Label(box.Transform, "Message", new Vector2(520f, 220f), new Vector2(0f, 40f), 40f, Ink, "");
        var close = TextButton(box.Transform, "Close", new Vector2(0f, -150f), "", CloseShown);
        closeLabel = close.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Latchkey.Engine.UI.Text>()!;
        card.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    public int ShowDialogClose(string title, string msg, string close)
    {
        if (ShownId != -1)
        {
            TMDialogManager.SP.OnDialogClosed(ShownId, false);
        }

        ShownId = ++nextId;
        this.title.Value = title;
        message.Value = msg;
        closeLabel.Value = close;
        card.SetActive(true);
        return ShownId;
    }

    public void DissmissDialog(int id)
    {
        if (id == ShownId)
        {
            ShownId = -1;
            card.SetActive(false);
        }
    }

    /// <summary>The close button.</summary>
    public void CloseShown()
    {
        int id = ShownId;
        if (id == -1)
        {
            return;
        }

        ShownId = -1;
        card.SetActive(false);
        TMDialogManager.SP.OnDialogClosed(id, false);
    }
}
