namespace Latchkey.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Calls the method of that name on every component of this object, whatever its access: a method
    /// taking no parameter, or one taking a string (which gets null). Nothing happens on an inactive
    /// object; no receiver is no error. Returns how many components received it.
    /// </summary>
    public int SendMessage(string methodName) => Send(methodName, null, false);

    /// <summary>
    /// Calls the method of that name with the text on every component of this object: a method taking
    /// one string is preferred, else one taking nothing. No receiver is no error.
    /// </summary>
    public int SendMessage(string methodName, string? argument) => Send(methodName, argument, true);

    private int Send(string methodName, string? argument, bool withArgument)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (!_activeInHierarchy)
        {
            return 0;
        }
        int received = 0;
        int count = _components.Count;
        for (int i = 0; i < count && i < _components.Count; i++)
        {
            var c = _components[i];
            if (!c.IsDestroyed && MessageCache.Send(c, methodName, argument, withArgument))
            {
                received++;
            }
        }
        return received;
    }
}
