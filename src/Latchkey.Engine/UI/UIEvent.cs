/*
 * Runs parameterless listeners over a snapshot, so one may edit the list during the loop.
 */
namespace Latchkey.Engine.UI;

/// <summary>A button's click listeners.</summary>
public sealed class UIEvent : ListenerList<Action>
{
    public void Invoke()
    {
        var listeners = Snapshot();
        for (int i = 0; i < listeners.Length; i++)
        {
            listeners[i]();
        }
    }
}
