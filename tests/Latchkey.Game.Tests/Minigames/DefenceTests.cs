using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Game.Minigames;
using Latchkey.Game.Tests.Core;
using static Latchkey.Game.Tests.Minigames.DefenceRoom;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>The defence game of a room file, started and stopped by its script and played by taps over headless frames.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class DefenceTests
{
    private const float Frame = HeadlessHost.FrameSeconds;

    /// <summary>Far below the drop point: nothing reaches it while a test watches the drops.</summary>
    private const float OutOfReach = -1e5f;

    [Theory]
    // A day's time between drops: the first drop comes on the first frame, then one every CD; the
    // sixteenth drop takes the first object again, and so on round the pool.
    [InlineData(0.4f, 20)]
    [InlineData(0.8f, 17)]
    [InlineData(0.7f, 32)]
    public void Drops_come_every_cd_seconds_round_the_pool_of_fifteen(float cd, int drops)
    {
        using var scene = new DefenceScene(Json(flameY: OutOfReach, cd: cd));
        var game = scene.Game;
        var times = new List<float>();
        var taken = new List<int>();
        scene.Begin();
        float time = 0f;
        while (times.Count < drops)
        {
            int next = game.currZiDanIndex;
            int before = scene.Plays(DropSound);
            scene.Host.Step();
            time += Frame;
            if (scene.Plays(DropSound) > before)
            {
                times.Add(time);
                taken.Add(next);
                // Every drop starts at the drop point, whatever the object did before.
                var at = game.ziDanArry[next]!.Transform.Position;
                Assert.True(game.ziDanArry[next]!.SceneObject.ActiveSelf);
                Assert.InRange(DropPoint.Y - at.Y, 0f, game.ziDanArry[next]!.Speed * Frame + 1e-4f);
            }
            Assert.True(time < drops * cd + 1f, $"only {times.Count} drops in {time} s");
        }

        Assert.Equal(Frame, times[0], 4);
        for (int i = 1; i < times.Count; i++)
        {
            Assert.InRange(times[i] - times[i - 1], cd - 1e-4f, cd + Frame + 1e-4f);
        }
        Assert.Equal(Enumerable.Range(0, drops).Select(i => i % BaoHuGameComponet.PoolSize), taken);
        // With every object still falling, the pool is never short of one to drop.
        Assert.Equal(Math.Min(drops, BaoHuGameComponet.PoolSize), scene.Falling.Count());
    }

    [Theory]
    // Seconds idle before the script starts the drops, seconds of dropping, speed of every object then.
    [InlineData(0f, 1.9f, 3f)]
    [InlineData(0f, 2.1f, 3.6f)]
    [InlineData(0f, 10.1f, 7.46496f)]
    // The speed-up timer runs from the room's start, so a late start speeds up at once.
    [InlineData(5f, 0.05f, 3.6f)]
    [InlineData(5f, 2.1f, 4.32f)]
    public void Every_object_speeds_up_by_the_rate_every_speed_cd_seconds_of_dropping(float idle, float dropping, float speed)
    {
        using var scene = new DefenceScene(Json(flameY: OutOfReach));
        scene.Host.RunFor(idle);
        Assert.All(scene.Game.ziDanArry, b => Assert.Equal(3f, b!.Speed));

        scene.Begin();
        scene.Host.RunFor(dropping);

        // Falling or not, every pooled object has the same speed.
        Assert.All(scene.Game.ziDanArry, b => Assert.Equal(speed, b!.Speed, 3));
        var falling = scene.Falling.First();
        float y = falling.Transform.Position.Y;
        scene.Host.Step();
        Assert.Equal(speed * Frame, y - falling.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_random_drop_lands_within_the_range_at_the_drop_points_height()
    {
        using var scene = new DefenceScene(Json(flameY: OutOfReach, cd: 0.1f, random: true, xMin: -2f, xMax: 1.5f));
        var xs = new List<float>();
        scene.Begin();
        for (int i = 0; i < 40; i++)
        {
            int next = scene.Game.currZiDanIndex;
            scene.Host.Step();
            if (scene.Game.currZiDanIndex != next)
            {
                var at = scene.Game.ziDanArry[next]!.Transform.Position;
                xs.Add(at.X);
                Assert.Equal(DropPoint.Y, at.Y, 3);
            }
        }

        Assert.True(xs.Count >= 5);
        Assert.All(xs, x => Assert.InRange(x, -2f, 1.5f));
        Assert.True(xs.Distinct().Count() > 1, "every random drop fell at the same x");
    }

    [Fact]
    public void A_tap_bursts_one_object_which_goes_with_its_burst_a_moment_later_and_the_others_fall_on()
    {
        using var scene = new DefenceScene(Json(flameY: OutOfReach));
        scene.Begin();
        scene.Host.RunFor(0.5f);
        var first = scene.Game.ziDanArry[0]!;
        var second = scene.Game.ziDanArry[1]!;
        var burst = first.Transform.GetChild(0).SceneObject;
        Assert.False(burst.ActiveSelf);

        scene.TapOn(first);
        Assert.True(burst.ActiveSelf);
        Assert.Equal(1, scene.Plays(BurstSound));
        // A second tap on a bursting object is no second burst.
        scene.TapOn(first);
        Assert.Equal(1, scene.Plays(BurstSound));

        scene.Host.RunFor(Brid_Bullet.EffectSeconds);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.False(burst.ActiveSelf);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.True(scene.Game.IsCanShoot);
        Assert.Equal(0, scene.Losses);
    }

    [Theory]
    [InlineData("ZiDan", "d4_sz2", 1)]
    // A second kind of object, with its own look, passes the protected one by.
    [InlineData("ZhaDan", "d4_sz3", 0)]
    public void An_object_reaching_the_protected_one_hides_every_object_at_once_and_loses_once(string kind, string look, int losses)
    {
        using var scene = new DefenceScene(Json(kind: kind));
        var game = scene.Game;
        var first = game.ziDanArry[0]!;
        scene.Begin();
        scene.Host.Step();
        Assert.Equal(look, first.GetComponent<SpriteRenderer>()!.Sprite?.Name);
        // From y 4 to the flame's top edge (-1.8) plus the object's half height takes about 1.87 s at speed 3.
        float reached = scene.RunUntil(() => scene.Losses > 0 || first.Transform.Position.Y < -1.6f - 0.1f, 3f);
        Assert.InRange(reached, 1.8f, 2f);
        scene.Host.Step();

        Assert.Equal(losses, scene.Losses);
        Assert.Equal(losses == 1, scene.Script.GetBooleanVariable(BaoHuGameComponet.LoseVariable));
        Assert.Equal(losses == 1, !game.IsCanShoot);
        if (losses == 1)
        {
            Assert.Empty(scene.Falling);
            // The object that got through still bursts with its sound.
            Assert.Equal(1, scene.Plays(BurstSound));
            int drops = scene.Plays(DropSound);
            scene.Host.RunFor(2f);
            Assert.Equal(drops, scene.Plays(DropSound));
            Assert.Equal(1, scene.Losses);
        }
        else
        {
            Assert.True(first.SceneObject.ActiveSelf);
            Assert.Equal(0, scene.Plays(BurstSound));
        }
    }

    [Fact]
    public void An_object_tapped_a_moment_before_it_reaches_the_protected_one_does_not_lose_the_room()
    {
        using var scene = new DefenceScene(Json());
        var first = scene.Game.ziDanArry[0]!;
        scene.Begin();
        scene.RunUntil(() => first.Transform.Position.Y < -1.45f, 3f);

        // Still bursting when it overlaps the flame.
        scene.TapOn(first);
        scene.Host.RunFor(Brid_Bullet.EffectSeconds);

        Assert.Equal(0, scene.Losses);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.True(scene.Game.IsCanShoot);
    }

    [Fact]
    public void The_script_stops_the_drops_by_name_and_a_restart_drops_objects_that_fall_again_without_an_old_burst()
    {
        using var scene = new DefenceScene(Json(flameY: OutOfReach));
        var game = scene.Game;
        var first = game.ziDanArry[0]!;
        scene.Begin();
        scene.Host.RunFor(1f);
        // Stopped in the middle of its burst.
        scene.TapOn(first);
        scene.End();

        Assert.False(game.IsCanShoot);
        Assert.Empty(scene.Falling);
        int drops = scene.Plays(DropSound);
        scene.Host.RunFor(2f);
        Assert.Equal(drops, scene.Plays(DropSound));
        Assert.Empty(scene.Falling);

        scene.Begin();
        // Round the pool until the first object is dropped again.
        scene.RunUntil(() => first.SceneObject.ActiveSelf, 7f);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.False(first.Transform.GetChild(0).SceneObject.ActiveSelf);
        float y = first.Transform.Position.Y;
        scene.Host.RunFor(0.5f);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.True(first.Transform.Position.Y < y - 1f, "an object stopped by the script stood still when dropped again");
        Assert.All(scene.Falling, b => Assert.True(b.IsCanMove));
        Assert.Equal(0, scene.Losses);
    }

    [Fact]
    public void An_object_dropped_again_in_the_middle_of_its_burst_falls_whole_and_the_old_burst_does_not_hide_it()
    {
        using var scene = new DefenceScene(Json(flameY: OutOfReach));
        var game = scene.Game;
        var first = game.ziDanArry[0]!;
        scene.Begin();
        scene.Host.RunFor(0.2f);
        scene.TapOn(first);
        scene.End();
        // Its turn comes round at once.
        game.currZiDanIndex = 0;
        game.shootCD = 0f;
        scene.Begin();
        scene.Host.Step();

        Assert.True(first.SceneObject.ActiveSelf);
        Assert.False(first.Transform.GetChild(0).SceneObject.ActiveSelf);
        scene.Host.RunFor(2 * Brid_Bullet.EffectSeconds);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.True(first.Transform.Position.Y < DropPoint.Y - 0.5f);
        // A burst object dropped again bursts again.
        scene.TapOn(first);
        Assert.Equal(2, scene.Plays(BurstSound));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dropping_allocates_nothing_once_the_pool_has_gone_round(bool gliding)
    {
        using var scene = new DefenceScene(gliding ? GlidingJson(cd: 0.2f) : Json(flameY: OutOfReach, cd: 0.2f));
        // Gliding objects all end on the protected switch; here they only glide.
        Part(scene.Room, "Flame").GetComponent<BoxCollider2D>()!.Enabled = false;
        scene.Begin();
        // Round the pool twice, so every object and every sound has been used before.
        scene.Host.RunFor(6.5f);
        scene.Host.Platform.Audio.ClearPlays();
        int lossesBefore = scene.Losses;

        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.RunFor(2f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(scene.Game.IsCanShoot);
        Assert.Equal(lossesBefore, scene.Losses);
        Assert.InRange(scene.Plays(DropSound), 9, 11);
        Assert.Equal(0, allocated);
    }
}
