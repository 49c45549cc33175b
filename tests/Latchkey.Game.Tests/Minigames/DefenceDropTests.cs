using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Game.Minigames;
using Latchkey.Game.Tests.Core;
using static Latchkey.Game.Tests.Minigames.DefenceRoom;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>The defence game's drops over headless frames: when they come, where, how fast, and what a frame of them costs.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class DefenceDropTests
{
    private const float Frame = HeadlessHost.FrameSeconds;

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
