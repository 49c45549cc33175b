namespace Latchkey.Engine.UI;

/// <summary>
/// Base of the UI controls the player operates (buttons, sliders): an Interactable switch (also turned off
/// by canvas groups above), and a colour tint on the target graphic for normal, pressed and disabled.
/// A press on it makes it the event system's selected object.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerReactive
{
    private bool _pressed;
    private bool _pointerInside;
    [SerializeField] private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic the tints go to; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ??= SceneObject.GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Interactable here and not switched off by a canvas group above.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    bool IPointerReactive.ReactsToPointer => IsInteractable();

    /// <summary>True while the player holds the pointer down on it.</summary>
    public bool IsPressed => _pressed && _pointerInside && IsInteractable();

    protected override void OnDisable()
    {
        _pressed = false;
        _pointerInside = false;
        if (TargetGraphic is { } graphic)
        {
            graphic.TransitionTint = Color.White;
        }
    }

    protected override void LateUpdate() => ApplyTint();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _pressed = true;
        _pointerInside = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => _pointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => _pointerInside = false;

    private void ApplyTint()
    {
        if (TargetGraphic is not { } graphic)
        {
            return;
        }
        var colors = Colors;
        graphic.TransitionTint = !IsInteractable() ? colors.Disabled : IsPressed ? colors.Pressed : colors.Normal;
    }
}
