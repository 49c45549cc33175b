using System.Runtime.CompilerServices;
using Latchkey.Engine.UI;

namespace Latchkey.Engine;

/// <summary>
/// What one runtime draws: its cameras, sprite renderers and canvases. Made on first use and plugged into
/// the frame: canvases are laid out after the input poll and after LateUpdate, the draw pass runs in the
/// draw slot, and the pointer event system comes with it.
/// </summary>
internal sealed partial class RenderSystem : IFrameStage
{
    private static readonly ConditionalWeakTable<EngineRuntime, RenderSystem> s_systems = new();

    private readonly EngineRuntime _runtime;
    private readonly List<Camera> _cameras = new();
    private readonly List<SpriteRenderer> _sprites = new(256);
    private readonly List<Canvas> _canvases = new(2);

    private RenderSystem(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.Stages.Add(FrameSlot.Input, this, -1000);
        runtime.Stages.Add(FrameSlot.LateUpdate, this, 1000);
        runtime.Stages.Add(FrameSlot.Draw, this);
        EventSystem.For(runtime);
    }

    public static RenderSystem For(EngineRuntime runtime) => s_systems.GetValue(runtime, static r => new RenderSystem(r));

    public EngineRuntime Runtime => _runtime;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
            {
                if (_cameras[i].SceneObject.CompareTag(Camera.MainCameraTag))
                {
                    return _cameras[i];
                }
            }
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    public void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
        LayoutCanvases();
    }

    public void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    public void AddSprite(SpriteRenderer sprite)
    {
        if (sprite._slot >= 0)
        {
            return;
        }
        sprite._slot = _sprites.Count;
        _sprites.Add(sprite);
    }

    /// <summary>Swap-remove: the list's order does not matter, the draw sort decides.</summary>
    public void RemoveSprite(SpriteRenderer sprite)
    {
        int slot = sprite._slot;
        if (slot < 0)
        {
            return;
        }
        int last = _sprites.Count - 1;
        var moved = _sprites[last];
        _sprites[slot] = moved;
        moved._slot = slot;
        _sprites.RemoveAt(last);
        sprite._slot = -1;
    }

    public void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    public void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    public void Run(FrameSlot slot)
    {
        switch (slot)
        {
            case FrameSlot.Input:
                LayoutCanvases();
                break;
            case FrameSlot.LateUpdate:
                LayoutCanvases();
                if (MainCamera is { } camera)
                {
                    _runtime.ClearColor = camera.BackgroundColor;
                }
                break;
            case FrameSlot.Draw:
                Draw();
                break;
        }
    }

    /// <summary>Fits every canvas to the main camera's view; a canvas changes nothing when its inputs did not change.</summary>
    public void LayoutCanvases()
    {
        var camera = MainCamera;
        if (camera is null)
        {
            return;
        }
        int width = camera.PixelWidth;
        int height = camera.PixelHeight;
        for (int i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].FitTo(camera, width, height);
        }
    }
}
