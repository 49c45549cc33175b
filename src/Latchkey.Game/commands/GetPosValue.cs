/*
 * Copies one number from a transform into a float variable of the flowchart, then lets the block
 * go on. OnEnter settles the target first, TryRead picks the value by the text in Pos, and the
 * result is written under the variable's key. A Pos that TryRead doesn't know writes nothing, and
 * the block still continues.
 */
using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Flow;
using Latchkey.Flow.Data;

namespace Latchkey.Game.Commands;

/// <summary>Reads one value of a transform ("x", "y", "scale_x", "scale_y", "scale_z", "rotation_z") into a float variable.</summary>
[Serializable]
public class GetPosValue : Command
{
    public Transform? TargetObject;

    /// <summary>When not empty, the target is the active object of this name, found anew at every enter.</summary>
    public string TargetObjectName = "";

    public string Pos = "";

    /// <summary>Must refer to a float variable of the block's flowchart.</summary>
    public FloatData TargetVariable = new();

    public override void OnEnter()
    {
        // The found transform replaces TargetObject, so a name wins over a reference set
        // beforehand. No match throws before anything is read or written.
        if (TargetObjectName.Length > 0)
        {
            TargetObject = SceneObject.Find(TargetObjectName)?.Transform
                ?? throw new InvalidOperationException($"no active scene object is named '{TargetObjectName}'");
        }
        if (TryRead(out var result))
        {
            // Checked only after a successful read; a constant holder has no key to write to.
            if (!TargetVariable.IsReference)
            {
                throw new InvalidOperationException("the target variable is a constant, not a float variable");
            }
            Flowchart.SetFloatVariable(TargetVariable.VariableKey, result);
        }
        Continue();
    }

    public override string GetSummary()
    {
        // The name is tested first, as in OnEnter, but no scene lookup is made here.
        if (TargetObjectName.Length > 0)
        {
            return "获取" + TargetObjectName + " 的 " + Pos;
        }
        if (TargetObject is null)
        {
            return "Error: No target";
        }
        return Pos.Length == 0 ? "" : "获取" + TargetObject + " 的 " + Pos;
    }

    public override ColorRgba GetButtonColor() => GameCommandColors.Scene;

    /// <summary>
    /// Position values come from Position, while scale and rotation are the local ones. Require
    /// runs only inside a matching case, so a missing target throws for "x" but not for an unknown
    /// Pos, which returns false.
    /// </summary>
    private bool TryRead(out float result)
    {
        result = 0f;
        switch (Pos)
        {
            case "x": result = Require().Position.X; return true;
            case "y": result = Require().Position.Y; return true;
            case "scale_x": result = Require().LocalScale.X; return true;
            case "scale_y": result = Require().LocalScale.Y; return true;
            case "scale_z": result = Require().LocalScale.Z; return true;
            case "rotation_z": result = Require().LocalEulerAngles.Z; return true;
            default: return false;
        }
    }

    private Transform Require() => TargetObject ?? throw new InvalidOperationException("no target transform");
}
