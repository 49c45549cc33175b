using System.Numerics;
using Latchkey.Engine.Platform;
using Latchkey.Game.Tests.Core;
using static Latchkey.Game.Tests.Minigames.ShooterRoom;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>The pool of ten: reuse when it runs out, projectiles back from off screen, and a free one before one in flight.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class ShooterPoolTests : IDisposable
{
    private const float Frame = ShooterScene.Frame;

    private readonly ShooterScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_eleventh_shot_of_a_full_pool_takes_the_oldest_and_every_projectile_comes_back_off_screen()
    {
        var room = _scene.Play(Json(Aside, enemyCount: 1, cd: 0f));
        var game = Shooter(room);
        var pool = game.ziDanArry.Select(p => p!).ToArray();
        var muzzle = game.shootPoint!.Transform.Position;

        _scene.HoldKey(Key.Space, 10 * Frame);
        Assert.All(pool, p => Assert.True(p.ActiveSelf));
        Assert.Equal(pool.OrderBy(p => p.Transform.Position.Y), pool.Reverse());
        _scene.Host.PressKey(Key.Space);

        Assert.Equal(11, _scene.Shots);
        Assert.All(pool, p => Assert.True(p.ActiveSelf));
        // Taken again wherever it was: the first shot starts over from the muzzle, the second is now the furthest.
        Assert.Equal(muzzle.Y + 7f * Frame, pool[0].Transform.Position.Y, 3);
        Assert.Equal(pool[1], pool.MaxBy(p => p.Transform.Position.Y));

        float returned = _scene.RunUntil(() => pool.All(p => !p.ActiveSelf), 3f);
        Assert.InRange(returned, 1f, 2f);
        Assert.All(pool, p => Assert.Equal(muzzle, p.Transform.Position));
        _scene.Host.PressKey(Key.Space);
        Assert.True(pool[1].ActiveSelf);
        Assert.Equal(1, pool.Count(p => p.ActiveSelf));
    }

    [Fact]
    public void A_shot_takes_a_projectile_that_is_back_before_one_still_in_flight()
    {
        // Plain bullets bounce straight back off this enemy; a shot from beside it flies to the top.
        var room = _scene.Play(Json(new[] { new Vector3(0f, -1.5f, 0f) }, enemyCount: 1, cd: 0.05f));
        var pool = Shooter(room).ziDanArry.Select(p => p!).ToArray();
        _scene.HoldKey(Key.D, 0.5f);
        _scene.Host.PressKey(Key.Space);
        var longShot = pool[0];
        _scene.HoldKey(Key.A, 0.5f);
        Assert.InRange(Find(room, "Shooter/Plane").Transform.Position.X, -0.3f, 0.3f);

        _scene.Host.Input.HoldKey(Key.Space);
        float lastY = longShot.Transform.Position.Y;
        float flew = _scene.RunUntil(() =>
        {
            if (!longShot.ActiveSelf)
            {
                return true;
            }
            Assert.True(longShot.Transform.Position.Y >= lastY, "the long shot was pulled back while still in flight");
            lastY = longShot.Transform.Position.Y;
            return false;
        }, 3f);

        Assert.True(flew < 3f);
        Assert.InRange(_scene.Shots, 15, 25);
        Assert.Equal(1, Shooter(room).EnemyCount);
    }
}
