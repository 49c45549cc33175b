using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;

namespace Latchkey.Game.Core;

/// <summary>
/// Finds the other subsystems the facade talks to, by the scene objects that carry them: the inventory bar,
/// the inventory manager, the hint manager and the reward hooks.
/// </summary>
public static class GameSeams
{
    public const string InventoryBarObject = "ItemInventoryTab_Panel";
    public const string InventoryManagerObject = "InventoryManager_Empty";
    public const string HintManagerObject = "TiShi_Mall_Panel";

    public static IInventoryBar? InventoryBar => SceneObject.Find(InventoryBarObject)?.GetComponent<IInventoryBar>();

    public static IPickedItemState? PickedItem => SceneObject.Find(InventoryManagerObject)?.GetComponent<IPickedItemState>();

    public static IHintManager? HintManager => SceneObject.Find(HintManagerObject)?.GetComponent<IHintManager>();

    public static IRewardHooks? RewardHooks => SceneObject.FindComponent<IRewardHooks>();

    /// <summary>Logs once per missing subsystem that a call to it was dropped.</summary>
    internal static void Missing(string what, string call)
    {
        if (Reported.Add(what))
        {
            Log.Warning($"{what} is not in the scene; {call} and later calls to it do nothing");
        }
    }

    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);
}
