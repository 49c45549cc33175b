/*
 * Measures how the day's result picture sits inside its frame, once for a win and once for a loss.
 * The test loads the shipped game scene, unlocks and loads the day's level, reports the result to
 * the facade and runs 1.6 seconds so that the panel is up. It then projects picture and frame to
 * screen rectangles and compares the gaps on all four sides.
 */
using Latchkey.Engine;
using Latchkey.Engine.Storage;
using Latchkey.Engine.UI;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Core;

/// <summary>The result panel of the shipped game scene, opened by the level's result as a script opens it.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class ShippedResultPanelTests : IDisposable
{
    // The frame's cream ring lies 10 to 25 of its pixels in from its outer edge.
    private const float RingOuter = 10f;
    private const float RingInner = 25f;

    private readonly ShippedScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(1, "win-d01_win")]
    [InlineData(3, "lose-d03_lose")]
    public void The_day_s_picture_fills_its_frame_up_to_the_ring(int day, string result)
    {
        scene.Load("Game");
        Prefs.SetInt(Game.Core.GameFacade.FirstEnterLevelKey, 1);
        var level = scene.Facade.LevelSystem!.Levels[day - 1];
        level.UnLock = true;
        scene.Facade.LoadLevel(level, true);
        scene.Facade.ShowJieSuan_PanelInfo(result);
        scene.Host.RunFor(1.6f);

        var panel = scene.Panel<JieSuan_Panel>(UIPanelType.JieSuan_Panel);
        Image picture = panel.Result_Img2!;
        Assert.Equal(result[(result.IndexOf('-') + 1)..], picture.Sprite?.Name);
        Rect shown = ScreenRects.Of(picture.RectTransform);
        Image frameImage = panel.SceneObject.GetComponentsInChildren<Image>().Single(i => i.Name == "Frame_Img");
        Rect frame = ScreenRects.Of(frameImage.RectTransform);
        // Dividing by this scale turns screen gaps into picture pixels, whatever the screen size:
        // at 2 screen pixels per picture pixel, a gap of 30 counts as 15, which is within 10 to
        // 25.
        float unit = shown.Width / picture.Sprite!.Rect.Width;
        float[] gaps = [shown.X - frame.X, frame.XMax - shown.XMax, shown.Y - frame.Y, frame.YMax - shown.YMax];
        Assert.All(gaps, gap => Assert.InRange(gap / unit, RingOuter, RingInner));
    }
}
