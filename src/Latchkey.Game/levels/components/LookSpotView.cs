using Latchkey.Engine;
using Latchkey.Game.Inventory;

namespace Latchkey.Game.Levels.Components;

/// <summary>The close-up a look spot shows for one item kind: a large picture with a clickable, inactive until shown.</summary>
[Serializable]
public sealed class LookSpotView
{
    public ItemType Kind;

    public SceneObject? View;
}
