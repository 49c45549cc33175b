using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Tweening;

namespace Latchkey.Game.Inventory;

public sealed partial class InventoryManager
{
    // Beyond this half-size (world units) a picture is shrunk while dragged.
    private const float LargeHalfSize = 0.45f;
    private const float DragShrink = 0.6f;
    private static readonly Vector3 HighlightScale = new(1.05f, 1.05f, 1.05f);

    /// <summary>Makes the item the picked one: its picture on the picked object and the overlay. The caller has placed the object.</summary>
    public void PickItem(ItemBase item)
    {
        var holder = PickeUIItem ?? throw new InvalidOperationException("the inventory manager has not started");
        holder.Item = item;
        var picture = PickedRenderer;
        picture.Sprite = PictureOf(item);
        var overlay = Overlay;
        if (overlay.Sprite != picture.Sprite)
        {
            overlay.Sprite = picture.Sprite;
        }
        isPickedItem = true;
    }

    /// <summary>The picked object is over a target that accepts it: swing and pulse.</summary>
    public void ShowPickItemInfo()
    {
        var picked = RequirePicked();
        var overlay = Overlay;
        if (FirstPlayAni)
        {
            // Made once per run and afterwards only paused and resumed, so highlighting allocates nothing.
            Tween.RotateTo(picked, TweenArgs.Of("looptype", LoopType.PingPong, "easetype", EaseType.Linear, "time", 0.5f, "z", -15f));
            Tween.ColorTo(overlay.SceneObject, TweenArgs.Of("looptype", LoopType.PingPong, "easetype", EaseType.Linear, "time", 0.3f, "a", 0.5f, "namedcolorvalue", 0));
            FirstPlayAni = false;
        }
        else
        {
            Tween.Resume(picked);
        }
        overlay.Transform.LocalScale = HighlightScale;
    }

    /// <summary>The picked object left the target: the highlight stops; the item stays picked where it is.</summary>
    public void HidePickItemInfo2() => StopHighlight(RequirePicked());

    /// <summary>Ends the pick: no highlight, the slot's piece shown again, the picked object back at rest at scale 1.</summary>
    public void HidePickItemInfo(bool needSetScale)
    {
        var picked = RequirePicked();
        isPickedItem = false;
        StopHighlight(picked);
        if (needSetScale)
        {
            SetPickItemScale();
        }
        ItemInventoryTab.Instance?.CurrSlotUiItem?.ShowItem();
        picked.Transform.Position = OriPickItemPos;
        picked.Transform.LocalScale = Vector3.One;
    }

    /// <summary>At the start of a drag: a large picture is shrunk to 0.6 of the manager's own scale, others shown at 1.</summary>
    public void SetPickItemScale()
    {
        var picked = RequirePicked();
        // Measured as drawn at scale 1: a picture already shrunk by the last drag must not read as small.
        var local = PickedRenderer.LocalBounds;
        var parentScale = picked.Transform.Parent?.LossyScale ?? Vector3.One;
        var halfX = local.Width * 0.5f * MathF.Abs(parentScale.X);
        var halfY = local.Height * 0.5f * MathF.Abs(parentScale.Y);
        picked.Transform.LocalScale = halfX > LargeHalfSize || halfY > LargeHalfSize
            ? DragShrink * Transform.LocalScale
            : Vector3.One;
    }

    /// <summary>Puts the picked item back in its slot's view and ends the pick; reached by name from scripts.</summary>
    public void RestoreUsedItem()
    {
        var item = PickeUIItem?.Item;
        if (item is null || ItemInventoryTab.Instance is not { } bar)
        {
            return;
        }
        var slots = bar.FindAllSlots();
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i].SlotItem is { Item: { } held } slotItem && held.ItemType == item.ItemType)
            {
                slotItem.ShowItem();
                HidePickItemInfo(true);
                return;
            }
        }
    }

    /// <summary>The view moved to another screen: a picked item goes along, so it stays over its slot (or wherever the player left it on screen).</summary>
    public void MoveWithView(Vector3 offset)
    {
        if (isPickedItem && pickedItem is { } picked)
        {
            picked.Transform.Position += offset;
        }
    }

    /// <summary>Drops the pick and puts the picked object back at its resting place (switched off and on, which ends a drag).</summary>
    internal void PutPickedToRest()
    {
        isPickedItem = false;
        if (pickedItem is { } picked)
        {
            // A drop on a target whose block puts the item back brings no drag-exited event: the highlight
            // ends with the pick, or it would swing at rest and at the next pick.
            StopHighlight(picked);
            picked.SetActive(false);
            picked.Transform.Position = OriPickItemPos;
            picked.SetActive(true);
        }
    }

    private void StopHighlight(SceneObject picked)
    {
        Tween.Pause(picked);
        picked.Transform.Rotation = Quaternion.Identity;
        var overlay = Overlay;
        overlay.Transform.LocalScale = Vector3.One;
        overlay.Color = OrihHight;
    }

    // Reached only by name from scripts.
    private void SetPickUIItemNull()
    {
        if (PickeUIItem is not null)
        {
            PickeUIItem.Item = null;
        }
    }
}
