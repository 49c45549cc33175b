using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>
/// On the root UI canvas: at creation chooses whether the UI keeps the screen's width or height, gives the
/// room camera its size, and at the end of the first frame measures the canvas width. Runs once; a later
/// window resize keeps the start-up choice.
/// </summary>
public sealed class ScreenMgr : Behaviour
{
    public static ScreenMgr? Instance;

    public CanvasScaler? canvasScaler;

    [SerializeField] private ScreenAdaptationEnum mScreenAdaptationEnum = ScreenAdaptationEnum.FixHeight;
    [SerializeField] private float m_MatchWidthOrHeight;
    [SerializeField] private float m_CameraSize;
    [SerializeField] private float m_UIScale;

    /// <summary>Width of the canvas in UI units; 0 until the end of the first frame.</summary>
    public float CanvasWidth;

    /// <summary>Reference pixels per screen pixel along the matched axis.</summary>
    public float UIScale => m_UIScale;

    /// <summary>The mode the next creation adapts by; set in the scene.</summary>
    public ScreenAdaptationEnum Mode
    {
        get => mScreenAdaptationEnum;
        set => mScreenAdaptationEnum = value;
    }

    /// <summary>The match currently on the canvas scaler (0 width, 1 height).</summary>
    public float GetMatchWidthOrHeight() => canvasScaler?.MatchWidthOrHeight ?? m_MatchWidthOrHeight;

    protected override void Awake()
    {
        Instance = this;
        canvasScaler = GetComponent<CanvasScaler>();
        if (canvasScaler is null)
        {
            Log.Error($"ScreenMgr: '{Name}' has no CanvasScaler; the UI keeps its scene layout");
            return;
        }

        var window = EngineRuntime.Current!.Platform.Window;
        ScreenAdaptation adaptation = ScreenAdaptation.Compute(
            mScreenAdaptationEnum, canvasScaler.ReferenceResolution.X, canvasScaler.ReferenceResolution.Y, window.Width, window.Height);
        m_MatchWidthOrHeight = adaptation.Match;
        m_UIScale = adaptation.UIScale;
        m_CameraSize = adaptation.CameraSize;

        if (Camera.Main is { } camera)
        {
            camera.OrthographicSize = m_CameraSize;
        }
        else
        {
            Log.Warning("ScreenMgr: no main camera to size");
        }

        canvasScaler.MatchWidthOrHeight = m_MatchWidthOrHeight;
        StartRoutine(MeasureCanvasAtEndOfFrame());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    // The canvas takes its size from the scaler during the frame's layout, so read it after drawing.
    private IEnumerator MeasureCanvasAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        CanvasWidth = SceneObject.RectTransform is { } rect ? rect.Rect.Width : 0f;
    }
}
