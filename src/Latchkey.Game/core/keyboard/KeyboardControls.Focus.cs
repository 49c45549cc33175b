using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.UI;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Core;

public sealed partial class KeyboardControls
{
    /// <summary>Canvas units the ring stands out from its button on each side.</summary>
    private const float RingMargin = 10f;

    private readonly List<Button> _focusable = new(16);
    private Sprite? _ringSprite;
    private Image? _ring;
    private BasePanel? _focusPanel;
    private int _focusIndex = -1;

    /// <summary>The button the focus ring is on, or null when the keyboard has no focus (it starts without one).</summary>
    public Button? Focused => ReferenceEquals(_panels?.TopPanel, _focusPanel) && _focusIndex >= 0 && _focusIndex < _focusable.Count && IsLive(_focusable[_focusIndex]) && _ring is { } ring
        && ring.SceneObject.ActiveInHierarchy ? _focusable[_focusIndex] : null;

    /// <summary>Moves the ring to the next (or previous) button of the panel on top, in their order on the panel; wraps round.</summary>
    private bool MoveFocus(int step)
    {
        var top = _panels?.TopPanel;
        if (top is null)
        {
            return false;
        }
        var current = Focused;
        _focusable.Clear();
        CollectButtons(top.Transform, _focusable);
        if (_focusable.Count == 0)
        {
            HideRing();
            return false;
        }
        int at = current is null || !ReferenceEquals(top, _focusPanel) ? -1 : _focusable.IndexOf(current);
        _focusIndex = at < 0 ? (step > 0 ? 0 : _focusable.Count - 1) : (at + step + _focusable.Count) % _focusable.Count;
        _focusPanel = top;
        PutRingOn(_focusable[_focusIndex]);
        return true;
    }

    /// <summary>Enter or Space on the ring's button: a tap on it. Without a ring the key does nothing here.</summary>
    private bool PressFocused() => Focused is { } button && Press(button);

    private static void CollectButtons(Transform root, List<Button> into)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }
            if (child.SceneObject.GetComponent<Button>() is { } button && IsLive(button))
            {
                into.Add(button);
            }
            CollectButtons(child, into);
        }
    }

    private static bool IsLive(Button button) => button.IsActiveAndEnabled && button.IsInteractable();

    // The ring becomes the button's last child: it draws over the button, and goes when its panel closes.
    private void PutRingOn(Button button)
    {
        if (_ring is null || _ring.IsDestroyed)
        {
            var ring = new SceneObject("FocusRing");
            ring.AddComponent<RectTransform>();
            _ring = ring.AddComponent<Image>();
            _ring.Sprite = _ringSprite;
            _ring.Type = ImageType.Sliced;
            _ring.RaycastTarget = false;
        }
        var rect = _ring.SceneObject.RectTransform!;
        rect.SetParent(button.Transform, worldPositionStays: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(-RingMargin, -RingMargin);
        rect.OffsetMax = new Vector2(RingMargin, RingMargin);
        rect.LocalScale = Vector3.One;
        _ring.SceneObject.SetActive(true);
    }

    /// <summary>Another panel came on top: the ring goes, and Tab starts again on the new panel.</summary>
    private void DropStaleFocus()
    {
        if (_focusIndex >= 0 && !ReferenceEquals(_panels?.TopPanel, _focusPanel))
        {
            HideRing();
        }
    }

    private void HideRing()
    {
        _focusIndex = -1;
        if (_ring is not null && !_ring.IsDestroyed)
        {
            _ring.SceneObject.SetActive(false);
        }
    }
}
