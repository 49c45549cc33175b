namespace Latchkey.Game.Tests.Inventory;

// The engine runtime, the flowchart events and the inventory's single instances are process-wide.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InventoryCollection
{
    public const string Name = "Inventory and commands on the engine runtime";
}
