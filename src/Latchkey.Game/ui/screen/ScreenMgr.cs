using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Platform;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>
/// On the root UI canvas: chooses where in the window the game's screen lies (letterboxed to the reference
/// shape when the window is wider), whether the UI keeps that screen's width or height, gives the room camera
/// its size, and at the end of the frame measures the canvas width. It adapts when created and again on every
/// change of the window's size (a resize, full screen) or of the interface scale.
/// </summary>
public sealed class ScreenMgr : Behaviour
{
    public static ScreenMgr? Instance;

    public CanvasScaler? canvasScaler;

    [SerializeField] private ScreenAdaptationEnum mScreenAdaptationEnum = ScreenAdaptationEnum.FixHeight;
    [SerializeField] private float m_MatchWidthOrHeight;
    [SerializeField] private float m_CameraSize;
    [SerializeField] private float m_UIScale;

    /// <summary>The colour of the bars beside a letterboxed screen; the scene gives the camera's backdrop colour.</summary>
    public Color BarColor = new(0.16f, 0.13f, 0.12f, 1f);

    /// <summary>
    /// The screen grows no larger than the reference size times the stored interface scale (a desktop window
    /// can be far larger than a phone); off, it fills the window's height as on a phone. Set in the scene.
    /// </summary>
    public bool ScaledScreen;

    /// <summary>Width of the canvas in UI units; 0 until the end of the first frame.</summary>
    public float CanvasWidth;

    private int _adaptedWidth;
    private int _adaptedHeight;
    private int _adaptedScale;

    /// <summary>Reference pixels per screen pixel along the matched axis.</summary>
    public float UIScale => m_UIScale;

    /// <summary>Counts the adaptations, so what depends on one can tell when to follow.</summary>
    public int Adaptations { get; private set; }

    /// <summary>The mode the next adaptation uses; set in the scene.</summary>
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

        Adapt();
    }

    protected override void Update()
    {
        var window = EngineRuntime.Current!.Platform.Window;
        if (canvasScaler is not null && (window.Width != _adaptedWidth || window.Height != _adaptedHeight
            || (ScaledScreen && WindowSettings.ScalePercent != _adaptedScale)))
        {
            Adapt();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private void Adapt()
    {
        var window = EngineRuntime.Current!.Platform.Window;
        _adaptedWidth = window.Width;
        _adaptedHeight = window.Height;
        _adaptedScale = ScaledScreen ? WindowSettings.ScalePercent : 0;
        float rx = canvasScaler!.ReferenceResolution.X;
        float ry = canvasScaler.ReferenceResolution.Y;
        ScreenViewport screen = ScaledScreen
            ? ScreenAdaptation.Viewport(rx, ry, window.Width, window.Height, _adaptedScale / 100f)
            : ScreenAdaptation.Viewport(rx, ry, window.Width, window.Height);
        window.SetViewport(screen, BarColor.ToRgba());

        ScreenAdaptation adaptation = ScreenAdaptation.Compute(mScreenAdaptationEnum, rx, ry, screen.Width, screen.Height);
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
        Adaptations++;
        StartRoutine(MeasureCanvasAtEndOfFrame());
    }

    // The canvas takes its size from the scaler during the frame's layout, so read it after drawing.
    private IEnumerator MeasureCanvasAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        CanvasWidth = SceneObject.RectTransform is { } rect ? rect.Rect.Width : 0f;
    }
}
