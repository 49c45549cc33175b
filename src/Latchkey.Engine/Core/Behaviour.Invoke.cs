namespace Latchkey.Engine;

public abstract partial class Behaviour
{
    /// <summary>
    /// Calls this behaviour's parameterless method of that name (any access) after delaySeconds of game
    /// time. The call survives deactivation and is cancelled by destruction. An unknown name throws now.
    /// </summary>
    public void Invoke(string methodName, float delaySeconds)
    {
        ThrowIfDestroyed("invoke", methodName);
        var method = MessageCache.RequireParameterless(GetType(), methodName);
        SceneObject.Runtime.Invokes.Add(this, methodName, method, delaySeconds, 0f);
    }

    /// <summary>
    /// Calls back after delaySeconds of game time, owned by this behaviour like a call by name: it survives
    /// deactivation and is cancelled by destruction or <see cref="CancelInvoke()"/>. For callers that are not
    /// behaviours themselves (a script command).
    /// </summary>
    public void Invoke(Action callback, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfDestroyed("invoke " + callback.Method.Name);
        SceneObject.Runtime.Invokes.Add(this, callback, delaySeconds);
    }

    /// <summary>Calls the method after delaySeconds, then every repeatSeconds, until cancelled.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds)
    {
        if (!(repeatSeconds > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(repeatSeconds), repeatSeconds, "repeat interval must be positive");
        }
        ThrowIfDestroyed("invoke", methodName);
        var method = MessageCache.RequireParameterless(GetType(), methodName);
        SceneObject.Runtime.Invokes.Add(this, methodName, method, delaySeconds, repeatSeconds);
    }

    /// <summary>Cancels the pending calls of that name on this behaviour.</summary>
    public void CancelInvoke(string methodName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (_invokeCount > 0)
        {
            SceneObject.Runtime.Invokes.Cancel(this, methodName);
        }
    }

    /// <summary>Cancels every pending call on this behaviour.</summary>
    public void CancelInvoke()
    {
        if (_invokeCount > 0)
        {
            SceneObject.Runtime.Invokes.CancelAll(this);
        }
    }

    public bool IsInvoking(string methodName) => _invokeCount > 0 && SceneObject.Runtime.Invokes.IsInvoking(this, methodName);

    public bool IsInvoking() => _invokeCount > 0;
}
