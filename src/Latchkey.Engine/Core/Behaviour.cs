namespace Latchkey.Engine;

/// <summary>
/// A component with an enabled flag and the per-frame life steps. Awake runs once when the object is
/// first active (even if disabled); OnEnable/OnDisable on every change of active-and-enabled; Start once
/// before the first Update it gets; Update/LateUpdate each frame and FixedUpdate each 0.02 s step of game
/// time while active and enabled; OnDestroy at the end of the frame of a destroy (only if it woke).
/// Later systems add their own hooks in partial files of this class (triggers, pointer events).
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool _enableCalled;
    internal bool _startQueued;
    internal int _routineCount;
    internal int _invokeCount;
    internal readonly BehaviourTypeInfo TypeInfo;

    protected Behaviour()
    {
        TypeInfo = BehaviourTypeInfo.Of(GetType());
    }

    /// <summary>Enabled behaviours on active objects run; toggling runs OnEnable/OnDisable (routines keep running).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            ThrowIfDestroyed(value ? "enable it" : "disable it");
            _enabled = value;
            if (!value)
            {
                if (_enableCalled)
                {
                    Disable();
                }
            }
            else if (!_enableCalled && State != LifeState.Created && SceneObject.ActiveInHierarchy)
            {
                Enable();
            }
        }
    }

    /// <summary>Enabled and on an active object (and woken): it gets Update.</summary>
    public bool IsActiveAndEnabled => _enableCalled;

    /// <summary>Called once, when the object is first active (or at once when added to an active object).</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Called once before the first Update (and FixedUpdate) this behaviour gets.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    /// <summary>Called once per fixed step of <see cref="Time.FixedDeltaTime"/> game seconds.</summary>
    protected virtual void FixedUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Called when the behaviour or its object is destroyed, if it ever woke.</summary>
    protected virtual void OnDestroy() { }

    internal void RunStart()
    {
        State = LifeState.Started;
        try { Start(); }
        catch (Exception e) when (SceneObject.Runtime.ShouldSwallow(e, this, nameof(Start))) { }
    }

    internal void RunUpdate()
    {
        try { Update(); }
        catch (Exception e) when (SceneObject.Runtime.ShouldSwallow(e, this, nameof(Update))) { }
    }

    internal void RunLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception e) when (SceneObject.Runtime.ShouldSwallow(e, this, nameof(LateUpdate))) { }
    }

    internal void RunFixedUpdate()
    {
        try { FixedUpdate(); }
        catch (Exception e) when (SceneObject.Runtime.ShouldSwallow(e, this, nameof(FixedUpdate))) { }
    }

    internal override void OnObjectActivated()
    {
        if (State == LifeState.Created)
        {
            State = LifeState.Awake;
            try { Awake(); }
            catch (Exception e) when (SceneObject.Runtime.ShouldSwallow(e, this, nameof(Awake))) { }
        }
        if (_enabled && !_enableCalled && SceneObject.ActiveInHierarchy && !IsDestroyed)
        {
            Enable();
        }
    }

    internal override void OnObjectDeactivated()
    {
        if (_enableCalled)
        {
            Disable();
        }
        // Deactivating the object (not just disabling the behaviour) stops its routines.
        if (_routineCount > 0)
        {
            SceneObject.Runtime.Routines.StopAll(this);
        }
    }

    internal override void NotifyDestroy()
    {
        if (_invokeCount > 0)
        {
            SceneObject.Runtime.Invokes.CancelAll(this);
        }
        if (_routineCount > 0)
        {
            SceneObject.Runtime.Routines.StopAll(this);
        }
        if (State != LifeState.Created && State != LifeState.Destroyed)
        {
            try { OnDestroy(); }
            catch (Exception e) when (SceneObject.Runtime.ShouldSwallow(e, this, nameof(OnDestroy))) { }
        }
    }

    /// <summary>The behaviours whose switching on or off changes the picture.</summary>
    private bool Draws => this is SpriteRenderer or Camera or UI.Graphic or UI.Canvas or UI.CanvasGroup or UI.RectMask or UI.CanvasScaler;

    private void Enable()
    {
        if (Draws)
        {
            MarkDrawnChange();
        }
        _enableCalled = true;
        try { OnEnable(); }
        catch (Exception e) when (SceneObject.Runtime.ShouldSwallow(e, this, nameof(OnEnable))) { }
        if (_enableCalled)
        {
            SceneObject.Runtime.Behaviours.Register(this);
        }
    }

    private void Disable()
    {
        if (Draws)
        {
            MarkDrawnChange();
        }
        _enableCalled = false;
        SceneObject.Runtime.Behaviours.Unregister(this);
        try { OnDisable(); }
        catch (Exception e) when (SceneObject.Runtime.ShouldSwallow(e, this, nameof(OnDisable))) { }
    }

    /// <summary>Copies the enabled flag into a fresh copy before it wakes (Instantiate).</summary>
    internal void CopyEnabledFrom(Behaviour original) => _enabled = original._enabled;
}
