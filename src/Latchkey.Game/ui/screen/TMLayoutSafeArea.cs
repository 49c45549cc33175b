using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;

namespace Latchkey.Game.Ui;

/// <summary>On a UI rectangle stretched over the canvas: shrinks it once, at start, to the screen's safe area.</summary>
public sealed class TMLayoutSafeArea : Behaviour
{
    [SerializeField] private RectTransform? m_RectTransform;

    protected override void Start()
    {
        m_RectTransform ??= SceneObject.RectTransform;
        if (m_RectTransform is null || ScreenMgr.Instance is not { } screen)
        {
            Log.Error($"TMLayoutSafeArea: '{Name}' needs a rect transform and a ScreenMgr on the canvas");
            return;
        }

        // Keep the rectangle's depth on the canvas. Restoring x and y as well would slide it back to its
        // old centre and, under a notch larger than the bar below, overlap the notch.
        float depth = m_RectTransform.LocalPosition.Z;
        var window = EngineRuntime.Current!.Platform.Window;
        SafeAreaOffsets offsets = SafeAreaOffsets.Compute(window.SafeArea, window.Width, window.Height, screen.UIScale);
        m_RectTransform.OffsetMin = offsets.Min;
        m_RectTransform.OffsetMax = offsets.Max;
        var placed = m_RectTransform.LocalPosition;
        m_RectTransform.LocalPosition = placed with { Z = depth };
    }
}
