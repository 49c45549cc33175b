using System.Collections;

namespace Latchkey.Engine;

/// <summary>
/// A running routine: an enumerator resumed by the engine after each wait it yields. Yield null (next
/// frame), a <see cref="WaitForSeconds"/>, <see cref="WaitForUnscaledSeconds"/>,
/// <see cref="WaitForEndOfFrame.Instance"/>, a <see cref="WaitUntil"/>, another Routine or an IEnumerator
/// (runs it nested and waits for its end). Anything else stops the routine with an error.
/// </summary>
public sealed class Routine
{
    internal IEnumerator? _body;
    internal RoutineWait _wait;
    internal double _until;
    internal int _yieldFrame;
    internal bool _yieldedAtEndOfFrame;
    internal Func<bool>? _condition;
    internal Routine? _waitingOn;
    internal Routine? _waiter;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _body = body;
    }

    public Behaviour Owner { get; }

    /// <summary>False once the routine finished, failed or was stopped.</summary>
    public bool IsRunning => _body is not null;
}

internal enum RoutineWait
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    Condition,
    Routine,
}
