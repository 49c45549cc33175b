/*
 * Checks the commands that move or turn scene objects by simulating time on the headless host.
 * Most tests build a block, step one frame, execute the block and then run the host for slightly
 * less and slightly more than the expected duration, comparing positions and whether the block has
 * ended. Two cases work without executing: the rotation's older stored amount is carried over when
 * the command joins a block, and the circling command moves frame by frame as long as its flag is
 * true.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Tweening;
using Latchkey.Flow.Data;
using Latchkey.Flow.Variables;
using Latchkey.Game.Commands;

namespace Latchkey.Game.Tests.Commands;

public class MotionCommandTests : CommandTest
{
    /// <summary>
    /// A zero coordinate means "keep the present one". From (2, 1, 4), the input 0 and 5 ends at
    /// (2, 5, 4), and -3 and 0 ends at (-3, 1, 4).
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 2f, 5f)]
    [InlineData(-3f, 0f, -3f, 1f)]
    public void MoveToByCustom_keeps_the_coordinate_left_at_zero_and_z(float x, float y, float endX, float endY)
    {
        var cat = new SceneObject("Cat");
        cat.Transform.Position = new Vector3(2f, 1f, 4f);
        var mark = new Mark();
        var block = NewBlock("Walk", new MoveToByCustom
        {
            TargetObjectName = new StringData("Cat"),
            X = new FloatData(x),
            Y = new FloatData(y),
            Duration = new FloatData(0.5f),
            WaitUntilFinished = true,
        }, mark);
        Host.Step();

        block.Execute();
        // The move lasts 0.5 seconds: at 0.45 the block must still be waiting, and at 0.55 it must
        // have gone on.
        Host.RunFor(0.45f);
        Assert.False(mark.Reached);
        Host.RunFor(0.1f);

        Assert.True(mark.Reached);
        Assert.Equal(new Vector3(endX, endY, 4f), cat.Transform.Position);
    }

    /// <summary>
    /// The offset counts whole turns, not degrees: 1 about z is 360 degrees. With linear easing
    /// over one second, half a second gives 180.
    /// </summary>
    [Fact]
    public void RotateBy_one_turn_about_its_own_z_comes_round_to_where_it_started()
    {
        var wheel = new SceneObject("Wheel");
        var block = NewBlock("Spin", new RotateBy
        {
            TargetObject = new SceneObjectData(wheel),
            _offset = new Vector3Data(new Vector3(0f, 0f, 1f)),
            Duration = new FloatData(1f),
            EaseType = EaseType.Linear,
        });
        Host.Step();

        block.Execute();
        Host.RunFor(0.5f);
        Assert.Equal(180f, wheel.Transform.LocalEulerAngles.Z, 0);
        Host.RunFor(0.55f);

        Assert.False(block.IsRunning);
        // A full turn may read as 0, as 360 or as a value just beside them. The sine is near 0 for
        // each, so the check does not depend on which one is reported.
        Assert.Equal(0f, MathF.Sin(wheel.Transform.LocalEulerAngles.Z * MathF.PI / 180f), 3);
    }

    [Fact]
    public void RotateBy_takes_an_older_stored_amount_when_active()
    {
        var command = new RotateBy { offsetOLD = new Vector3(0f, 0f, 2f) };
        // Joining a block is what carries the old amount over; the block is not executed. The old
        // field is zeroed afterwards, so the amount is held in one place.
        NewBlock("Spin", command);

        Assert.Equal(new Vector3(0f, 0f, 2f), command._offset.Value);
        Assert.Equal(Vector3.Zero, command.offsetOLD);
    }

    [Fact]
    public void RandomMove_ends_inside_its_rectangle_at_z_zero()
    {
        var fly = new SceneObject("Fly");
        // The fly starts at z 3, which shows that the move sets z to 0 rather than keeping it.
        fly.Transform.Position = new Vector3(0f, 0f, 3f);
        var block = NewBlock("Buzz", new RandomMove
        {
            TargetObject = new SceneObjectData(fly),
            Speed = new FloatData(20f),
            X_Min = new FloatData(1f), X_Max = new FloatData(2f),
            Y_Min = new FloatData(-2f), Y_Max = new FloatData(-1f),
        });
        Host.Step();

        block.Execute();
        Host.RunFor(1f);

        var end = fly.Transform.Position;
        Assert.False(block.IsRunning);
        Assert.Equal(0f, end.Z);
        Assert.InRange(end.X, 1f, 2f);
        Assert.InRange(end.Y, -2f, -1f);
    }

    [Fact]
    public void MoveToBySpeed_follows_a_named_path_backwards_at_its_speed()
    {
        var path = new SceneObject("Path").AddComponent<TweenPath>();
        path.PathName = "Route";
        path.Nodes.AddRange([new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 0f)]);
        var car = new SceneObject("Car");
        // The car stands on the last node, where the reversed path begins. Two units at 4 units a
        // second take 0.5 seconds, so x is 1 after 0.25 and 0 by 0.55.
        car.Transform.Position = new Vector3(2f, 0f, 0f);
        var block = NewBlock("Drive", new MoveToBySpeed
        {
            TargetObject = new SceneObjectData(car),
            PathName = "Route",
            GetPathReversed = new BooleanData(true),
            _spped = new FloatData(4f),
            EaseType = EaseType.Linear,
        });
        Host.Step();

        block.Execute();
        Host.RunFor(0.25f);
        Assert.Equal(1f, car.Transform.Position.X, 1);
        Host.RunFor(0.3f);

        Assert.False(block.IsRunning);
        Assert.Equal(0f, car.Transform.Position.X, 4);
    }

    [Fact]
    public void CircleMove_waits_for_its_flag_and_starts_from_the_stored_angle()
    {
        var hub = new SceneObject("Hub");
        hub.Transform.Position = new Vector3(1f, 1f, 0f);
        var moth = new SceneObject("Moth");
        moth.Transform.Position = new Vector3(9f, 9f, 5f);
        var canMove = Script.AddVariable<BooleanVariable>("CanMove");
        var circle = new CircleMove
        {
            TargetTransform = moth.Transform,
            CenterGO = hub.Transform,
            R = 2f,
            Speed = 10f,
            angle = 90f,
            isCanMove = new BooleanData(canMove),
        };
        // The block is not executed; the command acts on frames once it belongs to the flowchart.
        // While the flag is false, neither the position nor the stored angle may change.
        NewBlock("Fly", circle);

        Host.Steps(3);
        Assert.Equal(new Vector3(9f, 9f, 5f), moth.Transform.Position);
        Assert.Equal(90f, circle.angle);

        canMove.Value = true;
        Host.Step();
        // The place is worked out from the angle before it advances: with centre (1, 1), radius 2
        // and 90 degrees, x is 1 + 2·cos 90 = 1 and y is 1 + 2·sin 90 = 3. The moth keeps its own
        // z of 5, and the angle has then grown by 10 to 12.
        Assert.Equal(1f, moth.Transform.Position.X, 4);
        Assert.Equal(3f, moth.Transform.Position.Y, 4);
        Assert.Equal(5f, moth.Transform.Position.Z);
        Assert.InRange(circle.angle, 100f, 102f);

        // Clearing the flag halts the moth where it is, with no return to its start.
        canMove.Value = false;
        var stopped = moth.Transform.Position;
        Host.Steps(2);
        Assert.Equal(stopped, moth.Transform.Position);
    }
}
