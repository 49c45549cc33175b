/*
 * Builds a small game scene by hand in its constructor and hands out the parts that tests drive.
 * The camera, ad object and texture manager come first, then the facade, and the panels go under
 * the facade's own transform. Panel, Button and Ui make the objects, and the constructor wires
 * many of them straight into the panels' fields. No frame runs in here: GameSceneTest.Start steps
 * the host once and only then calls ProvideTemplates, because Levels is reached through the
 * facade.
 */
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Flow;
using Latchkey.Game.Ads;
using Latchkey.Game.Core;
using Latchkey.Game.Hints;
using Latchkey.Game.Levels;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Core;

/// <summary>
/// The game scene in small: a main camera, the ad listener, "UICanvas" with the facade, its data flowchart,
/// the masks and every panel with the children the code reaches, and a level map of N buttons.
/// </summary>
public sealed class GameSceneFixture
{
    public GameSceneFixture(int levelButtons, bool isTest = false)
    {
        Camera = new SceneObject("Main Camera") { Tag = Engine.Camera.MainCameraTag }.AddComponent<Camera>();
        new SceneObject("SdkAd").AddComponent<SdkAd>();
        new SceneObject("PTextureMgr").AddComponent<PTextureMgr>();
        Facade = FacadeFixture.MakeFacade(isTest);
        // No frame has run yet, so MakeFacade must return a facade whose data flowchart is already
        // set.
        Facade.DataFlowchart!.AddBlock("Volume_Changed");
        var canvas = Facade.SceneObject.Transform;

        Level = Panel<Level_Panel>(canvas, UIPanelType.Level_Panel);
        var grid = Ui("ChangLevel_Grid", Level.Transform);
        Level.ChangLevel_Grid = grid;
        // Names count from one and the list from zero: three buttons give Level1 to Level3, and
        // Buttons[2] is Level3. Zero leaves the grid empty.
        for (int i = 0; i < levelButtons; i++)
        {
            var button = Ui($"Level{i + 1}", grid.Transform);
            button.AddComponent<Image>();
            Ui("k_Img", button.Transform);
            Ui("pass_Img", button.Transform);
            // LevelEvent goes on last, when the image and both child pictures exist. Nothing here
            // assigns its mImage or pass_Img, yet ResultTests reads them, so keep the child names
            // as they are.
            Buttons.Add(button.AddComponent<LevelEvent>());
        }
        Level.LeftPage_Bt = Button("LeftPage_Bt", Level.Transform);
        Level.RightPage_Bt = Button("RightPage_Bt", Level.Transform);
        Level.PageNum = Ui("PageNum", Level.Transform).AddComponent<Text>();
        Level.Archieve_Btn = Button("Archieve_Btn", Level.Transform);

        var achievements = Panel<Achievement_Panel>(canvas, UIPanelType.Achievement_Panel);
        achievements.ChangCard_Grid = Ui("ChangCard_Grid", achievements.Transform).RectTransform;
        // The card is made detached, so it is a pattern to copy and not a child of the grid.
        achievements.CardTemplate = SceneObject.CreateDetached("Card");
        Inventory = Panel<ItemInventoryTab_Panel>(canvas, UIPanelType.ItemInventoryTab_Panel);
        Panel<EmptyPanel>(canvas, UIPanelType.TiShi_Mall_Panel);
        Menu = Panel<CaiDan_Panel>(canvas, UIPanelType.CaiDan_Panel);
        Menu.VolumeSlider = Ui("VolumeSlider", Menu.Transform).AddComponent<Slider>();
        Menu.MusicSlider = Ui("MusicSlider", Menu.Transform).AddComponent<Slider>();
        Ad = Panel<AD_Panel>(canvas, UIPanelType.AD_Panel);

        Top = Panel<Top_Panel>(canvas, UIPanelType.Top_Panel);
        Top.RMove_Bt = Button("RMove_Bt", Top.Transform);
        Top.LMove_Bt = Button("LMove_Bt", Top.Transform);
        Top.Zhong_Img = Ui("Zhong_Img", Top.Transform).AddComponent<Image>();
        // The hand is a child of the clock picture, so switching off Zhong_Img takes the hand with
        // it. LevelNum_Text is a sibling and has to be switched separately.
        Top.Zhen_Img = Ui("Zhen_Img", Top.Zhong_Img.Transform).AddComponent<Image>();
        Top.TiShi_Bt = Ui("TiShi_Bt", Top.Transform).AddComponent<Image>();
        Top.LevelNum_Text = Ui("LevelNum_Text", Top.Transform).AddComponent<Text>();

        Result = Panel<JieSuan_Panel>(canvas, UIPanelType.JieSuan_Panel);
        Result.Result_Img1 = Ui("Result_Img1", Result.Transform).AddComponent<Image>();
        Result.Result_Img2 = Ui("Result_Img2", Result.Transform).AddComponent<Image>();
        Result.NextStage_Bt = Button("NextStage_Bt", Result.Transform);
        Result.ZhuYe_Bt = Button("ZhuYe_Bt", Result.Transform);
        Result.ResetLevel_Bt = Button("ResetLevel_Bt", Result.Transform);

        GetItem = Panel<GetItem_Panel>(canvas, UIPanelType.GetItem_Panel);
        GetItem.GetItem_Img = Ui("GetItem_Img", GetItem.Transform).AddComponent<Image>();

        Tutorial = Panel<XinShouJiaoCheng_Panel>(canvas, UIPanelType.XinShouJiaoCheng_Panel);
        var pages = Ui("Pages", Tutorial.Transform);
        Ui("Page1", pages.Transform);
        Ui("Page2", pages.Transform);
        // Added once both pages are in place. LevelRunTests reads it back through
        // Tutorial.Animator, which is not assigned here.
        pages.AddComponent<TutorialPageAnimator>();
        Tutorial.Close_Bt = Button("Close_Bt", Tutorial.Transform);

        Home = Panel<Home_Panel>(canvas, UIPanelType.Home_Panel);
        Home.Start_Bt = Button("Start_Bt", Home.Transform);
    }

