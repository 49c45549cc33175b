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

    /// <summary>What is put into Day 1's room, which has no mini-game of its own.</summary>
    public enum Guest { Nothing, StandIn, Shooter, Defence }

    private void PlayAndLose(Guest guest)
    {
        var room = scene.Facade.LevelSystem!.CurrLevel_Go!.Transform;
        switch (guest)
        {
            case Guest.StandIn:
                new SceneObject("MiniGame", room).AddComponent<MiniGameAssistTests.PacedGame>();
                break;
            case Guest.Shooter:
                EngineObject.Instantiate(ShooterRoom.Read(ShooterRoom.Json()), room);
                break;
            case Guest.Defence:
                EngineObject.Instantiate(DefenceRoom.Read(DefenceRoom.Json()), room);
                break;
        }
        scene.Facade.ShowJieSuan_PanelInfo("lose-d01_lose");
        scene.Host.RunFor(1.6f);
    }

    [Theory]
    [InlineData(Guest.StandIn, true)]
    [InlineData(Guest.Shooter, true)]
    [InlineData(Guest.Defence, true)]
    [InlineData(Guest.Nothing, false)]
    public void The_lose_panel_offers_it_on_the_second_loss_and_the_tap_replays_the_level_slower(Guest guest, bool offered)
    {
        scene.Load("Game");
        Prefs.SetInt(GameFacade.FirstEnterLevelKey, 1);
        var level = scene.Facade.LevelSystem!.Levels[0];
        scene.Facade.LoadLevel(level, true);
        PlayAndLose(guest);
        Assert.False(Result.Easier_Bt!.SceneObject.ActiveSelf);

        scene.Facade.ResetCurrLevel();
        scene.Host.Step();
        PlayAndLose(guest);
        Assert.Equal(offered, Result.Easier_Bt.SceneObject.ActiveSelf);

        if (offered)
        {
            Result.Easier_Bt.OnClick.Invoke();
            scene.Host.Step();
            Assert.True(scene.Facade.Assist.IsOn);
            Assert.NotNull(scene.Facade.LevelSystem.CurrLevel_Go);
            Assert.DoesNotContain(UIManager.Instance.OpenPanels, p => p.Name == nameof(UIPanelType.JieSuan_Panel));
        }
    }
}
