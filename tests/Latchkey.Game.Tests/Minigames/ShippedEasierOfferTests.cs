/*
 * Drives the shipped Game scene through two losses of its first level and reads the result panel's
 * Easier_Bt after each one. PlayAndLose ends one attempt, and ResetCurrLevel between the two keeps
 * the level the same, so the losses count as two in a row. When the offer is expected, the test
 * also invokes the button's click and checks that a level is back with the assist on.
 */
using Latchkey.Engine;
using Latchkey.Engine.Storage;
using Latchkey.Game.Core;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>The shipped result panel shows the offer only on the second loss of a room with a mini-game.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class ShippedEasierOfferTests : IDisposable
{
    private readonly ShippedScene scene = new();

    public void Dispose() => scene.Dispose();

    private JieSuan_Panel Result => scene.Panel<JieSuan_Panel>(UIPanelType.JieSuan_Panel);

    private void PlayAndLose(bool withMiniGame)
    {
        // Added after the level has loaded and again for each attempt, so the room has it by the
        // time the loss is reported.
        if (withMiniGame)
        {
            // Day 1 has no mini-game of its own; one put into its room stands for it.
            new SceneObject("MiniGame", scene.Facade.LevelSystem!.CurrLevel_Go!.Transform).AddComponent<MiniGameAssistTests.PacedGame>();
        }
        scene.Facade.ShowJieSuan_PanelInfo("lose-d01_lose");
        scene.Host.RunFor(1.6f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_lose_panel_offers_it_on_the_second_loss_and_the_tap_replays_the_level_slower(bool withMiniGame, bool offered)
    {
        scene.Load("Game");
        Prefs.SetInt(GameFacade.FirstEnterLevelKey, 1);
        var level = scene.Facade.LevelSystem!.Levels[0];
        scene.Facade.LoadLevel(level, true);
        PlayAndLose(withMiniGame);
        Assert.False(Result.Easier_Bt!.SceneObject.ActiveSelf);

        scene.Facade.ResetCurrLevel();
        scene.Host.Step();
        PlayAndLose(withMiniGame);
        Assert.Equal(offered, Result.Easier_Bt.SceneObject.ActiveSelf);

        if (offered)
        {
            // Invokes the click handler directly, so this covers what the button does and not
            // whether a pointer can reach it.
            Result.Easier_Bt.OnClick.Invoke();
            scene.Host.Step();
            Assert.True(scene.Facade.Assist.IsOn);
            Assert.NotNull(scene.Facade.LevelSystem.CurrLevel_Go);
            Assert.DoesNotContain(UIManager.Instance.OpenPanels, p => p.Name == nameof(UIPanelType.JieSuan_Panel));
        }
    }
}
