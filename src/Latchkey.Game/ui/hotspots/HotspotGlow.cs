using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>
/// While Space or the top bar's eye button is held, a faint halo sits round everything on the current
/// screen that a tap would reach now or that takes an item: furniture, pick-ups, look spots, drop
/// targets. Every one looks the same, so the halos show where to look, never what to do first.
/// </summary>
public sealed partial class HotspotGlow : Behaviour
{
    /// <summary>Above every room sprite, below the canvas: the bars and panels stay on top.</summary>
    public const int HaloOrder = 90;

    /// <summary>How much wider than the object's collider a halo spreads.</summary>
    public const float Spread = 1.15f;

    /// <summary>Faint: a halo over a dark room must not light it.</summary>
    private static readonly Color Faint = new(1f, 1f, 1f, 0.55f);

    public Button? Eye_Bt;

    public Sprite? Halo;

    /// <summary>Halos made at start: more than any screen has hotspots, so the scene does not grow with play.</summary>
    public const int PooledHalos = 32;

    private readonly List<Collider2D> _found = new(PooledHalos);
    private readonly List<Collider2D> _lit = new(PooledHalos);
    private readonly List<SpriteRenderer> _halos = new(PooledHalos);
    private Top_Panel? _bar;
    private SceneObject? _holder;

    /// <summary>A developer tool's hold (screenshots): the halos stay up as if Space were held.</summary>
    public static bool HeldByTool { get; set; }

    /// <summary>True while the halos are up.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The colliders lit in the last frame the halos were up.</summary>
    public IReadOnlyList<Collider2D> Lit => _lit;

    protected override void Start()
    {
        _bar = GetComponent<Top_Panel>();
        HaloAt(PooledHalos - 1);
        HideHalos(0);
    }

    protected override void Update()
    {
        if (Wanted())
        {
            FindHotspots();
            ShowHalos();
            IsShown = true;
        }
        else if (IsShown)
        {
            HideHalos(0);
            _lit.Clear();
            IsShown = false;
        }
    }

    protected override void OnDisable()
    {
        HideHalos(0);
        IsShown = false;
    }

    protected override void OnDestroy()
    {
        if (_holder is not null && !_holder.IsDestroyed)
        {
            Destroy(_holder);
        }
    }

    private bool Wanted()
    {
        if (_bar is not { IsShown: true } || EngineRuntime.Current is not { } runtime)
        {
            return false;
        }
        // A mini-game that reads the keys fires with Space; the glow leaves Space to it.
        return HeldByTool || (runtime.Platform.Input.IsKeyDown(Key.Space) && !KeyClaims.AnyActive) || Eye_Bt is { IsPressed: true };
    }

    private void ShowHalos()
    {
        for (var i = 0; i < _lit.Count; i++)
        {
            var halo = HaloAt(i);
            var bounds = _lit[i].Bounds;
            var picture = halo.LocalBounds.Size;
            halo.Transform.Position = new Vector3(bounds.Center, 0f);
            halo.Transform.LocalScale = new Vector3(
                MathF.Max(bounds.Width, 0.3f) * Spread / MathF.Max(picture.X, 1e-3f),
                MathF.Max(bounds.Height, 0.3f) * Spread / MathF.Max(picture.Y, 1e-3f), 1f);
            if (!halo.SceneObject.ActiveSelf)
            {
                halo.SceneObject.SetActive(true);
            }
        }
        HideHalos(_lit.Count);
    }

    private void HideHalos(int from)
    {
        for (var i = from; i < _halos.Count; i++)
        {
            if (_halos[i].SceneObject.ActiveSelf)
            {
                _halos[i].SceneObject.SetActive(false);
            }
        }
    }

    // Made at start and kept (a screen with more hotspots than the pool adds to it): holding the key allocates nothing.
    private SpriteRenderer HaloAt(int index)
    {
        while (_halos.Count <= index)
        {
            _holder ??= new SceneObject("HotspotHalos");
            var renderer = new SceneObject("HotspotHalo", _holder.Transform).AddComponent<SpriteRenderer>();
            renderer.Sprite = Halo;
            renderer.SortingOrder = HaloOrder;
            renderer.Color = Faint;
            _halos.Add(renderer);
        }
        return _halos[index];
    }
}
