/*
 * Plays defence rooms through real taps and script calls, stepping headless frames in between.
 * Each test builds its own scene, runs the script's Begin block and follows the pool's first
 * object, which is the first to drop. Results are read from the objects' active state, the
 * recorded sound plays and the script's loss count. Tests about bursts and restarts put the flame
 * out of reach, while those about losing leave it in the object's path.
 */
using Latchkey.Engine;
using Latchkey.Game.Minigames;
using Latchkey.Game.Tests.Core;
using static Latchkey.Game.Tests.Minigames.DefenceRoom;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>Taps, losses and the script's stop and restart of a defence game, over headless frames.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class DefenceTapTests
{
    [Fact]
    public void A_tap_bursts_one_object_which_goes_with_its_burst_a_moment_later_and_the_others_fall_on()
    {
        using var scene = new DefenceScene(Json(flameY: OutOfReach));
        scene.Begin();
        // At 0.4 s between drops, 0.5 s gives two falling objects about 1.2 apart, so their 0.4
        // boxes do not overlap and the tap meets only the first.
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
        // The harmless kind never raises the loss count, so its wait ends on position instead: 5.7
        // units down to -1.7 at speed 3 is 1.9 s, inside the same bounds.
        Assert.InRange(reached, 1.8f, 2f);
        // A further frame gives a repeated loss the chance to show in the count.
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
            // Two seconds would hold about five more drops at 0.4 s each.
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
        // At -1.45 the object's lower edge is at -1.65, 0.15 above the flame's top, which is about
        // 0.05 s of falling at speed 3.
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
        // RunUntil returns quietly at its limit, so this check is what fails if the object never
        // comes back. A full round of fifteen drops at 0.4 s takes 6 s, within the 7 allowed.
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.False(first.Transform.GetChild(0).SceneObject.ActiveSelf);
        float y = first.Transform.Position.Y;
        scene.Host.RunFor(0.5f);
        Assert.True(first.SceneObject.ActiveSelf);
        // Half a second at the starting speed of 3 covers 1.5 units, so 1 leaves a margin.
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
        // Set by hand because a natural round of the pool takes about 6 s; after one drop the
        // index already points at the second object.
        game.shootCD = 0f;
        scene.Begin();
        scene.Host.Step();

        Assert.True(first.SceneObject.ActiveSelf);
        Assert.False(first.Transform.GetChild(0).SceneObject.ActiveSelf);
        // Long enough for the interrupted burst to have run out, had it still been counting
        // towards hiding the object.
        scene.Host.RunFor(2 * Brid_Bullet.EffectSeconds);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.True(first.Transform.Position.Y < DropPoint.Y - 0.5f);
        // A burst object dropped again bursts again.
        scene.TapOn(first);
        // The count covers the whole scene: one burst before the stop and one now.
        Assert.Equal(2, scene.Plays(BurstSound));
    }
}
