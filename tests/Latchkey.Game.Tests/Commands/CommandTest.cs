using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Flow;
using Latchkey.Game.Tests.Inventory;

namespace Latchkey.Game.Tests.Commands;

/// <summary>A test on a fresh headless engine with one script flowchart.</summary>
[Collection(InventoryCollection.Name)]
public abstract class CommandTest : IDisposable
{
    protected CommandTest()
    {
        Host = new HeadlessHost();
        Script = new SceneObject("Script").AddComponent<Flowchart>();
    }

    protected HeadlessHost Host { get; }

    protected Flowchart Script { get; }

    /// <summary>A block holding the commands in order.</summary>
    protected Block NewBlock(string name, params Command[] commands)
    {
        var block = Script.AddBlock(name);
        foreach (var command in commands)
        {
            block.Add(command);
        }
        return block;
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
