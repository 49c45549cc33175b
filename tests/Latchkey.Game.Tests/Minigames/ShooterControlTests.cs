using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Game.Minigames;
using Latchkey.Game.Tests.Core;
using static Latchkey.Game.Tests.Minigames.ShooterRoom;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>The controls as a player uses them: mouse on the on-screen buttons, or the keyboard; the cool-down and the pool.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class ShooterControlTests : IDisposable
{
    private const float Frame = ShooterScene.Frame;

    private readonly ShooterScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(Key.Left, -1f)]
    [InlineData(Key.A, -1f)]
    [InlineData(Key.Right, 1f)]
    [InlineData(Key.D, 1f)]
    public void Arrow_and_letter_keys_move_the_plane_at_its_speed_up_to_the_edge(Key key, float side)
    {
        var room = _scene.Play(Json(planeSpeed: 4f));
        var plane = Find(room, "Shooter/Plane").Transform;

        _scene.HoldKey(key, 0.5f);
        Assert.Equal(side * 4f * 0.5f, plane.Position.X, 0.1f);
        _scene.HoldKey(key, 2f);

        Assert.Equal(side * Shooter(room).maxMovePoint, plane.Position.X, 5);
    }

    [Theory]
    [InlineData("pointer", 0.2f)]
    [InlineData("pointer", 0.5f)]
    [InlineData("space", 0.2f)]
    public void A_held_fire_control_repeats_once_per_cool_down(string input, float cd)
    {
        var room = _scene.Play(Json(Aside, enemyCount: 1, cd: cd));
        var shotTimes = new List<float>();
        float time = 0f;
        if (input == "pointer")
        {
            _scene.Host.PressAt(_scene.ScreenOf(Find(room, "Shooter/ZiDanButton")));
        }
        else
        {
            _scene.Host.Input.HoldKey(Key.Space);
        }
        for (int frame = 0; frame < 2 * 60; frame++)
        {
            int before = _scene.Shots;
            _scene.Host.Step();
            time += Frame;
            if (_scene.Shots > before)
            {
                shotTimes.Add(time);
            }
        }

        Assert.Equal((int)(2f / cd), shotTimes.Count, 1f);
        var gaps = shotTimes.Zip(shotTimes.Skip(1), (a, b) => b - a);
        Assert.All(gaps, gap => Assert.InRange(gap, cd - 1e-4f, cd + Frame + 1e-4f));
    }

    [Fact]
    public void Two_taps_within_the_cool_down_fire_one_projectile()
    {
        var room = _scene.Play(Json(Aside, enemyCount: 1));

        _scene.Tap(room, "ZiDanButton");
        _scene.Tap(room, "ZhaDanButton");
        Assert.Equal(1, _scene.Shots);
        _scene.Host.RunFor(0.2f);
        _scene.Tap(room, "ZhaDanButton");

        Assert.Equal(2, _scene.Shots);
        Assert.Equal(new[] { BulletType.ZiDan, BulletType.ZhaDan },
            Shooter(room).ziDanArry.Take(2).Select(p => p!.GetComponent<Bullet>()!.CurrBulletType));
    }

    [Fact]
    public void Space_fires_the_selected_kind_and_Tab_selects_only_a_kind_whose_control_is_switched_on()
    {
        var room = _scene.Play(Json(Aside, enemyCount: 1));
        var game = Shooter(room);
        var bombControl = Find(room, "Shooter/ZhaDanButton");
        bombControl.SetActive(false);

        // The bomb control is still hidden (a day may keep it under a cover): Tab keeps plain bullets.
        _scene.Host.PressKey(Key.Tab);
        _scene.Host.PressKey(Key.Space);
        _scene.Host.RunFor(0.3f);
        bombControl.SetActive(true);
        _scene.Host.PressKey(Key.Tab);
        _scene.Host.PressKey(Key.Space);
        _scene.Host.RunFor(0.3f);
        // The mouse selects as well: a click on the plain control, then Space fires plain again.
        _scene.Tap(room, "ZiDanButton");
        _scene.Host.RunFor(0.3f);
        _scene.Host.PressKey(Key.Space);

        Assert.Equal(4, _scene.Shots);
        Assert.Equal(new[] { BulletType.ZiDan, BulletType.ZhaDan, BulletType.ZiDan, BulletType.ZiDan },
            game.ziDanArry.Take(4).Select(p => p!.GetComponent<Bullet>()!.CurrBulletType));
    }

    [Fact]
    public void Playing_allocates_nothing_once_warmed_up_moving_firing_bouncing_and_bursting()
    {
        var room = _scene.Play(Json());
        var game = Shooter(room);

        // Every path once first: the runtime compiles a method called by name on its second call.
        // Where the controls are, found before measuring: finding them is the test's work, not the game's.
        var controls = ControlNames.Select(name => _scene.ScreenOf(Find(room, "Shooter/" + name))).ToArray();
        void Hold(int control, float seconds)
        {
            _scene.Host.PressAt(controls[control]);
            _scene.Host.RunFor(seconds - Frame);
            _scene.Host.Release();
        }

        // A round stays in the enemies' lane: the plane goes out and back, then a step aside and back.
        void Round(Key step)
        {
            Hold(0, 0.3f);
            Hold(1, 0.3f);
            Hold(2, 0.5f);
            _scene.HoldKey(step, 0.1f);
            _scene.Host.PressKey(Key.Tab);
            _scene.HoldKey(Key.Space, 0.1f);
            _scene.Host.PressKey(Key.Tab);
            _scene.Host.RunFor(1.5f);
        }
        Round(Key.D);
        Assert.Equal(2, game.EnemyCount);
        _scene.Host.Platform.Audio.ClearPlays();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Round(Key.A);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1, game.EnemyCount);
        Assert.False(game.IsOver);
        Assert.InRange(_scene.Shots, 4, 6);
        Assert.Equal(0, allocated);
    }
}
