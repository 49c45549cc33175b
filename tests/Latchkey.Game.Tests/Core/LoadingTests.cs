/*
 * Drives the Loading component by stepping game time, so the two-second wait costs no real
 * waiting. A scene is built with LoadNow, the host runs past the wait, and the active scene's name
 * shows whether the change took place.
 */
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Headless;
using Latchkey.Game.Core;

namespace Latchkey.Game.Tests.Core;

[Collection(GameSceneCollection.Name)]
public sealed class LoadingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_game_scene_replaces_the_loading_scene_no_earlier_than_two_seconds_of_game_time()
    {
        _host.Runtime.Scenes.Register("Game", scene => new SceneObject("UICanvas"));
        using var log = Log.Capture();
        // The target name is set inside the scene builder, before the first step can run the
        // component.
        _host.Runtime.Scenes.LoadNow("Loading", scene => new SceneObject("Loader").AddComponent<Loading>().sceneName = "Game");

        _host.Step();
        Assert.True(log.Contains(LogLevel.Info, "loadloadloadloadGame"));
        // The first step plus 1.9 seconds stays just under two; the further 0.2 crosses it.
        _host.RunFor(1.9f);
        Assert.Equal("Loading", _host.Runtime.Scenes.ActiveScene.Name);
        _host.RunFor(0.2f);
        Assert.Equal("Game", _host.Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("UICanvas"));
    }

    [Fact]
    public void An_unknown_scene_name_leaves_the_loading_scene_up()
    {
        // Turned off so that the failed load ends in the captured log and the run can reach the
        // checks.
        _host.Runtime.ThrowCallbackExceptions = false;
        using var log = Log.Capture();
        _host.Runtime.Scenes.LoadNow("Loading", scene => new SceneObject("Loader").AddComponent<Loading>().sceneName = "Nowhere");

        _host.RunFor(2.5f);

        Assert.Equal("Loading", _host.Runtime.Scenes.ActiveScene.Name);
        Assert.True(log.Contains(LogLevel.Error, "Nowhere"));
    }
}
