/*
 * Runs the level start and the motion stopper on a headless host by stepping frames. The first
 * must run its script block without being called; the second must end the motion of the object it
 * is given by name and touch no other.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Tweening;
using Latchkey.Game.Levels.Components;

namespace Latchkey.Levels.Tests.Components;

/// <summary>What a timed day leans on: its clock block starts by itself, and a win freezes the hand where it stands.</summary>
public sealed class TimedDayTests : ComponentTest
{
    [Fact]
    public void The_level_start_runs_its_block_once_when_the_level_first_runs()
    {
        CountingBlock("Begin");
        var start = new SceneObject("Timer").AddComponent<LevelStart>();
        start.Flowchart = Script;
        start.BlockName = "Begin";

        // Several frames, so a start that ran its block on each one would count 5 instead of 1.
        Host.Steps(5);

        Assert.Equal(1, Runs("Begin"));
    }

    [Fact]
    public void Stopping_a_named_object_freezes_its_turn_part_way_and_leaves_others_moving()
    {
        var hand = new SceneObject("Zhen_Img");
        var other = new SceneObject("Vacuum");
        Tween.RotateBy(hand, new TweenArgs().Set("amount", new Vector3(0, 0, -1)).Set("time", 10f).Set("easetype", EaseType.Linear));
        Tween.MoveTo(other, new TweenArgs().Set("position", new Vector3(5, 0, 0)).Set("time", 10f));
        var stopper = new SceneObject("Day03Timer").AddComponent<MotionStopper>();
        Host.Steps(30);

        stopper.Stop("Zhen_Img");
        float frozen = hand.Transform.EulerAngles.Z;
        Host.Steps(30);

        // The tween is gone from the hand, not just paused, while the other object keeps its own.
        Assert.Equal((0, 1), (Tween.Count(hand), Tween.Count(other)));
        Assert.Equal(frozen, hand.Transform.EulerAngles.Z);
        // Rules out a hand that never moved, which would pass the check above without proving
        // anything.
        Assert.NotEqual(0f, frozen);
    }
}
