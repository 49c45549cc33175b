using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Game.Minigames;
using Latchkey.Game.Tests.Core;
using static Latchkey.Game.Tests.Minigames.DefenceRoom;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>
/// The special room's gliding objects: they glide from the right to the switch on the left, past the
/// warm air (switched on by a test) and the frosted screen.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class GlidingDefenceTests
{
    private const float Frame = HeadlessHost.FrameSeconds;

    /// <summary>Seconds after a blink begins at which each fade has all but ended, with the alpha it shows.</summary>
    private static readonly (float At, float Alpha)[] BlinkSteps =
    {
        (0.45f, 1f), (0.95f, 0.5f), (1.46f, 1f), (1.97f, 0.5f), (2.48f, 1f),
    };

    /// <summary>From the blink's start: the burst shows at the end of the fourth fade.</summary>
    private const float BurstShows = 0.5f + 4 * 0.51f;

    private static float Alpha(SceneObject blinking) => blinking.GetComponent<SpriteRenderer>()!.Color.A;

    /// <summary>Runs a sequence from its start, checking the blinking object's alpha at each step.</summary>
    private static void WatchBlink(DefenceScene scene, Gq_Bullet bullet, SceneObject blinking, float wait)
    {
        float time = 0f;
        foreach (var (at, alpha) in BlinkSteps)
        {
            scene.Host.RunFor(wait + at - time);
            time = wait + at;
            Assert.Equal(alpha, Alpha(blinking), 1);
        }
        Assert.False(bullet.effectGo!.ActiveSelf);
        scene.Host.RunFor(wait + BurstShows + 0.03f - time);
        Assert.True(bullet.effectGo!.ActiveSelf);
    }

    [Fact]
    public void An_object_glides_to_its_point_and_one_tapped_before_the_screen_bursts()
    {
        using var scene = new DefenceScene(GlidingJson());
        // Nothing to protect here: the glide is watched to its end.
        Part(scene.Room, "Flame").GetComponent<BoxCollider2D>()!.Enabled = false;
        var game = scene.Game;
        var first = (Gq_Bullet)game.ziDanArry[0]!;
        var second = (Gq_Bullet)game.ziDanArry[1]!;
        scene.Begin();
        scene.Host.Step();
        Assert.Same(Part(scene.Room, "Screen"), first.sw15_xp);

        // The next one, tapped just after its drop, well before the screen.
        float dropped = Frame + scene.RunUntil(() => second.SceneObject.ActiveSelf, 1f);
        scene.Host.Step();
        Assert.True(second.isCanClick);
        scene.TapOn(second);
        Assert.Equal(1, scene.Plays(BurstSound));
        scene.Host.RunFor(Brid_Bullet.EffectSeconds);
        Assert.False(second.SceneObject.ActiveSelf);

        scene.Host.RunFor(3.05f - dropped - 3 * Frame - Brid_Bullet.EffectSeconds);
        Assert.True(Vector3.Distance(new Vector3(GlideTo, 0f), first.Transform.Position) < 1e-4f, $"glided to {first.Transform.Position}");
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.False(first.isCanClick);
        Assert.Equal((0, 0), (scene.Losses, scene.Hides));
    }

    [Fact]
    public void Past_the_screen_a_tap_does_nothing_and_reaching_the_switch_blinks_the_screen_then_loses()
    {
        using var scene = new DefenceScene(GlidingJson(cd: 0.3f));
        var game = scene.Game;
        var first = (Gq_Bullet)game.ziDanArry[0]!;
        var screen = Part(scene.Room, "Screen");
        scene.Begin();

        scene.RunUntil(() => !first.isCanClick, 1f);
        Assert.False(first.isCanClick);
        scene.TapOn(first);
        Assert.Equal(0, scene.Plays(BurstSound));
        Assert.True(first.SceneObject.ActiveSelf);

        scene.RunUntil(() => scene.Falling.Count() == 1, 1f);
        double touchedAt = scene.Host.Runtime.Time.GameTime;
        // Every other object went at the touch; this one is the room's to play out.
        Assert.Equal(new[] { first }, scene.Falling);
        Assert.False(game.IsCanShoot);
        Assert.True(scene.Facade.ZZ!.ActiveSelf);
        Assert.Equal(1, scene.MoveButtons);
        scene.TapOn(first);
        Assert.Equal(0, scene.Plays(BurstSound));

        WatchBlink(scene, first, screen, 0f);
        Assert.Equal(1, scene.Plays(BurstSound));
        Assert.Equal(0, scene.Losses);

        // The lose block starts 3.03 s after the touch; the blink began with it.
        scene.RunUntil(() => scene.Losses > 0, 0.5f);
        Assert.InRange(scene.Host.Runtime.Time.GameTime - touchedAt, Gq_Bullet.LoseSeconds - Frame, Gq_Bullet.LoseSeconds + 2 * Frame);
        Assert.Equal((1, 0), (scene.Losses, scene.Hides));
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.False(first.effectGo!.ActiveSelf);
        // The masks stay up: the lose block decides what comes next.
        Assert.True(scene.Facade.ZZ!.ActiveSelf);
        scene.Host.RunFor(5f);
        Assert.Equal((1, 0), (scene.Losses, scene.Hides));
    }

    [Fact]
    public void The_warm_air_blows_the_next_object_into_the_fan_which_blinks_and_the_fans_block_starts_4_53_s_later()
    {
        using var scene = new DefenceScene(GlidingJson(cd: 0.3f));
        var game = scene.Game;
        var fan = Part(scene.Room, "Fan");
        scene.Begin();
        scene.Host.RunFor(0.4f);
        Part(scene.Room, "WarmAir").GetComponent<BoxCollider2D>()!.Enabled = true;

        float touched = scene.RunUntil(() => !game.IsCanShoot, 1f);
        Assert.True(touched < 1f);
        double touchedAt = scene.Host.Runtime.Time.GameTime;
        // The rest vanish at once; the blown one stays.
        var next = (Gq_Bullet)Assert.Single(scene.Falling);
        Assert.Equal(1, scene.MoveButtons);

        WatchBlink(scene, next, fan, Gq_Bullet.FanBlinkDelay);
        Assert.True(Vector3.Distance(new Vector3(next.HidePos, 0f), next.Transform.Position) < 1e-4f, $"blown to {next.Transform.Position}");
        Assert.Equal(0, scene.Hides);

        scene.RunUntil(() => scene.Hides > 0, 1f);
        double started = scene.Host.Runtime.Time.GameTime - touchedAt;
        Assert.InRange(started, Gq_Bullet.HideSeconds - Frame, Gq_Bullet.HideSeconds + 2 * Frame);
        Assert.False(next.SceneObject.ActiveSelf);
        // Blown past the switch, it never loses the room.
        scene.Host.RunFor(4f);
        Assert.Equal((0, 1), (scene.Losses, scene.Hides));
    }

    [Fact]
    public void An_object_already_losing_the_room_that_then_meets_the_warm_air_starts_no_second_ending()
    {
        using var scene = new DefenceScene(GlidingJson());
        // Warm air past the switch's edge, on the last stretch of the glide.
        var air = Part(scene.Room, "WarmAir");
        air.Transform.Position = new Vector3(GlideTo.X + 0.2f, GlideTo.Y, 0f);
        air.GetComponent<BoxCollider2D>()!.Enabled = true;
        scene.Begin();

        scene.Host.RunFor(6f);

        Assert.Equal((1, 0), (scene.Losses, scene.Hides));
        Assert.Equal(1, scene.MoveButtons);
    }

    [Fact]
    public void After_the_script_stops_and_restarts_the_drops_a_reused_object_glides_again_and_can_be_tapped()
    {
        using var scene = new DefenceScene(GlidingJson(cd: 0.3f));
        Part(scene.Room, "Flame").GetComponent<BoxCollider2D>()!.Enabled = false;
        var game = scene.Game;
        var first = (Gq_Bullet)game.ziDanArry[0]!;
        scene.Begin();
        scene.RunUntil(() => !first.isCanClick, 1f);
        scene.End();
        Assert.Empty(scene.Falling);

        scene.Begin();
        scene.RunUntil(() => first.SceneObject.ActiveSelf, 6f);
        Assert.True(first.isCanClick);
        scene.Host.Step();
        Assert.True(first.Transform.Position.X < GlideFrom.X, "a reused object stayed at the drop point");
        scene.TapOn(first);
        Assert.Equal(1, scene.Plays(BurstSound));
    }
}
