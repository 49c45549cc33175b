/*
 * Taps a locked day's button on the shipped scene's level map, then checks the one toast shown and
 * that the map panel is still on top.
 */
using Latchkey.Engine;
using Latchkey.Game.Levels;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Tests.Ui.Scripts;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Levels;

/// <summary>A tap on a locked day on the shipped map says which day opens it, and enters nothing.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class LockedDayTests : IDisposable
{
    private readonly ShippedScene scene = new();
    /// <summary>
    /// Read before the test swaps in its recorder; the property is static, so Dispose must put this
    /// bridge back for later tests.
    /// </summary>
    private readonly IToastBridge before = SceneTool.Toasts;

    public void Dispose()
    {
        SceneTool.Toasts = before;
        scene.Dispose();
    }

    [Theory]
    [InlineData(2, "Escape from day 1 first, and this door opens.")]
    [InlineData(3, "Escape from day 2 first, and this door opens.")]
    public void A_locked_day_tells_how_to_open_it(int day, string expected)
    {
        var toasts = new RecordingToasts();
        SceneTool.Toasts = toasts;
        scene.Load("Game");
        scene.Facade.ReturnToLevelMap();
        scene.Host.Step();

        var buttons = new List<LevelEvent>();
        SceneObject.FindComponents(buttons);
        // Single fails the test if the day has no button or two.
        buttons.Single(b => b.level?.Id == day).OnClickLevelBt();
        scene.Host.Step();

        Assert.Equal([expected], toasts.Shown);
        // Entering the day would have put another panel on top.
        Assert.Equal(nameof(UIPanelType.Level_Panel), UIManager.Instance.TopPanel?.SceneObject.Name);
    }
}
