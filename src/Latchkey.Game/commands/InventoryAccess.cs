using Latchkey.Game.Inventory;

namespace Latchkey.Game.Commands;

/// <summary>The inventory's single instances as the item commands need them; a scene without them is a template error.</summary>
internal static class InventoryAccess
{
    public static InventoryManager Manager => InventoryManager.Instance
        ?? throw new InvalidOperationException($"the scene has no inventory manager on '{InventoryManager.ObjectName}'");

    public static ItemInventoryTab Bar => ItemInventoryTab.Instance
        ?? throw new InvalidOperationException($"the scene has no inventory bar on '{ItemInventoryTab.ObjectName}'");
}
