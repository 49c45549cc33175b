using System.Globalization;
using Latchkey.Engine.Diagnostics;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Hints;

public sealed partial class TipMgr
{
    /// <summary>Shows the current level's text hint and offers the answer button that fits its answer's lock.</summary>
    public void OnClickTipBtn(bool byWatchAd)
    {
        Log.Info("点击了广告");
        if (PlayedLevel.CurrentId is not { } level || tiShi_Mall_Panel is not { } panel)
        {
            return;
        }

        for (int i = 0; i < TextTips.Count; i++)
        {
            Tip text = TextTips[i];
            if (text.Level != level)
            {
                continue;
            }

            if (!text.UnLock)
            {
                panel.ShowAnwserTipPanel();
                Log.Info("点击了广告1");
                return;
            }

            if (panel.TextTip_Text is not null)
            {
                panel.TextTip_Text.Value = LTLocalization.GetText("t" + text.Id.ToString(CultureInfo.InvariantCulture));
            }

            panel.ShowTextTipPanel();
            for (int j = 0; j < AnwserTipEventList.Count; j++)
            {
                if (AnwserTipEventList[j].Tip is not { } answer || answer.Level != level)
                {
                    continue;
                }

                Log.Info("点击了广告2");
                bool answerUnlocked = answer.UnLock;
                Log.Info(answerUnlocked ? "点击了广告4" : "点击了广告3");
                panel.GetAnswerTip_Bt?.SceneObject.SetActive(!answerUnlocked);
                panel.CheckAnswerTipBt?.SceneObject.SetActive(answerUnlocked);
                return;
            }

            // No answer picture for this level: the buttons stay as they were and the next text record is tried.
        }
    }

    /// <summary>Shows exactly the current level's answer pictures, or the text view at the first locked one.</summary>
    public void OnClickCheckAnwserTipBtn()
    {
        if (PlayedLevel.CurrentId is not { } level || tiShi_Mall_Panel is not { } panel)
        {
            return;
        }

        for (int i = 0; i < AnwserTipEventList.Count; i++)
        {
            TipEvent picture = AnwserTipEventList[i];
            if (picture.Tip is not { } tip || tip.Level != level)
            {
                picture.SceneObject.SetActive(false);
            }
            else if (tip.UnLock)
            {
                panel.ShowAnwserTipPanel();
                picture.SceneObject.SetActive(true);
            }
            else
            {
                panel.ShowTextTipPanel();
                break;
            }
        }

        panel.LayOutAnswerPages();
    }

    /// <summary>New level: page 1, one page per answer picture of it, the right arrow when there is more than one.</summary>
    public void ResetTipUIInfo()
    {
        if (PlayedLevel.CurrentId is not { } level || tiShi_Mall_Panel is not { } panel)
        {
            return;
        }

        // Replaying or reloading the same level keeps the page the player was on. Asked of the panel's own
        // paging, not of the previous level: that is day 1 before any level was played, which kept a fresh
        // save's first day 1 on the scene's unreset strip.
        if (_pagedLevel == level)
        {
            return;
        }

        _pagedLevel = level;
        panel.ResetTiShiInfo();
        for (int i = 0; i < AnwserTipEventList.Count; i++)
        {
            if (AnwserTipEventList[i].Tip is { } tip && tip.Level == level)
            {
                panel.MaxPageNum++;
            }
        }

        if (panel.MaxPageNum > 1)
        {
            panel.TiShi_Right_Bt?.SetActive(true);
        }
    }
}
