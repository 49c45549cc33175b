using Latchkey.Engine;
using Latchkey.Engine.Tweening;
using Latchkey.Game.Levels;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Core;

/// <summary>A timed day's clock in the shipped top bar: quiet until its last ten seconds, then a pulse and a tick a second.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class ClockWarningTests : IDisposable
{
    private readonly ShippedScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_clock_pulses_and_ticks_once_a_second_through_the_last_ten_and_rests_when_the_time_is_up()
    {
        scene.Load("Game");
        Latchkey.Engine.Storage.Prefs.SetInt(Latchkey.Game.Core.GameFacade.FirstEnterLevelKey, 1);
        scene.Facade.LoadLevel(new Level(3, "Day03", sizeType: 4, initScreen: 2, needTime: true, unLock: true), false);
        scene.Host.Step();
        var top = scene.Panel<Top_Panel>(UIPanelType.Top_Panel);
        var hand = top.Zhen_Img!.SceneObject;
        // The day's own clock runs three minutes; a 13-second turn stands in for its end.
        Tween.Stop(hand);
        Tween.RotateBy(hand, TweenArgs.Of("z", -1f, "time", 13f, "easetype", EaseType.Linear));

        scene.Host.RunFor(2.5f);
        Assert.False(top.IsWarning);
        var ticksBefore = Ticks();

        scene.Host.RunFor(5f);
        Assert.True(top.IsWarning);
        Assert.InRange(Ticks() - ticksBefore, 5, 6);
        Assert.NotEqual(1f, top.Zhong_Img!.Transform.LocalScale.X, 3);

        scene.Host.RunFor(6f);
        Assert.False(top.IsWarning);
        Assert.Equal(1f, top.Zhong_Img.Transform.LocalScale.X, 3);
    }

    private int Ticks() => scene.Host.Platform.Audio.Plays.Count(p => p.Path.Contains("click", StringComparison.Ordinal));
}
