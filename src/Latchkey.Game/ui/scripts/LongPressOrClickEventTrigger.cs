using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>
/// Tells a long press from a tap: a finger held past <see cref="durationThreshold"/> seconds of game time
/// fires <see cref="onLongPress"/> once; a release before that fires <see cref="onClick"/>. Sliding off the
/// element ends the press with neither.
/// </summary>
public sealed class LongPressOrClickEventTrigger : Behaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    public float durationThreshold = 1f;

    public UIEvent onLongPress { get; } = new();

    public UIEvent onClick { get; } = new();

    public bool isPointerDown;

    public bool longPressTriggered;

    public float timePressStarted;

    protected override void Update()
    {
        if (isPointerDown && !longPressTriggered && Time.GameTime - timePressStarted > durationThreshold)
        {
            longPressTriggered = true;
            onLongPress.Invoke();
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        timePressStarted = Time.GameTime;
        isPointerDown = true;
        longPressTriggered = false;
    }

    public void OnPointerUp(PointerEventData eventData) => isPointerDown = false;

    public void OnPointerExit(PointerEventData eventData) => isPointerDown = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!longPressTriggered)
        {
            onClick.Invoke();
        }
    }
}
