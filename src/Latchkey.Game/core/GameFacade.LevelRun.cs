using System.Globalization;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Storage;
using Latchkey.Engine.Tweening;
using Latchkey.Flow;
using Latchkey.Flow.Audio;
using Latchkey.Game.Levels;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Core;

public sealed partial class GameFacade
{
    /// <summary>Starts a run of an unlocked level; a locked one only records lastLevelId.</summary>
    public void LoadLevel(Level level, bool IsByKey)
    {
        var levels = RequireLevelSystem();
        lastLevelId = levels.CurrLevel.Id;
        if (!level.UnLock)
        {
            return;
        }
        SoundPlayer.StopMusic();
        var ui = UIManager.Instance;
        ui.PopAllPanel();
        ui.PushPanel(UIPanelType.ItemInventoryTab_Panel);
        ui.PushPanel(UIPanelType.AD_Panel);
        ui.PushPanel(UIPanelType.Top_Panel);
        PrepareTexturesOf(ui, UIPanelType.ItemInventoryTab_Panel, UIPanelType.AD_Panel, UIPanelType.Top_Panel);
        WithInventoryBar("RemoveAllItem")?.RemoveAllItem();
        if (levels.LoadLevelGo(level.Name) is { } room)
        {
            // Asked for now: PNG pages decode on workers while the level is set up, compressed pages are read at its first frame.
            SpriteTextures.Prepare(room);
            Assist.OnLevelLoaded(level.Id, room);
            SetLevelInitData(level);
            if (WithHintManager("IsJieSuan") is { } hints)
            {
                hints.IsJieSuan = false;
            }
            HideZzScence();
        }
        levels.CurrLevel = level;
        if (WithHintManager("ResetTipUIInfo") is { } tips)
        {
            tips.ResetTipUIInfo();
            tips.ChangeTiShi_Bt();
        }
        if (IsTest)
        {
            return;
        }
        if (firstLoadLevel)
        {
            firstLoadLevel = false;
            if (Prefs.GetInt(FirstEnterLevelKey) == 0)
            {
                ui.PushPanel(UIPanelType.XinShouJiaoCheng_Panel);
                Prefs.SetInt(FirstEnterLevelKey, 1);
            }
        }
        ShowBannerAds();
    }

    /// <summary>The in-level bars' pictures decode on workers beside the room's, instead of one after another on its first frame.</summary>
    private static void PrepareTexturesOf(UIManager ui, params UIPanelType[] panels)
    {
        foreach (UIPanelType type in panels)
        {
            if (ui.FindPanel(type) is { } panel)
            {
                SpriteTextures.Prepare(panel.SceneObject);
            }
        }
    }

    public Level GetCurrLevel() => RequireLevelSystem().CurrLevel;

    public void LoadNextLevel()
    {
        if (!IsTest)
        {
            HideCubeAd();
        }
        var levels = RequireLevelSystem();
        if (levels.FindEnterableNext(levels.CurrLevel) is not { } next)
        {
            // The result panel offers no such button; a script or a stale panel may still ask.
            Log.Error($"第 {levels.CurrLevel.Id} 关之后没有可进入的关卡，回到关卡地图");
            ReturnToLevelMap();
            return;
        }
        LoadLevel(next, false);
    }

    public void ResetCurrLevel()
    {
        if (!IsTest)
        {
            HideCubeAd();
        }
        var levels = RequireLevelSystem();
        levels.RemoveCurrLevelGo();
        LoadLevel(levels.CurrLevel, false);
    }

    public void RemoveLevelGo() => RequireLevelSystem().RemoveCurrLevelGo();

    /// <summary>Leaves whatever is open for the level map: the level template goes, every panel closes, the map opens.</summary>
    public void ReturnToLevelMap()
    {
        RemoveLevelGo();
        // The bar's items belonged to the room just removed; the next level would empty it anyway.
        WithInventoryBar("RemoveAllItem")?.RemoveAllItem();
        SoundPlayer.StopMusic();
        var ui = UIManager.Instance;
        ui.PopAllPanel();
        ui.PushPanel(UIPanelType.Level_Panel);
    }

