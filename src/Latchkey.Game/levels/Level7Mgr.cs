using Latchkey.Engine;
using Latchkey.Flow;
using Latchkey.Game.Core;

namespace Latchkey.Game.Levels;

/// <summary>Lets a level template start blocks of its own flowchart by name.</summary>
public sealed class Level7Mgr : Behaviour
{
    public Flowchart? flowchart;

    public Block? FindDataFCBlock(string blockName) => flowchart?.FindBlock(blockName);

    public void BlockStartExecution(string blockName) => BlockStarter.Start(flowchart, blockName);
}
