using Latchkey.Flow;

namespace Latchkey.Game.Levels.Components;

/// <summary>Where a lock reports to the room's script: an optional gate variable and the blocks it starts.</summary>
[Serializable]
public sealed class LockScript
{
    /// <summary>The room's script flowchart.</summary>
    public Flowchart? Flowchart;

    /// <summary>A boolean variable of the flowchart; while it is false the lock ignores taps. Empty: always open to taps.</summary>
    public string GateVariable = "";

    /// <summary>Started once, when the lock opens.</summary>
    public string OpenBlock = "";

    /// <summary>Started on a tap the lock refuses (gated, or a wrong button); empty for none.</summary>
    public string RefuseBlock = "";

    /// <summary>False while the gate variable reads false.</summary>
    public bool TakesTaps => GateVariable.Length == 0 || Flowchart is null || Flowchart.GetBooleanVariable(GateVariable);

    public void Start(string blockName)
    {
        if (blockName.Length > 0)
        {
            Flowchart?.ExecuteBlock(blockName);
        }
    }
}
