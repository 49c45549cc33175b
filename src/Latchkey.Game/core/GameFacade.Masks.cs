namespace Latchkey.Game.Core;

public sealed partial class GameFacade
{
    /// <summary>Covers the room and the UI; a drag in progress stops moving the picked object.</summary>
    public void ShowZzScence()
    {
        ZZ?.SetActive(true);
        UiZZ?.SetActive(true);
        if (GameSeams.PickedItem is { IsPickedItem: true })
        {
            GameSeams.InventoryBar?.SetCurrentSlotEndDrag(true);
        }
    }

    public void HideZzScence()
    {
        GameSeams.InventoryBar?.SetCurrentSlotEndDrag(false);
        ZZ?.SetActive(false);
        UiZZ?.SetActive(false);
    }

    /// <summary>Covers the room alone and stops the inventory bar taking touches.</summary>
    public void ShowCj2Zz()
    {
        ZZ?.SetActive(true);
        SetInventoryTouches(false);
    }

    public void HideCj2Zz()
    {
        ZZ?.SetActive(false);
        SetInventoryTouches(true);
    }

    private void SetInventoryTouches(bool takesTouches)
    {
        if (ItemInventoryTabPanel?.canvasGroup is { } group)
        {
            group.BlocksRaycasts = takesTouches;
        }
    }
}
