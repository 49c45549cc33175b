using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;

namespace Latchkey.Game.Ui;

/// <summary>What a binding made in the scene sends: an operation name, with its argument when one is set, to a target's components.</summary>
internal static class SceneCall
{
    public static void Send(Component from, SceneObject? target, string method, string argument)
    {
        if (!EngineObject.IsAlive(target))
        {
            Log.Error($"'{from.Name}' has no target for {method}");
            return;
        }
        int received = argument.Length == 0 ? target.SendMessage(method) : target.SendMessage(method, argument);
        if (received == 0)
        {
            Log.Warning($"'{from.Name}': no component of '{target.Name}' has {method}");
        }
    }
}
