using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;
using static Latchkey.Game.Ads.Desktop.HouseAdWidgets;

namespace Latchkey.Game.Ui;

/// <summary>
/// The desktop's toast: a dark rounded strip with light text near the bottom of the screen, on its own canvas
/// above everything, taking no touches. It stays for a while in real time (a paused game still shows it),
/// then fades out; a new toast replaces the one showing. Kept across scenes; one per engine.
/// </summary>
public sealed class ToastView : Behaviour
{
    public const string ObjectName = "Toasts";

    /// <summary>Above the house ads.</summary>
    public const int CanvasOrder = 1010;

    /// <summary>Seconds a toast stays, the fade included: a long toast on a phone.</summary>
    public const float ShowSeconds = 3.5f;

    public const float FadeSeconds = 0.5f;

    private static ToastView? current;
    private static EngineRuntime? currentRuntime;

    private SceneObject strip = null!;
    private CanvasGroup group = null!;
    private Text label = null!;
    private float secondsLeft;

    /// <summary>The text showing, or null when no toast is on screen.</summary>
    public string? Showing => strip.ActiveSelf ? label.Value : null;

    /// <summary>The view of the running engine, made on first ask.</summary>
    public static ToastView Ensure()
    {
        return EnsureOverlay(ref current, ref currentRuntime, ObjectName, CanvasOrder);
    }

    protected override void Awake()
    {
        // Above the banner strip and the home panel's corner buttons.
        var rect = Rect(Transform, "Toast", new Vector2(0.5f, 0f), new Vector2(620f, 110f), new Vector2(0f, 300f));
        Panel(rect, Strip, blocksTouches: false, StripSprite);
        group = rect.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        label = Label(rect.Transform, "Text", new Vector2(560f, 90f), Vector2.Zero, 30f, Color.White, "");
        strip = rect.SceneObject;
        strip.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    public void Show(string text)
    {
        label.Value = text;
        secondsLeft = ShowSeconds;
        group.Alpha = 1f;
        strip.SetActive(true);
    }

    protected override void Update()
    {
        if (!strip.ActiveSelf)
        {
            return;
        }
        secondsLeft -= Time.UnscaledDeltaTime;
        if (secondsLeft <= 0f)
        {
            strip.SetActive(false);
            return;
        }
        group.Alpha = Math.Min(1f, secondsLeft / FadeSeconds);
    }
}
