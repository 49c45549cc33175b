using Latchkey.Engine;
using Latchkey.Flow;

namespace Latchkey.Game.Levels.Components;

/// <summary>Starts one block of the room's script when the level first runs: clocks, endless motions, anything that begins unasked.</summary>
public sealed class LevelStart : Behaviour
{
    public Flowchart? Flowchart;

    public string BlockName = "";

    protected override void Start()
    {
        if (BlockName.Length > 0)
        {
            Flowchart?.ExecuteBlock(BlockName);
        }
    }
}
