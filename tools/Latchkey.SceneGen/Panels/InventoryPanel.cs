using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Inventory;
using Latchkey.Game.Ui;

namespace Latchkey.SceneGen.Panels;

/// <summary>
/// The inventory bar along the bottom: its backdrop and five slots, each filled from the slot item template
/// ("Templates/Inventory/PreItem", written first); the bar component sits on the panel object.
/// </summary>
public static class InventoryPanel
{
    public const string PreItemTemplate = "Templates/Inventory/PreItem";
    public const int SlotCount = 5;
    private const float SlotStep = 138f;

    /// <summary>A little under the picture's own 136, so the bar stays low enough for what rooms keep near the floor.</summary>
    private const float SlotSize = 122f;

    /// <summary>The slot item: the item's picture, its stack count at the lower right.</summary>
    public static SceneObject BuildPreItem()
    {
        var root = SceneObject.CreateDetached("PreItem");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(100f, 100f);
        var image = root.AddComponent<Image>();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        root.AddComponent<UIItem>();
        // Light figures on a dark badge: legible over any item's picture at any window size.
        var badge = Ui.Picture(root.Transform, UIItem.CountBadgeName, "slot_count_bg", new Vector2(36f, -36f), new Vector2(62f, 52f));
        var count = Ui.Label(badge.Transform, "Count_Text", "", Vector2.Zero, new Vector2(62f, 52f), 40f, Ui.Cream);
        Ui.Stretch(count.RectTransform);
        badge.SceneObject.SetActive(false);
        return root;
    }

    public static ItemInventoryTab_Panel Build(SceneParts parts)
    {
        var panel = Ui.Panel<ItemInventoryTab_Panel>(parts.CanvasTransform, UIPanelType.ItemInventoryTab_Panel);
        // From the bottom edge up to above the banner strip; the slots sit in the part the banner leaves free.
        var bar = Ui.Anchor(Ui.Picture(panel.Transform, "Bar_Img", "bar_bg", new Vector2(0f, 130f), new Vector2(790f, 260f), touchable: true), 0.5f, 0f);
        var preItem = Assets.Load<SceneObject>(PreItemTemplate);
        for (int i = 0; i < SlotCount; i++)
        {
            float x = (i - (SlotCount - 1) / 2f) * SlotStep;
            var cell = Ui.Picture(bar.Transform, $"Slot{i + 1}", "slot_bg", new Vector2(x, 55f), new Vector2(SlotSize, SlotSize), touchable: true);
            cell.SceneObject.AddComponent<Slot>().PreItem = preItem;
        }
        panel.SceneObject.AddComponent<ItemInventoryTab>();
        return panel;
    }

    /// <summary>The picked object: a world sprite drawn over the UI, its overlay (child 0) and the torch beam (child 1).</summary>
    public static SceneObject BuildManager(Vector3 restPosition)
    {
        var managerObject = SceneObject.CreateDetached(InventoryManager.ObjectName);
        var picked = new SceneObject("PickedItem", managerObject.Transform);
        picked.Transform.Position = restPosition;
        var renderer = picked.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = GameScene.PickedOrder;
        var overlay = new SceneObject("Highlight", picked.Transform).AddComponent<SpriteRenderer>();
        overlay.SortingOrder = GameScene.PickedOrder + 1;
        overlay.Color = new Color(1f, 1f, 1f, 0f);
        var beam = new SceneObject("Beam", picked.Transform);
        var beamRenderer = beam.AddComponent<SpriteRenderer>();
        beamRenderer.Sprite = Ui.Sprite("Sprites/Items", "d_sdt_beam");
        // Under the canvas: the beam lights the room, never the top bar or a panel over it.
        beamRenderer.SortingOrder = GameScene.CanvasOrder - 5;
        beam.SetActive(false);
        picked.AddComponent<UIItem>();
        // The inventory puts the picked object back itself once a drop is handled.
        picked.AddComponent<PickedItemDraggable>().ReturnOnCompleted = false;
        var collider = picked.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(0.3f, 0.3f);
        collider.IsTrigger = true;
        var manager = managerObject.AddComponent<InventoryManager>();
        manager.pickedItem = picked;
        manager.OrihHight = overlay.Color;
        manager.OriPickItemPos = restPosition;
        return managerObject;
    }
}
