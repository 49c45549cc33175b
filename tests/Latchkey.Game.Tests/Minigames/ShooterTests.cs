/*
 * Plays the plane shooter from end to end and checks how a round is decided: a win when enough
 * enemies are bombed, a loss when one gets down to the plane. Each test has ShooterRoom write the
 * room's JSON, lets ShooterScene place it and run a first frame, then taps controls by screen
 * position and steps frames. Results are read from outside: the Wins and Losses counters raised by
 * the script's blocks, the sounds played and which objects are still switched on. Expected times
 * follow from the distances and speeds given to Json.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Game.Minigames;
using Latchkey.Game.Tests.Core;
using static Latchkey.Game.Tests.Minigames.ShooterRoom;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>A shooter room played over headless frames: hits, kills, the win and the crash, each decided once.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class ShooterTests : IDisposable
{
    private const float Frame = ShooterScene.Frame;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own scene and headless host, and Dispose ends that host before the next case.
    /// </summary>
    private readonly ShooterScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Switched-off enemies are included because a bombed enemy is only deactivated and the tests
    /// still need to look at it. Callers index the result in the order the enemies were passed to
    /// Json.
    /// </summary>
    private static SceneObject[] Enemies(SceneObject room) =>
        room.GetComponentsInChildren<Enemy>(includeInactive: true).Select(e => e.SceneObject).ToArray();

    [Fact]
    public void A_game_the_room_switches_on_later_wins_once_by_bombs_while_plain_bullets_harm_nothing()
    {
        // This edits the serialized text, so it relies on name being written first and without
        // spaces. If the text did not match, Replace would change nothing and the enemies would
        // sink during the second below.
        var room = _scene.Play(Json().Replace("{\"name\":\"Shooter\"", "{\"name\":\"Shooter\",\"active\":false"));
        var game = Shooter(room);
        var enemies = Enemies(room);
        _scene.Host.RunFor(1f);
        // Switched off, nothing sinks; the day's script switches the game on.
        Assert.Equal(Column.Select(c => c.Y), enemies.Select(e => e.Transform.Position.Y));
        game.SceneObject.SetActive(true);
        // The frame run by Play passed with the game switched off, so the game gets a first frame
        // of its own before any control is tapped.
        _scene.Host.Step();

        _scene.Tap(room, "ZiDanButton");
        _scene.Host.RunFor(1.5f);
        Assert.Equal(3, game.EnemyCount);
        Assert.All(enemies, e => Assert.True(e.ActiveSelf));

        // A bomb covers up to 10.5 units in 1.5 s at speed 7, enough to reach even the top enemy
        // from the muzzle at y -4.3. Each round therefore takes out one enemy, leaving 2, 1, then
        // 0.
        for (int bomb = 1; bomb <= 3; bomb++)
        {
            _scene.Tap(room, "ZhaDanButton");
            _scene.Host.RunFor(1.5f);
            Assert.Equal(3 - bomb, enemies.Count(e => e.ActiveSelf));
        }

        Assert.Equal((1, 0), Outcomes(room));
        Assert.True(game.IsOver);
        // Decided: the controls fire nothing more and nothing starts again.
        _scene.Tap(room, "ZhaDanButton");
        _scene.Host.RunFor(1f);
        // One plain bullet and three bombs make four; the tap after the win must not add a fifth.
        Assert.Equal(4, _scene.Shots);
        Assert.Equal((1, 0), Outcomes(room));
    }

    [Theory]
    [InlineData(BulletType.ZiDan)]
    [InlineData(BulletType.ZhaDan)]
    public void A_plain_bullet_bounces_back_to_the_muzzle_and_a_bomb_bursts_the_enemy_and_flies_on_for_its_effect(BulletType kind)
    {
        var room = _scene.Play(Json(new[] { new Vector3(0f, 0f, 0f) }, enemyCount: 1));
        var game = Shooter(room);
        var enemy = Enemies(room)[0];
        _scene.Tap(room, kind == BulletType.ZhaDan ? "ZhaDanButton" : "ZiDanButton");
        // The room's first shot is expected in slot 0 of the pool, whichever kind was fired.
        var projectile = game.ziDanArry[0]!;
        var effect = projectile.Transform.Find("Burst")!.SceneObject;
        Assert.True(projectile.ActiveSelf);

        // Either outcome ends the wait: a plain bullet switches itself off, a bomb switches off
        // the enemy. The muzzle is at y -4.3 and the colliders meet near y -0.6, so contact comes
        // after about 0.53 s, well inside the 2 s limit.
        _scene.RunUntil(() => !projectile.ActiveSelf || !enemy.ActiveSelf, 2f);

        if (kind == BulletType.ZiDan)
        {
            Assert.True(enemy.ActiveSelf);
            Assert.False(projectile.ActiveSelf);
            Assert.Equal(game.shootPoint!.Transform.Position, projectile.Transform.Position);
            Assert.Equal((1, 0, 0), (game.EnemyCount, _scene.Plays(BurstSound), Outcomes(room).Wins));
            return;
        }
        Assert.False(enemy.ActiveSelf);
        Assert.True(projectile.ActiveSelf);
        Assert.True(effect.ActiveSelf);
        Assert.Equal((0, 1, 1), (game.EnemyCount, _scene.Plays(BurstSound), Outcomes(room).Wins));
        float hitY = projectile.Transform.Position.Y;
        float lastY = hitY;

        // The condition also records the height on every frame the projectile is still on. Reading
        // it afterwards would be too late, as the projectile is back at the muzzle once it is
        // switched off.
        float shown = _scene.RunUntil(() =>
        {
            lastY = projectile.ActiveSelf ? projectile.Transform.Position.Y : lastY;
            return !projectile.ActiveSelf;
        }, 1f);

        Assert.InRange(shown, Bullet.HitSeconds - 1e-4f, Bullet.HitSeconds + Frame + 1e-4f);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(game.shootPoint!.Transform.Position, projectile.Transform.Position);
        // It flew on at its speed (7) while it burst: a burst is no wall.
        Assert.InRange(lastY - hitY, 1.2f, 1.45f);
    }

    [Fact]
    public void One_bomb_through_two_close_enemies_counts_both_and_wins_once()
    {
        // The enemies' centres are 1.2 apart and their colliders 1 high, which leaves a gap of
        // 0.2. A single bomb meets the second while still flying on from the first.
        var room = _scene.Play(Json(new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 1.2f, 0f) }, enemyCount: 2));

        _scene.Tap(room, "ZhaDanButton");
        _scene.Host.RunFor(2f);

        Assert.All(Enemies(room), e => Assert.False(e.ActiveSelf));
        Assert.Equal((1, 0), Outcomes(room));
        Assert.Equal((1, 2), (_scene.Shots, _scene.Plays(BurstSound)));
    }

    [Theory]
    [InlineData(0f)]    // straight down onto the plane
    [InlineData(1.5f)]  // beside it: the plane slipped past, but the enemy still got down to it
    public void An_enemy_reaching_the_plane_hides_it_at_once_and_starts_lose_once_after_the_explosion(float enemyX)
    {
        // The first enemy has 3 units to fall at speed 2 and is level with the plane after 1.5 s.
        // The second has 8 units at speed 1, so it is still high up when the round is lost.
        var room = _scene.Play(Json(new[] { new Vector3(enemyX, -2f, 2f), new Vector3(-2.5f, 3f, 1f) }, enemyCount: 1));
        var game = Shooter(room);
        var plane = Find(room, "Shooter/Plane");
        var planeAt = plane.Transform.Position;

        _scene.RunUntil(() => !plane.ActiveSelf, 3f);

        Assert.False(plane.ActiveSelf);
        // The explosion on show is a copy of the switched-off template, found by the suffix that
        // instantiating adds to its name.
        var explosion = Find(room, "Shooter/Explosion(Clone)");
        Assert.True(explosion.ActiveSelf);
        Assert.Equal(planeAt, explosion.Transform.Position);
        Assert.Equal((0, 0, 1), (Outcomes(room).Wins, Outcomes(room).Losses, _scene.Plays(CrashSound)));
        var other = Enemies(room)[1];
        var otherAt = other.Transform.Position;

        // Losses was still 0 when the plane vanished; the wait until it rises is the delay between
        // the crash and the lose block.
        float waited = _scene.RunUntil(() => Outcomes(room).Losses > 0, 1f);

        Assert.InRange(waited, DaFeiJiComponent.CrashSeconds - 1e-4f, DaFeiJiComponent.CrashSeconds + Frame + 1e-4f);
        Assert.False(explosion.ActiveSelf);
        // Decided: the other enemy stands still, and a bomb goes nowhere.
        _scene.Tap(room, "ZhaDanButton");
        _scene.Host.RunFor(3f);
        Assert.Equal(otherAt, other.Transform.Position);
        Assert.Equal((0, 1, 0), (Outcomes(room).Wins, Outcomes(room).Losses, _scene.Shots));
        Assert.True(game.IsOver);
    }

    [Fact]
    public void A_bomb_landing_while_the_plane_explodes_wins_nothing()
    {
        // The first enemy gets down beside the plane at 1.5 s; the bomb reaches the second at about 1.55 s.
        var room = _scene.Play(Json(new[] { new Vector3(1.5f, -2f, 2f), new Vector3(0f, 4f, 0f) }, enemyCount: 1));
        var target = Enemies(room)[1];
        // Fired at 0.45 s, the bomb must climb about 7.7 units before the colliders meet, roughly
        // 1.1 s at speed 7. It is still in the air at the crash, and with enemyCount 1 its hit
        // would otherwise have been the win.
        _scene.Host.RunFor(0.45f);
        _scene.Tap(room, "ZhaDanButton");

        _scene.Host.RunFor(2f);

        Assert.Equal((0, 1), Outcomes(room));
        Assert.True(target.ActiveSelf);
        Assert.Equal(1, _scene.Shots);
    }

    [Fact]
    public void After_the_win_an_enemy_left_over_never_reaches_the_plane()
    {
        // Two enemies are placed but one kill is enough, so the second outlives the win. At speed
        // 2 it would need 3 s to fall from y 1 to the plane, well within the 5 s run below.
        var room = _scene.Play(Json(new[] { new Vector3(0f, 0f, 0.5f), new Vector3(2.5f, 1f, 2f) }, enemyCount: 1));
        var leftOver = Enemies(room)[1];

        _scene.Tap(room, "ZhaDanButton");
        _scene.Host.RunFor(1f);
        Assert.Equal((1, 0), Outcomes(room));
        var stoppedAt = leftOver.Transform.Position;
        _scene.Host.RunFor(5f);

        Assert.Equal((1, 0), Outcomes(room));
        Assert.Equal(stoppedAt, leftOver.Transform.Position);
        Assert.True(Find(room, "Shooter/Plane").ActiveSelf);
    }
}
