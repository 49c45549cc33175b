using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;

namespace Latchkey.Game.Ui;

/// <summary>
/// On a UI rectangle stretched over the canvas: shrinks it at start to the screen's safe area, and again
/// whenever the screen manager has adapted to a new window size (its UI scale and screen change with it).
/// </summary>
public sealed class TMLayoutSafeArea : Behaviour
{
    [SerializeField] private RectTransform? m_RectTransform;

    private int _appliedAdaptation = -1;

    protected override void Start()
    {
        m_RectTransform ??= SceneObject.RectTransform;
        if (m_RectTransform is null || ScreenMgr.Instance is null)
        {
            Log.Error($"TMLayoutSafeArea: '{Name}' needs a rect transform and a ScreenMgr on the canvas");
            return;
        }

        Apply(ScreenMgr.Instance);
    }

    protected override void Update()
    {
        if (m_RectTransform is not null && ScreenMgr.Instance is { } screen && screen.Adaptations != _appliedAdaptation)
        {
            Apply(screen);
        }
    }

    private void Apply(ScreenMgr screen)
    {
        _appliedAdaptation = screen.Adaptations;
        // Keep the rectangle's depth on the canvas. Restoring x and y as well would slide it back to its
        // old centre and, under a notch larger than the bar below, overlap the notch.
        float depth = m_RectTransform!.LocalPosition.Z;
        var window = EngineRuntime.Current!.Platform.Window;
        var viewport = window.Viewport;
        var area = viewport.SafeAreaWithin(window.SafeArea, window.Height);
        SafeAreaOffsets offsets = SafeAreaOffsets.Compute(area, viewport.Width, viewport.Height, screen.UIScale);
        m_RectTransform.OffsetMin = offsets.Min;
        m_RectTransform.OffsetMax = offsets.Max;
        var placed = m_RectTransform.LocalPosition;
        m_RectTransform.LocalPosition = placed with { Z = depth };
    }
}
