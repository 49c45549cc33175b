using System.Globalization;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.UI;
using Latchkey.Game.Core;

namespace Latchkey.Game.Inventory;

/// <summary>An item stack inside a slot: record, pieces, picture and count label ("" below 2). Also the holder on the picked object.</summary>
public class UIItem : Behaviour
{
    private const double LargeHalfSize = 0.45;
    private const float LargeShrink = 0.6f;

    // Labels for the small counts people actually reach, made once so a count change builds no string.
    private static readonly string[] SmallCounts = BuildSmallCounts(32);

    /// <summary>The record, shared with the catalogue.</summary>
    public ItemBase? Item;

    public int Amount = 1;

    private Image? item_Img;
    private Text? amount_Text;

    /// <summary>The picture, on the item's own object.</summary>
    public Image ItemImage => item_Img ??= GetComponent<Image>()
        ?? throw new InvalidOperationException($"slot item '{Name}' has no image");

    /// <summary>The count label: the first text on the item's object or below it.</summary>
    public Text AmountText => amount_Text ??= SceneObject.GetComponentInChildren<Text>(includeInactive: true)
        ?? throw new InvalidOperationException($"slot item '{Name}' has no count label");

    public void SetItem(ItemBase item, int amount)
    {
        Transform.LocalScale = Vector3.One;
        Item = item;
        Amount = amount;
        var picture = InventoryManager.PictureOf(item);
        var image = ItemImage;
        image.Sprite = picture;
        image.SetNativeSize();
        if (picture is not null && (picture.Size.X * 0.5 > LargeHalfSize || picture.Size.Y * 0.5 > LargeHalfSize))
        {
            Transform.LocalScale = LargeShrink * Transform.LocalScale;
        }
        Announce(item, picture);
        ShowAmount("");
    }

    public void AddAmount(int amount) => SetAmount(Amount + amount);

    public void ReduceAmount(int amount) => SetAmount(Amount - amount);

    /// <summary>A stack of two or more, read from the label.</summary>
    public bool IsItemMulti() => AmountText.Value.Length != 0;

    public void HideItem() => SceneObject.SetActive(false);

    public void ShowItem() => SceneObject.SetActive(true);

    public void SetLocalPos(Vector3 position) => Transform.LocalPosition = position;

    /// <summary>The count label's text for an amount.</summary>
    public static string LabelFor(int amount) =>
        amount < 2 ? "" : amount < SmallCounts.Length ? SmallCounts[amount] : amount.ToString(CultureInfo.InvariantCulture);

    private void SetAmount(int amount)
    {
        Amount = amount;
        ShowAmount(LabelFor(amount));
    }

    /// <summary>Name of the dark badge a count label may sit on; it shows only with a count.</summary>
    public const string CountBadgeName = "CountBadge";

    private void ShowAmount(string label)
    {
        AmountText.Value = label;
        if (AmountText.Transform.Parent?.SceneObject is { Name: CountBadgeName } badge && badge.ActiveSelf != (label.Length != 0))
        {
            badge.SetActive(label.Length != 0);
        }
    }

    // A new kind is shown on the got-item panel, never the first store after start nor the kind picked last.
    private static void Announce(ItemBase item, Sprite? picture)
    {
        var last = InventoryManager.Instance?.PickeUIItem?.Item;
        if (last is not null && item.NeedShow && item.ItemType != last.ItemType)
        {
            GameFacade.Instance?.GetItemPanel?.SetGetItemInfo(picture, false);
        }
    }

    private static string[] BuildSmallCounts(int count)
    {
        var labels = new string[count];
        for (var i = 0; i < count; i++)
        {
            labels[i] = i < 2 ? "" : i.ToString(CultureInfo.InvariantCulture);
        }
        return labels;
    }
}
