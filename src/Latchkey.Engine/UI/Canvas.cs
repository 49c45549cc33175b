using System.Numerics;
using Latchkey.Engine.Platform;

namespace Latchkey.Engine.UI;

/// <summary>
/// The UI root in front of the main camera. Its rect is the screen in canvas units (screen size over the
/// scaler's factor), centred on the camera at PlaneDistance, and scaled so it fills the camera's view:
/// under the camera size Ry / 200 one canvas unit is 0.01 world unit, so every UI element has a world
/// position. It is one entry of the frame's draw sort (its layer, order, and its depth) and draws its
/// subtree in hierarchy order, later siblings on top, inactive subtrees skipped, group alpha multiplied,
/// the children of a rect mask clipped to it.
/// A canvas below another canvas is part of that canvas's tree.
/// </summary>
public sealed class Canvas : Behaviour
{
    internal readonly long Sequence = DrawKey.NextSequence();
    private RenderSystem? _system;
    private bool _registered;
    private FitInputs _fitted;

    public int SortingLayerId { get; set => SetDrawn(ref field, value); }

    public string SortingLayerName
    {
        get => SortingLayer.IdToName(SortingLayerId) ?? SortingLayer.DefaultName;
        set => SortingLayerId = SortingLayer.RequireId(value);
    }

    public int SortingOrder { get; set => SetDrawn(ref field, value); }

    /// <summary>World distance in front of the camera.</summary>
    public float PlaneDistance { get; set => SetDrawn(ref field, value); } = 100f;

    /// <summary>Screen pixels per canvas unit, from the last fit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => SceneObject.RectTransform
        ?? throw new InvalidOperationException($"canvas '{Name}' has no rect transform");

    internal DrawKey Key => new(SortingLayer.ValueOf(SortingLayerId), SortingOrder, Transform.Position.Z, Sequence);

    protected override void Awake()
    {
        if (SceneObject.RectTransform is null)
        {
            SceneObject.AddComponent<RectTransform>();
        }
    }

    protected override void OnEnable()
    {
        var parent = Transform.Parent;
        if (parent is not null && parent.SceneObject.GetComponentInParent<Canvas>() is not null)
        {
            return;
        }
        _system = RenderSystem.For(SceneObject.Runtime);
        _system.AddCanvas(this);
        _registered = true;
        _fitted = default;
        _system.LayoutCanvases();
    }

    protected override void OnDisable()
    {
        if (_registered)
        {
            _system?.RemoveCanvas(this);
            _registered = false;
        }
    }

    /// <summary>Sizes and places the root rect for the camera and screen; nothing changes when neither did.</summary>
    internal void FitTo(Camera camera, int screenWidth, int screenHeight)
    {
        var scaler = SceneObject.GetComponent<CanvasScaler>();
        float factor = scaler is { IsActiveAndEnabled: true } ? scaler.ComputeScaleFactor(screenWidth, screenHeight) : 1f;
        var inputs = new FitInputs(camera.Transform.Position, camera.OrthographicSize, screenWidth, screenHeight, factor, PlaneDistance);
        if (inputs == _fitted || screenHeight <= 0)
        {
            return;
        }
        _fitted = inputs;
        ScaleFactor = factor;
        if (scaler is not null)
        {
            scaler.ScaleFactor = factor;
        }

        var rect = RectTransform;
        var size = new Vector2(screenWidth / factor, screenHeight / factor);
        float unit = 2f * camera.OrthographicSize / size.Y;
        var position = inputs.CameraPosition + new Vector3(0f, 0f, PlaneDistance);
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.LocalRotation = Quaternion.Identity;
        if (rect.Parent is { } parent)
        {
            var parentScale = parent.LossyScale;
            rect.LocalScale = new Vector3(unit / parentScale.X, unit / parentScale.Y, unit / parentScale.Z);
            rect.Position = position;
        }
        else
        {
            rect.LocalScale = new Vector3(unit, unit, unit);
            rect.LocalPosition = position;
        }
    }

    internal void DrawTree(IGraphics graphics, in ScreenProjection projection) =>
        DrawNode(Transform, 1f, graphics, projection);

    private static void DrawNode(Transform node, float alpha, IGraphics graphics, in ScreenProjection projection)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        var components = obj._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
            }
        }
        if (alpha <= 0f)
        {
            return;
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                graphic.Draw(graphics, projection, alpha);
            }
        }
        var children = node._children;
        if (children.Count == 0)
        {
            return;
        }
        var mask = RectMask.On(obj);
        mask?.BeginClip(graphics, projection);
        for (int i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], alpha, graphics, projection);
        }
        if (mask is not null)
        {
            graphics.EndClip();
        }
    }

    private readonly record struct FitInputs(Vector3 CameraPosition, float Size, int Width, int Height, float Factor, float Distance);
}
