using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.UI;
using Latchkey.Game.Core;
using Latchkey.Game.Hints;
using Latchkey.Game.Ui;
using Latchkey.SceneGen.Panels;

namespace Latchkey.SceneGen;

/// <summary>
/// The game scene: the main camera, "UICanvas" with the facade, the screen manager and every panel, the
/// inventory manager with the picked object, the atlas cache, the localiser, the music player and the tap
/// ripple. Canvas children draw in order: the room mask, the in-level bars, the UI mask, then the
/// full-screen panels and dialogs.
/// </summary>
public static class GameScene
{
    /// <summary>Above every room sprite (level templates use orders below 100).</summary>
    public const int CanvasOrder = 100;

    /// <summary>The picked object draws over the UI.</summary>
    public const int PickedOrder = 200;

    /// <summary>The dark of the house behind everything: the cameras' clear colour and the letterbox bars.</summary>
    public static readonly Color Backdrop = new(0.16f, 0.13f, 0.12f, 1f);

    public static readonly Vector3 CameraPosition = new(0f, GameFacade.CameraY, GameFacade.CameraZ);

    /// <summary>Where the picked object rests: below the bottom of every screen shape.</summary>
    public static readonly Vector3 PickedRest = new(0f, -20f, 0f);

    public static List<SceneObject> Build(int levels)
    {
        var camera = MainCamera(Backdrop);
        var canvas = SceneObject.CreateDetached(GameFacade.ObjectName);
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(750f, 1334f);
        var screen = canvas.AddComponent<ScreenMgr>();
        screen.canvasScaler = scaler;
        // The bars beside a letterboxed screen continue the backdrop the loading screen stands on.
        screen.BarColor = Backdrop;
        screen.ScaledScreen = true;
        var facade = canvas.AddComponent<GameFacade>();

        var localizer = SceneObject.CreateDetached("UILocalizedConfig");
        var localized = localizer.AddComponent<UILocalizedConfig>();
        var data = DataFlowchart.Build(canvas.Transform);
        facade.DataFlowchart = data;
        var parts = new SceneParts(canvas, facade, data, localized);

        facade.ZZ = Mask(canvas.Transform, "ZZ");
        InventoryPanel.Build(parts);
        AdPanel.Build(parts);
        var top = TopPanel.Build(parts);
        facade.UiZZ = Mask(canvas.Transform, "UiZZ");
        LevelPanel.Build(parts, levels);
        AchievementPanel.Build(parts);
        HomePanel.Build(parts);
        FreeHintTag.Build(top, HintPanel.Build(parts));
        var menu = MenuPanel.Build(parts);
        TutorialPanel.Build(parts);
        GetItemPanel.Build(parts);
        ResultEasierButton.Build(parts, ResultPanel.Build(parts));

        var music = SceneObject.CreateDetached("BgAC").AddComponent<AudioSource>();
        music.Clip = Assets.Load<AudioClip>("Audios/bg");
        music.Loop = true;
        music.PlayOnAwake = true;
        music.Volume = VolumeSettings.DefaultBGVolume;
        facade.BgAC = music;
        DataFlowchart.AddVolumeSettings(data, music, menu.VolumeSlider, menu.MusicSlider);

        facade.ClickAni = Ripple();
        var atlases = SceneObject.CreateDetached("DataPersistence_Empty");
        atlases.AddComponent<PTextureMgr>();
        var inventory = InventoryPanel.BuildManager(PickedRest);
        // The reward hooks, with ads switched on: an instance made on demand would have them off.
        var rewards = SceneObject.CreateDetached(nameof(TmSdk));
        rewards.AddComponent<TmSdk>().IsInitAd = true;

        // Start-up order matters: the camera before the screen manager wakes, the canvas (the facade's
        // start-up) before the localiser, which reads the panels the facade created.
        return [camera, atlases, canvas, inventory, rewards, music.SceneObject, facade.ClickAni.SceneObject, localizer];
    }

    public static SceneObject MainCamera(Color background)
    {
        var camera = SceneObject.CreateDetached("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = CameraPosition;
        var component = camera.AddComponent<Camera>();
        component.OrthographicSize = 1334f / 200f;
        component.BackgroundColor = background;
        return camera;
    }

    /// <summary>A clear full-screen touch catcher, inactive until the game raises it.</summary>
    private static SceneObject Mask(Transform canvas, string name)
    {
        var mask = Ui.Fill(canvas, name);
        var image = mask.AddComponent<Image>();
        image.Sprite = Ui.Sprite("mask_white");
        image.Type = ImageType.Sliced;
        image.Color = new Color(0f, 0f, 0f, 0f);
        mask.SetActive(false);
        return mask;
    }

    private static ClickAnim Ripple()
    {
        var ripple = SceneObject.CreateDetached("ClickAnim");
        var renderer = ripple.AddComponent<SpriteRenderer>();
        renderer.Sprite = Ui.Sprite("ripple_0");
        renderer.SortingOrder = PickedOrder + 10;
        renderer.Color = new Color(1f, 1f, 1f, 0f);
        var animator = ripple.AddComponent<Animator>();
        animator.Controller = Assets.Load<AnimatorController>("Animations/ClickAnim");
        var click = ripple.AddComponent<ClickAnim>();
        click.animator = animator;
        return click;
    }
}
