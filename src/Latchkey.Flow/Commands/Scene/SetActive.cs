/*
 * Resolves the target object and the wanted state when the block reaches the command, applies the
 * state and goes on in the same call. Either setting may come from a variable, so a later run can
 * act on another object.
 */
using Latchkey.Engine.Platform;
using Latchkey.Flow.Data;

namespace Latchkey.Flow.Commands.Scene;

/// <summary>Switches a scene object on or off.</summary>
[Serializable]
public sealed class SetActive : Command
{
    public SceneObjectData Target = new();

    public BooleanData Active = new(true);

    public override void OnEnter()
    {
        // A null target throws before Continue, so the block does not move on.
        var target = Target.Value ?? throw new InvalidOperationException($"{this}: no target object");
        target.SetActive(Active.Value);
        Continue();
    }

    public override string GetSummary()
    {
        if (!Target.IsReference && Target.Constant is null)
        {
            return "Error: no target object selected";
        }
        var name = Target.IsReference ? Target.VariableKey : Target.Constant!.Name;
        return name + (Active.IsReference ? " = " + Active.VariableKey : Active.Constant ? " : on" : " : off");
    }

    public override ColorRgba GetButtonColor() => CommandColors.Scene;
}
