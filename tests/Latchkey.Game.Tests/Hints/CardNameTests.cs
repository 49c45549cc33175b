/*
 * Taps a card in the shipped game scene and checks the toast it raises, per language and lock
 * state. Each case sets the language and a recording toast bridge, loads the scene, unlocks card 1
 * if asked, opens the achievement panel and sends a real screen tap. Language and bridge are
 * static, so Dispose puts them back for later tests.
 */
using Latchkey.Engine;
using Latchkey.Engine.Services;
using Latchkey.Game.Hints;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Tests.Ui.Scripts;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Hints;

/// <summary>A tap on a card of the shipped achievement panel names it in the player's language; a locked one also says which day gives it.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class CardNameTests : IDisposable
{
    private readonly ShippedScene scene = new();
    /// <summary>
    /// Captured while the test object is built, before the test body swaps in its recorder.
    /// </summary>
    private readonly IToastBridge before = SceneTool.Toasts;

    public void Dispose()
    {
        SceneTool.Toasts = before;
        LTLocalization.ManualSetLanguage(SystemLanguage.English);
        scene.Dispose();
    }

    [Theory]
    [InlineData(SystemLanguage.English, false, "Good Boy: escape from day 3 to earn this tag.")]
    [InlineData(SystemLanguage.English, true, "Good Boy")]
    [InlineData(SystemLanguage.ChineseSimplified, false, "乖狗狗：逃出第 3 天就能得到这枚钥匙牌。")]
    [InlineData(SystemLanguage.Japanese, true, "いい子だね")]
    [InlineData(SystemLanguage.Korean, false, "착한 강아지: 3일째를 탈출하면 이 열쇠 태그를 얻어요.")]
    public void A_tapped_card_says_its_name_and_while_locked_the_day_that_gives_it(SystemLanguage language, bool unlocked, string expected)
    {
        LTLocalization.ManualSetLanguage(language);
        var toasts = new RecordingToasts();
        SceneTool.Toasts = toasts;
        scene.Load("Game");
        if (unlocked)
        {
            scene.Facade.UpdateCardInfo("1");
        }
        scene.Facade.ReturnToLevelMap();
        scene.Host.Step();
        UIManager.Instance.PopPanel();
        UIManager.Instance.PushPanel(UIPanelType.Achievement_Panel);
        // Gives the panel a second of game time before its cards are looked up and tapped.
        scene.Host.RunFor(1f);

        var cards = new List<CardEvent>();
        SceneObject.FindComponents(cards);
        // The face fills the card; the card's own pivot is its top edge.
        var screen = Camera.Main!.WorldToScreenPoint(cards.Single(c => c.Card?.Id == 1).Lock_Img!.Transform.Position);
        // The tap goes through screen coordinates, so it also depends on the card being placed
        // where the camera sees it.
        scene.Host.Tap(screen.X, screen.Y);
        scene.Host.Step();

        // Compares the whole list, so a second toast from the same tap would fail as well.
        Assert.Equal([expected], toasts.Shown);
    }
}
