using Latchkey.Engine.Diagnostics;

namespace Latchkey.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: each layer runs one state's clip in game time,
/// driving local position, z rotation, scale, the tint of colour targets and the sprite of sprite targets,
/// and sending the clip's events by name. Bool parameters switch states through the layer's transitions.
/// Layers enter their default state the first time the animator is enabled; disabling pauses it.
/// </summary>
public sealed partial class Animator : Behaviour
{
    [SerializeField] private AnimatorController? controller;

    private AnimatorController? _boundController;
    private LayerPlayback[] _layers = Array.Empty<LayerPlayback>();
    private bool[] _bools = Array.Empty<bool>();
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new();

    static Animator()
    {
        AnimatorControllerReader.RegisterResourceKind();
    }

    /// <summary>The data played. Setting another one starts it afresh (parameters at their starting values).</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            EnsureBound();
        }
    }

    /// <summary>Multiplier of the clip time of every layer.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => EnsureBound() ? _layers.Length : 0;

    /// <summary>Starts a state from normalizedTime (0: its start, 1: its end). Layer -1 finds the first layer that has it.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        if (!EnsureBound())
        {
            Log.Warning($"animator on '{Name}' has no controller; cannot play '{stateName}'");
            return;
        }
        for (int i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer)
            {
                continue;
            }
            var state = controller!.Layers[i].FindState(stateName);
            if (state is not null)
            {
                Enter(i, state, normalizedTime);
                return;
            }
        }
        Log.Warning($"animator on '{Name}': controller '{controller!.Name}' has no state '{stateName}'" + (layer >= 0 ? $" on layer {layer}" : ""));
    }

    public void SetBool(string name, bool value)
    {
        int index = ParameterOrWarn(name);
        if (index >= 0)
        {
            _bools[index] = value;
        }
    }

    public bool GetBool(string name)
    {
        int index = ParameterOrWarn(name);
        return index >= 0 && _bools[index];
    }

    /// <summary>The name of the state the layer plays, or null.</summary>
    public string? CurrentStateName(int layer = 0) => EnsureBound() && layer < _layers.Length ? _layers[layer].State?.Name : null;

    /// <summary>Clip time over clip length of the layer's state (1 at the end of a clip that holds).</summary>
    public float NormalizedTime(int layer = 0)
    {
        if (!EnsureBound() || layer >= _layers.Length || _layers[layer].State is not { } state)
        {
            return 0f;
        }
        float length = state.Clip.Length;
        return length <= 0f ? 1f : _layers[layer].Time / length;
    }

    protected override void OnEnable()
    {
        if (!EnsureBound())
        {
            return;
        }
        for (int i = 0; i < _layers.Length; i++)
        {
            var layer = controller!.Layers[i];
            if (_layers[i].State is null && layer.DefaultState is { } name && layer.FindState(name) is { } state)
            {
                Enter(i, state, 0f);
            }
        }
    }

    protected override void Update() => Advance(Time.DeltaTime * Speed);

    private int ParameterOrWarn(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        int index = EnsureBound() ? controller!.ParameterIndex(name) : -1;
        if (index < 0)
        {
            Log.Warning($"animator on '{Name}': no parameter '{name}'");
        }
        return index;
    }

    /// <summary>Builds the playback for the controller when it changed (or was set by data); false without one.</summary>
    private bool EnsureBound()
    {
        if (ReferenceEquals(controller, _boundController))
        {
            return controller is not null;
        }
        _boundController = controller;
        _bindings.Clear();
        if (controller is null)
        {
            _layers = Array.Empty<LayerPlayback>();
            _bools = Array.Empty<bool>();
            return false;
        }
        _layers = new LayerPlayback[controller.Layers.Count];
        for (int i = 0; i < _layers.Length; i++)
        {
            _layers[i] = new LayerPlayback();
        }
        _bools = new bool[controller.Parameters.Count];
        for (int i = 0; i < _bools.Length; i++)
        {
            _bools[i] = controller.Parameters[i].Value;
        }
        return true;
    }
}