    public Camera Camera { get; }
    public GameFacade Facade { get; }
    public Level_Panel Level { get; }
    public List<LevelEvent> Buttons { get; } = new();
    public ItemInventoryTab_Panel Inventory { get; }
    public CaiDan_Panel Menu { get; }
    public AD_Panel Ad { get; }
    public Top_Panel Top { get; }
    public JieSuan_Panel Result { get; }
    public GetItem_Panel GetItem { get; }
    public XinShouJiaoCheng_Panel Tutorial { get; }
    public Home_Panel Home { get; }

    /// <summary>
    /// Looked up on the facade at each access, with null forgiven, so use it only after the first
    /// frame has started the facade.
    /// </summary>
    public LevelSystem Levels => Facade.LevelSystem!;

    /// <summary>Level templates the catalogue can load: an object per name, tagged "Level".</summary>
    public void ProvideTemplates()
    {
        // The text after the last slash becomes the object's name: "Templates/Levels/Day01" gives
        // "Day01". Without a slash LastIndexOf returns -1, the slice starts at 0 and the whole
        // path is the name. Each call makes a new prototype and none returns null; a test of a
        // missing template must put in its own loader.
        Levels.LoadTemplate = path =>
        {
            var prototype = SceneObject.CreateDetached(path[(path.LastIndexOf('/') + 1)..]);
            prototype.Tag = "Level";
            return prototype;
        };
    }

    private static T Panel<T>(Transform canvas, UIPanelType type) where T : BasePanel
    {
        // The object is named after the enum member, and tests compare those names with the panel
        // stack. The CanvasGroup is added before the panel component, so it is there when the
        // panel arrives.
        var obj = Ui(type.ToString(), canvas);
        obj.AddComponent<CanvasGroup>();
        return obj.AddComponent<T>();
    }

    private static Button Button(string name, Transform parent)
    {
        var obj = Ui(name, parent);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }

    private static SceneObject Ui(string name, Transform parent)
    {
        var obj = new SceneObject(name, parent);
        // Added at once so that a caller can read RectTransform from the result, as the card grid
        // does.
        obj.AddComponent<RectTransform>();
        return obj;
    }
}
