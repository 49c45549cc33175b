namespace Latchkey.Game.Inventory;

/// <summary>One row of the item table. Made only by the table reader; shared read-only with slots and commands.</summary>
public sealed class ItemBase
{
    public ItemBase(int id, string name, string sprite, ItemType itemType, string des, bool needShow)
    {
        ID = id;
        Name = name;
        Sprite = sprite;
        ItemType = itemType;
        Description = des;
        NeedShow = needShow;
    }

    /// <summary>Item number: what rooms store.</summary>
    public int ID { get; private set; }

    /// <summary>Name of the item's picture inside its atlas.</summary>
    public string Name { get; private set; }

    /// <summary>Resource path of the atlas holding the picture.</summary>
    public string Sprite { get; private set; }

    public ItemType ItemType { get; private set; }

    public string Description { get; private set; }

    /// <summary>A new find of this item may be announced on the got-item panel.</summary>
    public bool NeedShow { get; private set; }

    public override string ToString() => $"{ID} {ItemType}";
}
