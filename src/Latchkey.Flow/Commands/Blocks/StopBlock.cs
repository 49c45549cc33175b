using Latchkey.Engine.Platform;

namespace Latchkey.Flow.Commands.Blocks;

/// <summary>Stops a running block of this or another flowchart; the command's own block may be named.</summary>
[Serializable]
public sealed class StopBlock : Command
{
    public Flowchart? TargetFlowchart;

    [BlockName(FlowchartField = nameof(TargetFlowchart))]
    public string BlockName = "";

    public override void OnEnter()
    {
        var flowchart = TargetFlowchart ?? Flowchart;
        var block = flowchart.FindBlock(BlockName)
            ?? throw new KeyNotFoundException($"flowchart '{flowchart.Name}' has no block '{BlockName}'");
        block.Stop();
        // A no-op when the block stopped was this one.
        Continue();
    }

    public override string GetSummary() => BlockName.Length == 0 ? "Error: no block selected" : BlockName;

    public override ColorRgba GetButtonColor() => CommandColors.Flow;
}