    /// <summary>Puts an item into the inventory bar with the pick-up sound; the item number comes as decimal text.</summary>
    public void StoreItem(string id)
    {
        SoundPlayer.PlaySound(Resources.Load<AudioClip>("Audios/Get"), EffectsVolume);
        int number = int.Parse(id, NumberStyles.Integer, CultureInfo.InvariantCulture);
        WithInventoryBar("StoreItem")?.StoreItem(number);
    }

    public List<LevelEvent> GetlevelGoList() => RequireLevelSystem().LevelGOList;

    /// <summary>Plays another background music clip from its start.</summary>
    public void ChangeBGAC(string path)
    {
        if (BgAC is null)
        {
            throw new InvalidOperationException($"'{Name}' has no background music player");
        }
        BgAC.Clip = Resources.Load<AudioClip>(path);
        BgAC.Play();
    }

    /// <summary>The room camera, the move buttons, the screen variables and the clock or day number of a new run.</summary>
    private void SetLevelInitData(Level level)
    {
        var top = TopPanel!;
        Show(top.RMove_Bt, false);
        Show(top.LMove_Bt, false);
        switch (level.SizeType)
        {
            case 0:
                MoveCamera(new Vector3(0f, CameraY, CameraZ));
                break;
            case 1 or 2 or 3 or 4:
                if (level.SizeType is 1 or 3)
                {
                    SetCommonCamareMovePos();
                }
                else
                {
                    SetFullCamareMovePos();
                }
                OpenOnScreen(level, top);
                break;
        }
        var flowchart = RequireDataFlowchart();
        flowchart.SetIntegerVariable("CurrScreenType", level.SizeType);
        flowchart.SetIntegerVariable("CurrScreen", level.InitScreen);
        if (level.NeedTime)
        {
            if (top.Zhen_Img is not null)
            {
                Tween.Stop(top.Zhen_Img.SceneObject);
                top.Zhen_Img.Transform.LocalRotation = Quaternion.Identity;
            }
            Show(top.Zhong_Img, true);
            Show(top.LevelNum_Text, false);
        }
        else
        {
            top.ShowLevelNum_Text(level.Id.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void OpenOnScreen(Level level, Top_Panel top)
    {
        bool threeScreens = level.SizeType >= 3;
        switch (level.InitScreen)
        {
            case 3 when threeScreens:
                MoveCamera(r2Move!.Value);
                Show(top.LMove_Bt, true);
                break;
            case 2:
                MoveCamera(rMove!.Value);
                Show(top.LMove_Bt, true);
                Show(top.RMove_Bt, threeScreens);
                break;
            case 1:
                MoveCamera(lMove!.Value);
                Show(top.RMove_Bt, true);
                break;
        }
    }

    private static void MoveCamera(Vector3 position)
    {
        if (Camera.Main is { } camera)
        {
            camera.Transform.Position = position;
        }
    }

    private static void Show(Component? element, bool shown) => element?.SceneObject.SetActive(shown);

    /// <summary>The effects volume: the data flowchart's float "Volume", silent while muted.</summary>
    private float EffectsVolume => FlowSettings.EffectsVolumeOf(RequireDataFlowchart());

    private LevelSystem RequireLevelSystem() => mLevelSystem
        ?? throw new InvalidOperationException("the level catalogue is made at start-up; the facade has not started yet");

    private static IInventoryBar? WithInventoryBar(string call)
    {
        var bar = GameSeams.InventoryBar;
        if (bar is null)
        {
            GameSeams.Missing("the inventory bar", call);
        }
        return bar;
    }

    private static IHintManager? WithHintManager(string call)
    {
        var hints = GameSeams.HintManager;
        if (hints is null)
        {
            GameSeams.Missing("the hint manager", call);
        }
        return hints;
    }
}
