namespace Latchkey.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Calls the method of that name with a value of any type on every component of this object: a method
    /// whose one parameter accepts the value is preferred, else one taking nothing. No receiver is no error.
    /// Tween completions use it to hand back their parameter.
    /// </summary>
    public int SendMessage(string methodName, object? value)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (!ActiveInHierarchy)
        {
            return 0;
        }
        var received = 0;
        var count = _components.Count;
        for (var i = 0; i < count && i < _components.Count; i++)
        {
            var c = _components[i];
            if (!c.IsDestroyed && ValueMessageCache.Send(c, methodName, value))
            {
                received++;
            }
        }
        return received;
    }
}
