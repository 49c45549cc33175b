namespace Latchkey.Game.Levels.Lint;

/// <summary>
/// The game scene's objects that level scripts call by name, with the component types that answer, for when
/// the linter has no game scene to read them from.
/// </summary>
public static class KnownGameObjects
{
    public static readonly IReadOnlyDictionary<string, string[]> Components = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["UICanvas"] = new[] { "GameFacade" },
        ["InventoryManager_Empty"] = new[] { "InventoryManager" },
        ["ItemInventoryTab_Panel"] = new[] { "ItemInventoryTab" },
    };
}
