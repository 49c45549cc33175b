using Latchkey.Engine.Headless;

namespace Latchkey.Game.Tests.Inventory;

/// <summary>A test on a fresh headless engine with the inventory scene started.</summary>
[Collection(InventoryCollection.Name)]
public abstract class InventoryTest : IDisposable
{
    protected InventoryTest(int slots = 3)
    {
        Host = new HeadlessHost();
        Host.Platform.Window.SetSize(400, 800);
        Scene = new InventoryScene(slots).Start(Host);
    }

    protected HeadlessHost Host { get; }

    protected InventoryScene Scene { get; }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
