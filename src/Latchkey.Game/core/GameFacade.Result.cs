using System.Collections;
using System.Globalization;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Services;
using Latchkey.Flow.Audio;
using Latchkey.Game.Levels;
using Latchkey.Game.Ui;
using TMPluginSDK;

namespace Latchkey.Game.Core;

public sealed partial class GameFacade
{
    /// <summary>Seconds the room stays under the masks before the result panel opens.</summary>
    public const float ResultDelay = 1.5f;

    /// <summary>Ends the level: "win-picture" or "lose-picture". Returns at once; the result follows 1.5 s later.</summary>
    public void ShowJieSuan_PanelInfo(string res) => StartRoutine(ShowResult(res));

    public void UpdateLevelInfo2(Level l) => RequireLevelSystem().UpdateLevelInfo2(l);

    /// <summary>Unlocks an achievement card; the card number comes as decimal text.</summary>
    public void UpdateCardInfo(string id)
    {
        int card = int.Parse(id, NumberStyles.Integer, CultureInfo.InvariantCulture);
        var cards = mAchievementSystem ?? throw new InvalidOperationException("the achievement cards are made at start-up");
        // Scripts award a card just before they end the level; the card is saved once the win is.
        bool inLevel = EngineObject.IsAlive(RequireLevelSystem().CurrLevel_Go);
        cards.UpdateCardInfo(card, saveNow: !inLevel);
    }

    private IEnumerator ShowResult(string res)
    {
        ShowZzScence();
        if (WithHintManager("IsJieSuan") is { } hints)
        {
            hints.IsJieSuan = true;
        }
        string[] ResAarry = res.Split('-');
        yield return new WaitForSeconds(ResultDelay);

        var levels = RequireLevelSystem();
        if (ResAarry[0] is "lose" or "win")
        {
            // Asked while the room is still there: whether it hosts a mini-game decides the offer.
            Assist.OnResult(levels.CurrLevel.Id, ResAarry[0] == "lose", levels.CurrLevel_Go);
        }
        levels.RemoveCurrLevelGo();
        SoundPlayer.StopMusic();
        var level = levels.CurrLevel;
        string unlockEvent = "解锁关卡 " + level.Id.ToString(CultureInfo.InvariantCulture);
        EXAnalysis.CustomEvent(unlockEvent);
        if (ResAarry[0] == "lose")
        {
            isLose = true;
        }
        else if (ResAarry[0] == "win")
        {
            isLose = false;
        }
        var ui = UIManager.Instance;
        ui.PopPanel();
        ui.PushPanel(UIPanelType.JieSuan_Panel);
        if (!IsTest)
        {
            ShowCubeAd();
        }
        Log.Info(unlockEvent);
        if (ResAarry.Length < 2)
        {
            Log.Error($"结算参数缺少图片名: \"{res}\"");
            yield break;
        }
        var panel = JieSuanPanel!;
        if (!isLose)
        {
            EXAnalysis.CustomEvent(unlockEvent);
        }
        SetResultPictures(panel, ResAarry[1]);
        SoundPlayer.PlaySound(Resources.Load<AudioClip>(isLose ? "Audios/lose" : "Audios/win"), EffectsVolume);
        if (isLose)
        {
            Show(panel.NextStage_Bt, false);
            Show(panel.ResetLevel_Bt, true);
            Show(panel.ZhuYe_Bt, true);
            Show(panel.Easier_Bt, Assist.IsOffered);
        }
        else
        {
            Show(panel.Easier_Bt, false);
            if (!level.UsedUnLockNewLv)
            {
                levels.UpdateLevelInfo2(level);
            }
            if (levels.FindEnterableNext(level) is null)
            {
                Show(panel.NextStage_Bt, false);
            }
            else
            {
                Show(panel.NextStage_Bt, true);
                Show(panel.ResetLevel_Bt, true);
                Show(panel.ZhuYe_Bt, true);
            }
        }
        // Cards won in the level wait for the result to be on disk, so a card never shows for a day not passed.
        mAchievementSystem?.SaveHeldCards();
        playInter();
        ShowBannerAds();
    }

    private void SetResultPictures(JieSuan_Panel panel, string pictureName)
    {
        var atlases = PTextureMgr.Instance();
        if (panel.Result_Img2 is { } picture)
        {
            picture.Sprite = atlases.LoadAtlasSprite(TagTool.UI1, pictureName);
            picture.SetNativeSize();
        }
        if (panel.Result_Img1 is { } title)
        {
            bool chinese = Top_Panel.IsChinese(SystemInfo.Language);
            title.Sprite = chinese
                ? atlases.LoadAtlasSprite(TagTool.Res_UI3, isLose ? "yxsb_gameover_zh" : "yxcg_clear_zh")
                : atlases.LoadAtlasSprite(TagTool.Res_UI1, isLose ? "gameover" : "success");
            title.SetNativeSize();
        }
    }
}
