using System.Numerics;

namespace Latchkey.Engine.UI;

/// <summary>
/// A left-to-right value control. Pressing or dragging on its track sets the value from the pointer and
/// tells the listeners it came from the player; setting Value from code tells them it did not, and
/// SetValueWithoutNotify tells nobody. The fill rect's right anchor and the handle's anchors follow the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    [SerializeField] private float _min;
    [SerializeField] private float _max = 1f;
    [SerializeField] private float _value;
    [SerializeField] private bool _wholeNumbers;

    public SliderEvent OnValueChanged { get; } = new();

    /// <summary>Stretched from the track's left edge to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value along its parent's width.</summary>
    public RectTransform? HandleRect { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            SetValueWithoutNotify(_value);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            SetValueWithoutNotify(_value);
        }
    }

    /// <summary>Values snap to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            SetValueWithoutNotify(_value);
        }
    }

    /// <summary>The value; setting it notifies the listeners with byPlayer false when it changes.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true, byPlayer: false);
    }

    /// <summary>The value as 0..1 between MinValue and MaxValue.</summary>
    public float NormalizedValue
    {
        get => MathUtil.InverseLerp(_min, _max, _value);
        set => Value = MathUtil.Lerp(_min, _max, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false, byPlayer: false);

    protected override void OnEnable() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        SetFromPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData);

    private void SetFromPointer(PointerEventData eventData)
    {
        if (!IsInteractable() || Camera.Main is not { } camera)
        {
            return;
        }
        var track = HandleRect?.Parent as RectTransform ?? FillRect?.Parent as RectTransform ?? SceneObject.RectTransform;
        if (track is null)
        {
            return;
        }
        var world = camera.ScreenToWorldPoint(new Vector3(eventData.Position, track.Position.Z - camera.Transform.Position.Z));
        var local = track.InverseTransformPoint(world);
        var rect = track.Rect;
        float t = MathUtil.InverseLerp(rect.XMin, rect.XMax, local.X);
        Set(MathUtil.LerpUnclamped(_min, _max, t), notify: true, byPlayer: true);
    }

    private void Set(float value, bool notify, bool byPlayer)
    {
        float low = MathF.Min(_min, _max), high = MathF.Max(_min, _max);
        value = MathUtil.Clamp(value, low, high);
        if (_wholeNumbers)
        {
            value = MathF.Round(value);
        }
        bool changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value, byPlayer);
        }
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (FillRect is { } fill)
        {
            fill.AnchorMin = new Vector2(0f, fill.AnchorMin.Y);
            fill.AnchorMax = new Vector2(n, fill.AnchorMax.Y);
        }
        if (HandleRect is { } handle)
        {
            handle.AnchorMin = new Vector2(n, handle.AnchorMin.Y);
            handle.AnchorMax = new Vector2(n, handle.AnchorMax.Y);
        }
    }
}
