/*
 * Builds the loading scene's objects in memory and returns three separate roots: camera, canvas
 * and ad object. Camera, backdrop colour and canvas order come from GameScene, so a change there
 * shows here too. The canvas also carries the components that drive the wait, wired to the bar's
 * fill image, the next scene's name and the sprite list.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Ads;
using Latchkey.Game.Core;

namespace Latchkey.SceneGen;

/// <summary>The loading scene: the emblem and title over the home backdrop, a bar that fills over the wait, the ad listener kept for the whole run.</summary>
public static class LoadingScene
{
    public const string Atlas = "Sprites/Main/Loading";

    /// <summary>firstScreenSprites: what the home panel draws, decoded during the wait.</summary>
    public static List<SceneObject> Build(IReadOnlyList<string> firstScreenSprites)
    {
        var camera = GameScene.MainCamera(GameScene.Backdrop);
        var canvas = SceneObject.CreateDetached("LoadingCanvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().SortingOrder = GameScene.CanvasOrder;
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(750f, 1334f);
        scaler.MatchWidthOrHeight = 1f;
        var t = canvas.Transform;
        Ui.Image(t, "Bg_Img", Ui.Sprite("Sprites/Main/Backdrops", "home_bg"), Vector2.Zero);
        Ui.Image(t, "Emblem_Img", Ui.Sprite(Atlas, "loading_emblem"), new Vector2(0f, 140f));
        // Added before the label so it draws behind it; 420 by 120 leaves a rim of 10 at the sides
        // and 5 above and below the label's 400 by 110 box.
        Ui.Image(t, "Title_Bg", Ui.Sprite(Ui.UI1, "toast_bg"), new Vector2(0f, -90f), new Vector2(420f, 120f)).RaycastTarget = false;
        Ui.Label(t, "Title_Text", "Latchkey", new Vector2(0f, -90f), new Vector2(400f, 110f), 72f, Ui.Cream);
        Ui.Image(t, "Bar_Img", Ui.Sprite(Atlas, "loading_bar_bg"), new Vector2(0f, -260f), new Vector2(480f, 56f));
        // Same position and size as the bar behind it, so the two must be moved or resized
        // together.
        var fill = Ui.Image(t, "Fill_Img", Ui.Sprite(Atlas, "loading_bar_fill"), new Vector2(0f, -260f), new Vector2(480f, 56f));
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;
        var bar = canvas.AddComponent<LoadingBar>();
        bar.Fill = fill;
        canvas.AddComponent<Loading>().sceneName = "Game";
        var preload = canvas.AddComponent<LoadingPreload>();
        // Must stay the same name as the one given to Loading above.
        preload.Scene = "Game";
        preload.Sprites = firstScreenSprites.ToArray();

        var ads = SceneObject.CreateDetached("SdkAd");
        ads.AddComponent<SdkAd>();
        ads.AddComponent<SdkExit>();
        return [camera, canvas, ads];
    }
}
