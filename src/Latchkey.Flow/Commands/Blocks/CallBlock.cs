using Latchkey.Engine.Platform;

namespace Latchkey.Flow.Commands.Blocks;

/// <summary>Starts a block of this or another flowchart, then stops, goes on, or waits for it.</summary>
[Serializable]
public sealed class CallBlock : Command
{
    /// <summary>The flowchart holding the block; null for this command's own.</summary>
    public Flowchart? TargetFlowchart;

    [BlockName(FlowchartField = nameof(TargetFlowchart))]
    public string BlockName = "";

    /// <summary>The command the called block starts at (0 = first).</summary>
    public int StartIndex;

    public CallMode Mode;

    public override void OnEnter()
    {
        var flowchart = TargetFlowchart ?? Flowchart;
        var block = flowchart.FindBlock(BlockName)
            ?? throw new KeyNotFoundException($"flowchart '{flowchart.Name}' has no block '{BlockName}'");
        switch (Mode)
        {
            case CallMode.Stop:
                // Stopping first lets a block call itself to start over.
                StopParentBlock();
                block.Execute(StartIndex);
                break;
            case CallMode.Continue:
                block.Execute(StartIndex);
                Continue();
                break;
            default:
                if (block == ParentBlock)
                {
                    throw new InvalidOperationException($"{this}: a block cannot wait for itself");
                }
                if (!block.Execute(StartIndex, this))
                {
                    // Refused because it runs already: waiting would hang on a run this call did not start.
                    Continue();
                }
                break;
        }
    }

    public override string GetSummary()
    {
        if (BlockName.Length == 0)
        {
            return "Error: no block selected";
        }
        var where = TargetFlowchart is null ? "" : TargetFlowchart.Name + " : ";
        return Mode switch
        {
            CallMode.Stop => where + BlockName,
            CallMode.Continue => where + BlockName + " (continue)",
            _ => where + BlockName + " (wait)",
        };
    }

    public override ColorRgba GetButtonColor() => CommandColors.Flow;
}
