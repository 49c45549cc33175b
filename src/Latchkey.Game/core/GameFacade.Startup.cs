/*
 * Takes the facade from scene start to its first screen; Start runs StartUp. Variables are bound
 * and flags seeded first, then the panels are created and stored in properties, and then the level
 * and achievement systems are made. Normal play ends with the home panel on top, while test mode
 * replaces it with the in-level bars and adopts a level already in the scene. Later steps rely on
 * the earlier ones, so the order matters.
 */
using Latchkey.Engine;
using Latchkey.Engine.Services;
using Latchkey.Game.Hints;
using Latchkey.Game.Levels;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Core;

public sealed partial class GameFacade
{
    /// <summary>Every panel but home, in the order start-up creates them.</summary>
    private static readonly UIPanelType[] CreatedAtStart =
    {
        UIPanelType.Level_Panel, UIPanelType.Achievement_Panel, UIPanelType.ItemInventoryTab_Panel,
        UIPanelType.TiShi_Mall_Panel, UIPanelType.CaiDan_Panel, UIPanelType.AD_Panel, UIPanelType.Top_Panel,
        UIPanelType.JieSuan_Panel, UIPanelType.GetItem_Panel, UIPanelType.XinShouJiaoCheng_Panel,
    };

    private void StartUp()
    {
        Application.MultiTouchEnabled = false;
        WatchSaves();
        // Binds the three camera variables that SetLevelInitData needs in test mode; throws if no
        // data flowchart is set.
        InitDataVariables();
        InitPrefsData();
        var ui = UIManager.Instance;
        // Pushing and at once popping creates each panel, so FindPanel can return it below, yet
        // leaves none open.
        foreach (var type in CreatedAtStart)
        {
            ui.PushPanel(type);
            ui.PopPanel();
        }
        ui.PushPanel(UIPanelType.Home_Panel);
        TopPanel = (Top_Panel)ui.FindPanel(UIPanelType.Top_Panel);
        JieSuanPanel = (JieSuan_Panel)ui.FindPanel(UIPanelType.JieSuan_Panel);
        LevelPanel = (Level_Panel)ui.FindPanel(UIPanelType.Level_Panel);
        GetItemPanel = (GetItem_Panel)ui.FindPanel(UIPanelType.GetItem_Panel);
        ItemInventoryTabPanel = (ItemInventoryTab_Panel)ui.FindPanel(UIPanelType.ItemInventoryTab_Panel);
        AchievementPanel = (Achievement_Panel)ui.FindPanel(UIPanelType.Achievement_Panel);
        AdPanel = (AD_Panel)ui.FindPanel(UIPanelType.AD_Panel);
        CreateGameSystems();
        SceneObject.AddComponent<KeyboardControls>().Attach(ui, TopPanel, GameSeams.InventoryBar, PTextureMgr.Instance().LoadAtlasSprite(TagTool.Res_UI1, "focus_ring"));
        var flowchart = RequireDataFlowchart();
        if (!IsTest)
        {
            flowchart.SetBooleanVariable("IsTest", false);
            return;
        }
        flowchart.SetBooleanVariable("IsTest", true);
        ui.PopPanel();
        ui.PushPanel(UIPanelType.AD_Panel);
        ui.PushPanel(UIPanelType.Top_Panel);
        ui.PushPanel(UIPanelType.ItemInventoryTab_Panel);
        TestModeInit();
    }

    /// <summary>
    /// Until this has run, RequireLevelSystem throws. Both systems exist before either Init is
    /// called.
    /// </summary>
    private void CreateGameSystems()
    {
        mLevelSystem = new LevelSystem { Facade = this };
        mAchievementSystem = new AchievementSystem { Facade = this };
        mLevelSystem.Init();
        mAchievementSystem.Init();
    }

    /// <summary>Test mode: the level template placed in the scene (tagged "Level") is the current run.</summary>
    private void TestModeInit()
    {
        HideZzScence();
        var levelObject = SceneObject.FindWithTag("Level")
            ?? throw new InvalidOperationException("test mode needs a level template tagged \"Level\" in the scene");
        // LoadLevel is bypassed, so the current room and record are set by hand and a locked level
        // opens too.
        mLevelSystem!.CurrLevel_Go = levelObject;
        var level = mLevelSystem.FindLevelbyName(levelObject.Name)
            ?? throw new InvalidOperationException($"no level record is named '{levelObject.Name}'");
        mLevelSystem.CurrLevel = level;
        // With SizeType 3 and InitScreen 2, the camera goes to x 3.75 and both move buttons show.
        SetLevelInitData(level);
    }
}
