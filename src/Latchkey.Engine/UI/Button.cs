namespace Latchkey.Engine.UI;

/// <summary>A control that runs its click listeners when the player taps it while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Runs the click listeners as a tap would (the keyboard's way in); false when the button is shown but deaf, or hidden.</summary>
    public bool Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return false;
        }
        OnClick.Invoke();
        return true;
    }
}
