using System.Numerics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>Announces an item that has just gone into the inventory bar.</summary>
public sealed class GetItem_Panel : CanvasGroupPanel
{
    public const float FillOutScale = 1.66f;

    public Image? GetItem_Img;

    public Button? OK_Bt;

    /// <summary>False for exactly one announcement after <see cref="HideGetItem_Panel"/>.</summary>
    public bool isCanShowGet_ItemPanel = true;

    public override void OnEnter()
    {
        Show();
        SetRoomMask(true);
    }

    public override void OnExit()
    {
        Hide();
        SetRoomMask(false);
    }

    /// <summary>Shows the item's picture at its own size (1.66 times when fillOut) and opens the panel.</summary>
    public void SetGetItemInfo(Sprite? s, bool fillOut)
    {
        if (!isCanShowGet_ItemPanel)
        {
            isCanShowGet_ItemPanel = true;
            return;
        }
        if (GetItem_Img is not null)
        {
            GetItem_Img.Transform.LocalScale = Vector3.One;
            GetItem_Img.Sprite = s;
            GetItem_Img.SetNativeSize();
            if (fillOut)
            {
                GetItem_Img.Transform.LocalScale *= FillOutScale;
            }
        }
        UIManager.Instance.PushPanel(UIPanelType.GetItem_Panel);
    }

    /// <summary>Skips the next announcement; scripts call it when they hand an item over mid-sequence.</summary>
    public void HideGetItem_Panel() => isCanShowGet_ItemPanel = false;

    public void OnClickOk_Bt() => UIManager.Instance.PopPanel();
}
