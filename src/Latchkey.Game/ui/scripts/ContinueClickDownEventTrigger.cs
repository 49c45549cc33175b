using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>
/// Fires <see cref="onContinuePress"/> every frame while a finger stays on the element past
/// <see cref="durationThreshold"/> seconds of game time. A tap released before any repeat fires
/// <see cref="onClick"/>; a hold that repeated does not also count as a tap.
/// </summary>
public sealed class ContinueClickDownEventTrigger : Behaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    public float durationThreshold = 0.1f;

    /// <summary>When true, leaving the element ends the hold; otherwise it lasts until the finger lifts.</summary>
    public bool EnablePointerExit = true;

    public UIEvent onContinuePress { get; } = new();

    public UIEvent onClick { get; } = new();

    public bool isPointerDown;

    public bool longPressTriggered;

    public float timePressStarted;

    // Every press arms the repeat, so "armed" cannot tell a tap from a hold: this says whether it fired.
    private bool repeated;

    protected override void Update()
    {
        if (isPointerDown && longPressTriggered && Time.GameTime - timePressStarted > durationThreshold)
        {
            repeated = true;
            onContinuePress.Invoke();
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        timePressStarted = Time.GameTime;
        isPointerDown = true;
        longPressTriggered = true;
        repeated = false;
    }

    public void OnPointerUp(PointerEventData eventData) => isPointerDown = false;

    public void OnPointerExit(PointerEventData eventData)
    {
        if (EnablePointerExit)
        {
            isPointerDown = false;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!repeated)
        {
            onClick.Invoke();
        }
    }
}
