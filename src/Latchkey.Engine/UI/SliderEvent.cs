namespace Latchkey.Engine.UI;

/// <summary>The listeners of a slider's value changes.</summary>
public sealed class SliderEvent : ListenerList<SliderValueChanged>
{
    public void Invoke(float value, bool byPlayer)
    {
        var listeners = Snapshot();
        for (int i = 0; i < listeners.Length; i++)
        {
            listeners[i](value, byPlayer);
        }
    }
}
