using Latchkey.Engine;

namespace Latchkey.Game.Tests.Commands;

/// <summary>A component that records the operations called on it by name, as game operations are.</summary>
public sealed class Receiver : Behaviour
{
    public List<string> Calls { get; } = new();

    private void StoreItem(string id) => Calls.Add("StoreItem " + id);

    private void RestoreUsedItem() => Calls.Add("RestoreUsedItem");
}
