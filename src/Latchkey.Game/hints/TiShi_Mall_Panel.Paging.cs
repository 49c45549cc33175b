using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Game.Hints;

public sealed partial class TiShi_Mall_Panel
{
    /// <summary>One arrow press moves the strip by a page and the gap after it.</summary>
    public float PageStep => JianGe + PageWidth;

    /// <summary>Next page; the arrows are the only guard on the bounds.</summary>
    public void OnClickRight_Bt()
    {
        CurrPageNum++;
        if (CurrPageNum == MaxPageNum)
        {
            TiShi_Right_Bt?.SetActive(false);
        }

        TiShi_Left_Bt?.SetActive(true);
        MoveStrip(-PageStep);
    }

    public void OnClickLeft_Bt()
    {
        if (CurrPageNum == 2)
        {
            TiShi_Left_Bt?.SetActive(false);
        }

        CurrPageNum--;
        TiShi_Right_Bt?.SetActive(true);
        MoveStrip(PageStep);
    }

    /// <summary>Page 1 of 0, both arrows hidden, the strip back at its start.</summary>
    public void ResetTiShiInfo()
    {
        CurrPageNum = 1;
        MaxPageNum = 0;
        HideL_R_Bt();
        if (ChangTip_Grid is not null)
        {
            ChangTip_Grid.AnchoredPosition = new Vector2(0f, ChangTip_Grid.AnchoredPosition.Y);
        }
    }

    /// <summary>
    /// Puts the strip's shown pictures side by side, one page step apart in their order, so page n of the
    /// strip shows the n-th picture; hidden pictures take no page.
    /// </summary>
    public void LayOutAnswerPages()
    {
        if (ChangTip_Grid is null)
        {
            return;
        }

        int page = 0;
        for (int i = 0; i < ChangTip_Grid.ChildCount; i++)
        {
            if (ChangTip_Grid.GetChild(i) is RectTransform { SceneObject.ActiveSelf: true } picture)
            {
                picture.AnchoredPosition = new Vector2(page * PageStep, picture.AnchoredPosition.Y);
                page++;
            }
        }
    }

    public void HideL_R_Bt()
    {
        TiShi_Left_Bt?.SetActive(false);
        TiShi_Right_Bt?.SetActive(false);
    }

    private void MoveStrip(float dx)
    {
        if (ChangTip_Grid is not null)
        {
            Vector2 at = ChangTip_Grid.AnchoredPosition;
            ChangTip_Grid.AnchoredPosition = new Vector2(at.X + dx, at.Y);
        }
    }
}
