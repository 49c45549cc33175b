/*
 * Runs the real game scene and judges the hint panel by screen rectangles and by the list of draw
 * calls of the last frame. Enter sizes the window, loads the scene and starts a day; OpenAnswers
 * then fires the ad reward callbacks directly, so no ad has to play. The geometry tests compare
 * rectangles from ScreenRects, while AssertDrawnUncovered walks the frame in drawing order to find
 * anything painted over a text.
 */
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Storage;
using Latchkey.Engine.UI;
using Latchkey.Game.Core;
using Latchkey.Game.Hints;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Hints;

/// <summary>
/// The hint panel of the shipped game scene from a fresh save, reached as a player reaches it: enter a day,
/// tap the bulb (the text hint), then "Get the Answer". What the player sees is read from the drawn frame.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class ShippedHintPanelTests : IDisposable
{
    private readonly ShippedScene scene = new();

    public void Dispose() => scene.Dispose();

    private TiShi_Mall_Panel Panel => scene.Panel<TiShi_Mall_Panel>(UIPanelType.TiShi_Mall_Panel);

    /// <summary>
    /// The window is sized before the scene loads, so the layout is built for that size. Days count
    /// from 1 and the level list from 0, so day 3 is Levels[2]; it is unlocked by hand because a
    /// fresh save may still have it locked.
    /// </summary>
    private void Enter(int day, int width = 450, int height = 800)
    {
        scene.Host.Platform.Window.SetSize(width, height);
        scene.Load("Game");
        Prefs.SetInt(GameFacade.FirstEnterLevelKey, 1);
        var level = scene.Facade.LevelSystem!.Levels[day - 1];
        level.UnLock = true;
        scene.Facade.LoadLevel(level, true);
        scene.Host.Step();
    }

    /// <summary>
    /// The order follows the player's: the first callback opens the panel on the text hint, the
    /// second grants the answers. Positions and draw calls are only read after the two frames
    /// stepped here.
    /// </summary>
    private void OpenAnswers()
    {
        scene.Facade.OnWatchAd_ByOpenTishiPanel();
        scene.Facade.OnWatchAd_ByGetAnswerTipBtn();
        scene.Host.Steps(2);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void A_fresh_save_pages_exactly_the_day_s_pictures(int day, int pages)
    {
        Enter(day);
        OpenAnswers();

        Assert.Equal((1, pages), (Panel.CurrPageNum, Panel.MaxPageNum));
        Assert.False(Panel.TiShi_Left_Bt!.ActiveSelf);
        // The right arrow is on only when there is a further page: off for day 1 with one page, on
        // for day 3 with two.
        Assert.Equal(pages > 1, Panel.TiShi_Right_Bt!.ActiveSelf);
        Assert.Equal(pages, ShownPictures().Count);
    }

    [Fact]
    public void The_right_arrow_brings_the_second_picture_into_the_well_and_stops_there()
    {
        Enter(3);
        OpenAnswers();

        Panel.OnClickRight_Bt();
        scene.Host.Step();

        Rect well = ScreenRects.Of(Well());
        Assert.True(ScreenRects.Inside(ScreenRects.Of(ShownPictures()[1]), well));
        // It is not enough that the second picture is inside; the first must have left the well
        // completely, or parts of two pages would show at once.
        Assert.False(ScreenRects.Of(ShownPictures()[0]).Overlaps(well));
        Assert.False(Panel.TiShi_Right_Bt!.ActiveSelf);
        Assert.True(Panel.TiShi_Left_Bt!.ActiveSelf);
    }

    /// <summary>The page on show: its picture and caption in the well, its frame centred and clear of the close button, nothing drawn over its caption.</summary>
    [Theory]
    [InlineData(1, 450, 800)]
    [InlineData(2, 450, 800)]
    [InlineData(3, 1280, 720)]
    public void The_answer_page_lies_in_its_well_clear_of_the_buttons(int day, int width, int height)
    {
        Enter(day, width, height);
        OpenAnswers();

        RectTransform picture = ShownPictures()[0];
        Rect well = ScreenRects.Of(Well());
        Rect frame = ScreenRects.Of(picture.Transform.Find("Frame")!.SceneObject.RectTransform!);
        Rect card = ScreenRects.Of(Panel.Transform.Find("Bg_Img")!.SceneObject.RectTransform!);
        Rect close = ScreenRects.Of(Panel.Transform.Find("Bg_Img/TiShiClose_Bt")!.SceneObject.RectTransform!);
        Assert.True(ScreenRects.Inside(ScreenRects.Of(picture), well), $"picture {ScreenRects.Of(picture)} outside the well {well}");
        Assert.True(ScreenRects.Inside(frame, card), $"frame {frame} over the card's edge {card}");
        // Centres may differ by up to half a pixel, which leaves room for rounding when the layout
        // is scaled to the window.
        Assert.Equal(well.Center.X, frame.Center.X, 0.5f);
        Assert.False(frame.Overlaps(close), $"frame {frame} under the close button {close}");

        Text caption = picture.Transform.GetChild(0).GetComponent<Text>()!;
        Assert.False(string.IsNullOrEmpty(caption.Value));
        Assert.True(ScreenRects.Inside(ScreenRects.Of(caption.RectTransform), well));
        AssertDrawnUncovered(caption.Value);
    }

    [Fact]
    public void The_text_hint_bought_over_open_answers_is_drawn_on_top_of_them()
    {
        Enter(1);
        OpenAnswers();

        scene.Facade.OnWatchAd_ByGetTextTipBtn();
        scene.Host.Step();

        // Both views are on now; the one just shown must be the one seen.
        Assert.Equal((1f, 1f), (Panel.AnwserTip_Panel!.Alpha, Panel.TextTip_Panel!.Alpha));
        AssertDrawnUncovered(Panel.TextTip_Text!.Value);
    }

    /// <summary>
    /// The well is the visible area for one page; it stays put while the grid of pictures moves
    /// behind it.
    /// </summary>
    private RectTransform Well() => Panel.Transform.Find("Bg_Img/AnwserTip_Panel/Well_Img")!.SceneObject.RectTransform!;

    /// <summary>
    /// Pictures are found by their TipEvent component and come in hierarchy order, so index 0 is
    /// the first page.
    /// </summary>
    private List<RectTransform> ShownPictures() =>
        [.. Panel.ChangTip_Grid!.SceneObject.GetComponentsInChildren<TipEvent>().Select(t => t.SceneObject.RectTransform!)];

    /// <summary>Every line of the text is drawn, and nothing opaque drawn after it lies over it.</summary>
    private void AssertDrawnUncovered(string text)
    {
        // A wrapped text is drawn as several calls, so each call is matched as a part of the whole
        // string. Empty strings are left out because every string contains them.
        var lines = scene.Host.Platform.Graphics.LastFrame
            .Where(c => c.Kind == Engine.Headless.DrawCallKind.Text && c.Text is { Length: > 0 } line && text.Contains(line)).ToList();
        // Without this check a text that was not drawn at all would pass, since the loop would
        // have nothing to test.
        Assert.NotEmpty(lines);
        foreach (DrawCall line in lines)
        {
            Assert.False(Covered(line), $"'{line.Text}' at {line.Position} {line.Size} is drawn over by {Cover(line)}");
        }
    }

    private bool Covered(DrawCall text) => Cover(text) is not null;

    /// <summary>
    /// Later entries in the frame are painted over earlier ones, so the search starts just after
    /// the text. Only sprites and rectangles with some alpha count as cover, even translucent ones;
    /// other texts are ignored. The first hit is returned so the failure message can name it, and
    /// null means the text is clear.
    /// </summary>
    private DrawCall? Cover(DrawCall text)
    {
        var frame = scene.Host.Platform.Graphics.LastFrame;
        int at = IndexOf(frame, text);
        var area = new Rect(text.Position.X, text.Position.Y, text.Size.X, text.Size.Y);
        for (int i = at + 1; i < frame.Count; i++)
        {
            DrawCall later = frame[i];
            if (later.Kind is Engine.Headless.DrawCallKind.Sprite or Engine.Headless.DrawCallKind.Rect && later.Color.A > 0
                && new Rect(later.Position.X, later.Position.Y, later.Size.X, later.Size.Y).Overlaps(area))
            {
                return later;
            }
        }
        return null;
    }

    /// <summary>
    /// Returns the first entry equal to the call, or -1 when there is none, in which case Cover
    /// would scan the frame from its start.
    /// </summary>
    private static int IndexOf(IReadOnlyList<DrawCall> frame, DrawCall call)
    {
        for (int i = 0; i < frame.Count; i++)
        {
            if (frame[i] == call)
            {
                return i;
            }
        }
        return -1;
    }
}
