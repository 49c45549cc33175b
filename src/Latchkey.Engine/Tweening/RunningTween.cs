/*
 * Holds the request, the captured start and the progress of one tween, with one set of fields
 * shared by all kinds. Tween fills in the request, TweenCapture.Begin adds the start and end
 * values, and TweenApply.At reads them to write to the target. Since instances are reused, a new
 * field needs a line in Reset or a value set on every start.
 */
using System.Numerics;

namespace Latchkey.Engine.Tweening;

/// <summary>One tween in flight. Pooled by the tween system: fields are reset on reuse, nothing allocates per frame.</summary>
internal sealed class RunningTween
{
    public TweenKind Kind;
    public SceneObject Target = null!;
    public string? Name;
    public float Duration;
    public float Delay;
    public float Elapsed;
    public EaseType Ease;
    public LoopType Loop;
    public bool Reversed;
    public bool Paused;
    public bool Started;
    public bool Finished;
    public bool IsLocal;
    public Space Space;

    // Requested end state; which axes were given for move/rotate/scale-to.
    public Vector3 End;
    /// <summary>
    /// Tell an axis that was left out from one given as 0; an axis left out keeps its start value.
    /// </summary>
    public bool HasX, HasY, HasZ;
    public float AlphaEnd;
    public bool AlphaGiven;
    public Color ColorEnd;
    public bool ColorGiven;
    public bool IncludeChildren;

    // Captured when the tween starts (after its delay).
    public Vector3 From;
    /// <summary>
    /// For rotations these are unwrapped degrees that may pass 360.
    /// </summary>
    public Vector3 To;
    public Quaternion FromRotation;
    public readonly List<Vector3> Path = new(8);
    /// <summary>
    /// Distance from the start to the node at the same index in Path; the first is 0.
    /// </summary>
    public readonly List<float> PathLengths = new(8);
    /// <summary>
    /// Runs parallel to ColorFrom, index by index.
    /// </summary>
    public readonly List<IColorTarget> ColorTargets = new(2);
    public readonly List<Color> ColorFrom = new(2);
    public Vector3 PathSpeedHint;
    public float Speed;

    public string? OnComplete;
    public SceneObject? OnCompleteTarget;
    public object? OnCompleteParams;

    /// <summary>
    /// Dropping the references keeps a pooled tween from holding on to scene objects; clearing the
    /// lists keeps their capacity.
    /// </summary>
    public void Reset()
    {
        Target = null!;
        Name = null;
        Duration = Delay = Elapsed = 0f;
        Ease = EaseType.EaseOutExpo;
        Loop = LoopType.None;
        Reversed = Paused = Started = Finished = IsLocal = false;
        Space = Space.Self;
        End = From = To = default;
        HasX = HasY = HasZ = false;
        AlphaEnd = 0f;
        AlphaGiven = false;
        ColorEnd = default;
        ColorGiven = false;
        IncludeChildren = true;
        FromRotation = Quaternion.Identity;
        Path.Clear();
        PathLengths.Clear();
        ColorTargets.Clear();
        ColorFrom.Clear();
        Speed = 0f;
        OnComplete = null;
        OnCompleteTarget = null;
        OnCompleteParams = null;
    }
}
