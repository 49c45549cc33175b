using Latchkey.Engine.Diagnostics;
using Latchkey.Flow;

namespace Latchkey.Game.Core;

/// <summary>Starts a named block of a flowchart; a missing block is only logged.</summary>
public static class BlockStarter
{
    public static void Start(Flowchart? flowchart, string blockName)
    {
        var block = flowchart?.FindBlock(blockName);
        if (block is null)
        {
            Log.Info("没找到Block" + blockName);
            return;
        }
        flowchart!.ExecuteBlock(block);
    }
}
