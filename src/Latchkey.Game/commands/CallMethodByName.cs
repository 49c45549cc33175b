using System.Globalization;
using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Flow;
using Latchkey.Flow.Data;

namespace Latchkey.Game.Commands;

/// <summary>
/// Sends a method name with one text argument to every component of a named active object, now or after
/// a delay in game time, and continues at once. Scripts reach game operations this way.
/// </summary>
[Serializable]
public class CallMethodByName : Command
{
    /// <summary>Filled at every enter from <see cref="targetObjectName"/>.</summary>
    public SceneObject? targetObject;

    public string targetObjectName = "";

    public StringData value = new();

    public StringData methodName = new();

    /// <summary>Seconds of game time before the call; 0 calls at once.</summary>
    public float delay;

    // Made once, so running the command again schedules without allocating.
    [NonSerialized]
    private Action? _callTheMethod;

    public override void OnEnter()
    {
        targetObject = targetObjectName.Length > 0 ? SceneObject.Find(targetObjectName) : null;
        if (targetObject is not null && methodName.Value.Length > 0)
        {
            if (delay == 0f)
            {
                CallTheMethod();
            }
            else
            {
                // A delayed call of the flowchart, not a routine: it still comes after the block moved on or
                // stopped and after the flowchart's object is switched off; only removing the object cancels it.
                Flowchart.Invoke(_callTheMethod ??= CallTheMethod, delay);
            }
        }
        Continue();
    }

    public virtual void CallTheMethod()
    {
        if (EngineObject.IsAlive(targetObject))
        {
            targetObject.SendMessage(methodName.Value, value.Value);
        }
    }

    public override string GetSummary()
    {
        if (targetObjectName.Length == 0)
        {
            return "Error: No target object specified";
        }
        var method = CommandText.Of(methodName);
        if (method.Length == 0)
        {
            return "Error: No named method specified";
        }
        var summary = targetObjectName + " : " + method + " : " + CommandText.Of(value);
        return delay == 0f ? summary : summary + " IsWait:" + delay.ToString(CultureInfo.InvariantCulture);
    }

    public override ColorRgba GetButtonColor() => GameCommandColors.Scene;
}
