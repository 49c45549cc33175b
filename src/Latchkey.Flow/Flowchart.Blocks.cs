using Latchkey.Engine.Diagnostics;

namespace Latchkey.Flow;

public sealed partial class Flowchart
{
    /// <summary>Adds a new empty block.</summary>
    public Block AddBlock(string name)
    {
        var block = new Block { Name = name };
        Blocks.Add(block);
        LinkBlock(block);
        return block;
    }

    /// <summary>The block of that name, or null.</summary>
    public Block? FindBlock(string blockName)
    {
        for (var i = 0; i < Blocks.Count; i++)
        {
            if (Blocks[i].Name == blockName)
            {
                return Blocks[i];
            }
        }
        return null;
    }

    /// <summary>Starts the named block; false (with a warning) when there is none or it is already running.</summary>
    public bool ExecuteBlock(string blockName)
    {
        var block = FindBlock(blockName);
        if (block is null)
        {
            Log.Warning($"flowchart '{Name}' has no block '{blockName}'");
            return false;
        }
        return block.Execute();
    }

    /// <summary>Starts a block of this flowchart at a command (0 = first).</summary>
    public bool ExecuteBlock(Block block, int commandIndex = 0)
    {
        if (block.Flowchart != this)
        {
            throw new ArgumentException($"{block} does not belong to flowchart '{Name}'", nameof(block));
        }
        return block.Execute(commandIndex);
    }

    /// <summary>Stops the named block if it is running.</summary>
    public void StopBlock(string blockName) => FindBlock(blockName)?.Stop();

    /// <summary>Stops every block; blocks waiting on one another are not resumed.</summary>
    public void StopAllBlocks()
    {
        for (var i = 0; i < Blocks.Count; i++)
        {
            Blocks[i].DetachCaller();
        }
        for (var i = 0; i < Blocks.Count; i++)
        {
            Blocks[i].Stop();
        }
    }

    /// <summary>True while any block is running (waiting and stalled blocks count).</summary>
    public bool HasExecutingBlocks()
    {
        for (var i = 0; i < Blocks.Count; i++)
        {
            if (Blocks[i].IsRunning)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Starts every block whose message trigger listens for this message.</summary>
    public void SendFlowMessage(string message)
    {
        for (var i = 0; i < Blocks.Count; i++)
        {
            if (Blocks[i].Trigger is Triggers.MessageReceivedTrigger trigger && trigger.Message == message)
            {
                trigger.OnMessage();
            }
        }
    }

    private void LinkBlock(Block block)
    {
        block.Flowchart = this;
        block.Link();
    }
}
