/*
 * Builds by hand the scene objects the hint and ad tests need, so no shipped scene or template is
 * loaded. The constructor fills the data folder and points the process-wide services at it. A test
 * may then overwrite tables or saved files before Start creates the host, the canvas and the
 * panels and steps one frame. Play can be called before or after Start, because the level is
 * looked up through a delegate. Dispose puts the shared static state back, so tests using this
 * scene must not run in parallel.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Services;
using Latchkey.Engine.UI;
using Latchkey.Game.Ads;
using Latchkey.Game.Hints;
using Latchkey.Game.Levels;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Hints;

/// <summary>
/// A headless engine with the hint panel and hint manager on "TiShi_Mall_Panel", the top bar, the result
/// panel and the achievement panel under one canvas, over a throw-away data folder. Tables are written
/// first, then <see cref="Start"/> builds the scene and runs the first frame.
/// </summary>
public sealed class HintScene : IDisposable
{
    public HintScene()
    {
        // One row is generated for each UIPanelType name, so the table follows the enum when a
        // member is added.
        Data.WriteResource("Jsons/UIPanelType", "{\"infoList\":[" + string.Join(",",
            Enum.GetNames<UIPanelType>().Select(n => $"{{\"panelTypeString\":\"{n}\",\"path\":\"Templates/Panels/{n}\"}}")) + "]}");
        // These four tables start empty so that a load finds them and logs no error about a
        // missing table. The main AnswerTip and TextTip tables are not written here, so a test
        // that needs hints has to write them before Start.
        Data.WriteResource("Jsons/Card", "[]");
        Data.WriteResource("Jsons/Card21-30", "[]");
        Data.WriteResource("Jsons/TextTip21_30", "[]");
        Data.WriteResource("Jsons/AnswerTip21_30", "[]");
        Directory.CreateDirectory(Path.Combine(Data.DataRoot, "LTLocalization"));
        Data.WriteResource("LTLocalization/EN", "{\"LanguageType\":\"EN\",\"LanguageData\":{\"t1\":\"Look under the mat\",\"101\":\"The key\",\"hint_free\":\"Free hint\"}}");
        // The hint tables are saved under this path, which is why tests find AnswerTip.json and
        // TextTip.json in Data.SaveDir.
        Application.PersistentDataPath = Data.SaveDir;
        UIManager.Reset();
        // The lambda reads CurrentLevel on each call, so a later Play takes effect without wiring
        // the delegate again.
        PlayedLevel.Current = () => CurrentLevel;
        Ads = ChannelAdSdk.Configure(new ChannelAdOptions { ReadyDelay = 2f, RewardSeconds = 5f });
    }

    /// <summary>
    /// The initializer runs before the constructor body, so the folders already exist when the
    /// first table is written.
    /// </summary>
    public HintData Data { get; } = new();

    /// <summary>
    /// Null until Start has run, as are the scene objects and components below; only Data, Ads and
    /// CurrentLevel are usable before that.
    /// </summary>
    public HeadlessHost Host { get; private set; } = null!;

    public ChannelAdSdk Ads { get; }

    public Level? CurrentLevel { get; set; }

    public SceneObject Canvas { get; private set; } = null!;

    public TiShi_Mall_Panel Panel { get; private set; } = null!;

    public TipMgr Tips { get; private set; } = null!;

    public SceneObject TopBar { get; private set; } = null!;

    public SceneObject Result { get; private set; } = null!;

    public Achievement_Panel Achievements { get; private set; } = null!;

    /// <summary>Plays level id from now on, as a level load would.</summary>
    public void Play(int id)
    {
        // A new Level is made even when the id repeats, so a reload of the same day hands the code
        // a different object with an equal id.
        CurrentLevel = new Level(id, $"Day{id:00}");
    }

    /// <summary>
    /// May be called again after the host has been disposed: the properties are replaced by new
    /// objects while the save folder stays, which is how a restart is simulated.
    /// </summary>
    public void Start(bool withListener = false, bool adsReady = false)
    {
        Host = new HeadlessHost();
        LTLocalization.ManualSetLanguage(SystemLanguage.English);
        new SceneObject("PTextureMgr").AddComponent<PTextureMgr>();
        if (withListener)
        {
            new SceneObject("SdkAd").AddComponent<SdkAd>();
        }

        if (adsReady)
        {
            // Advances the ad client by exactly the ReadyDelay of 2 seconds set in the
            // constructor, so ads are ready before the panels exist.
            Ads.Update(2f);
        }

        Canvas = new SceneObject("UICanvas");
        Canvas.AddComponent<RectTransform>();
        // Creation order sets the sibling index under the canvas: Level_Panel 0, Top_Panel 1,
        // AD_Panel 2, JieSuan_Panel 3, then the hint and achievement panels. Tests on drawing
        // order depend on it.
        BuildPanel("Level_Panel");
        TopBar = BuildPanel("Top_Panel");
        BuildPanel("AD_Panel");
        Result = BuildPanel("JieSuan_Panel");
        BuildHintPanel();
        BuildAchievementPanel();
        Host.Step();
    }

    public void Dispose()
    {
        // Host is still null when a test fails before Start, hence the null check. The data folder
        // is deleted last, after the host and the static users of it are gone.
        Host?.Dispose();
        SdkAd.instance = null;
        TipMgr.Instance = null;
        UIManager.Reset();
        LTLocalization.Reset();
        PlayedLevel.UseFacade();
        Data.Dispose();
    }

    private SceneObject BuildPanel(string name)
    {
        var panel = Child(Canvas, name);
        panel.AddComponent<CanvasGroup>();
        panel.AddComponent<PlainPanel>();
        return panel;
    }

    private void BuildHintPanel()
    {
        var root = Child(Canvas, "TiShi_Mall_Panel");
        root.AddComponent<CanvasGroup>();
        Panel = root.AddComponent<TiShi_Mall_Panel>();
        // Gap and page width together give the paging step: 600 + 20 = 620 units, the figure the
        // paging tests expect.
        Panel.JianGe = 20f;
        Panel.PageWidth = 600f;
        Panel.Mall_Panel = Child(root, "Mall_Panel").AddComponent<CanvasGroup>();
        Panel.TextTip_Panel = Child(root, "TextTip_Panel").AddComponent<CanvasGroup>();
        Panel.TextTip_Text = Child(Panel.TextTip_Panel.SceneObject, "TextTip_Text").AddComponent<Text>();
        Panel.AnwserTip_Panel = Child(root, "AnwserTip_Panel").AddComponent<CanvasGroup>();
        Panel.ChangTip_Grid = Child(Panel.AnwserTip_Panel.SceneObject, "ChangTip_Grid").RectTransform;
        Panel.TiShi_Left_Bt = Child(root, "TiShi_Left_Bt");
        Panel.TiShi_Right_Bt = Child(root, "TiShi_Right_Bt");
        Panel.GetTextTip_Bt = Child(root, "GetTextTip_Bt").AddComponent<Button>();
        Panel.AdWaiteTime_Text = Child(Panel.GetTextTip_Bt.SceneObject, "AdWaiteTime_Text").AddComponent<Text>();
        Panel.FreeHint_Tag = Child(TopBar, "FreeHint_Tag");
        Panel.FreeHint_Text = Child(Panel.FreeHint_Tag, "FreeHint_Text").AddComponent<Text>();
        Panel.GetAnswerTip_Bt = Child(root, "GetAnswerTip_Bt").AddComponent<Button>();
        Panel.CheckAnswerTipBt = Child(root, "CheckAnswerTipBt").AddComponent<Button>();
        Panel.Xts_yw_Img = Child(root, "Xts_yw_Img").AddComponent<Image>();
        Panel.MoreGame_Img = Child(root, "MoreGame_Img").AddComponent<Image>();

        // The template stays detached from the canvas so it is not counted as a picture itself.
        // Its caption must be the first child, because it is read through GetChild(0).
        var template = SceneObject.CreateDetached("AnwserTip_Img");
        template.AddComponent<RectTransform>();
        template.AddComponent<Image>();
        template.AddComponent<TipEvent>();
        Child(template, "Text").AddComponent<Text>();

        Tips = root.AddComponent<TipMgr>();
        Tips.ChangAnwserTip_Grid = Panel.ChangTip_Grid;
        Tips.AnwserTip_ImgTemplate = template;
    }

    private void BuildAchievementPanel()
    {
        var root = Child(Canvas, "Achievement_Panel");
        root.AddComponent<CanvasGroup>();
        var returnButton = Child(root, "Return_Bt").AddComponent<Button>();
        var grid = Child(root, "ChangCard_Grid").RectTransform!;
        var template = SceneObject.CreateDetached("Card");
        template.AddComponent<RectTransform>();
        template.AddComponent<CardEvent>();
        Child(template, "Lock_Img").AddComponent<Image>();
        Child(template, "UnLock_Img").AddComponent<Image>().SceneObject.SetActive(false);
        // The root is inactive while the component is added and its fields are filled, so the
        // panel is only activated with its button, grid and card template in place.
        root.SetActive(false);
        Achievements = root.AddComponent<Achievement_Panel>();
        Achievements.Return_Bt = returnButton;
        Achievements.ChangCard_Grid = grid;
        Achievements.CardTemplate = template;
        root.SetActive(true);
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name, parent.Transform);
        child.AddComponent<RectTransform>().SizeDelta = new Vector2(100f, 100f);
        return child;
    }

    /// <summary>A panel with no behaviour of its own, for the ones these tests only stack and order.</summary>
    public sealed class PlainPanel : BasePanel
    {
    }
}
