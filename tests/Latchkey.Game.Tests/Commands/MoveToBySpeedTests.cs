/*
 * Checks how the speed-based move chooses its destination and when it reads its settings. The
 * constructor places a car at the origin and a garage under a shifted parent; each moving test
 * passes its command through Drive, which sets the car, the speed and linear easing, and then
 * executes the block and runs time past the arrival. As speed is fixed, the running times follow
 * from distance divided by 4. Further tests cover an unknown path name and the transfer of older
 * stored fields, which happens when the command joins a block.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Tweening;
using Latchkey.Flow.Data;
using Latchkey.Flow.Variables;
using Latchkey.Game.Commands;

namespace Latchkey.Game.Tests.Commands;

/// <summary>Moving at a speed to an object, to a point or along a named path.</summary>
public class MoveToBySpeedTests : CommandTest
{
    private readonly SceneObject _car;
    private readonly Transform _garage;

    public MoveToBySpeedTests()
    {
        _car = new SceneObject("Car");
        // The garage sits under a moved parent, so its world place is not its local one.
        var yard = new SceneObject("Yard");
        // Parent at x 1 plus local x 1 puts the garage at world x 2. A move that used the local
        // position would stop at 1 and fail.
        yard.Transform.Position = new Vector3(1f, 0f, 0f);
        _garage = new SceneObject("Garage", yard.Transform).Transform;
        _garage.LocalPosition = new Vector3(1f, 0f, 0f);
    }

    /// <summary>
    /// With both a transform and a point set, the transform wins: the car goes to x 2 and not to
    /// -5. Two units at 4 a second take 0.5 seconds, so it is at 1 after 0.25 and has arrived by
    /// 0.55.
    /// </summary>
    [Fact]
    public void Moves_to_the_world_place_of_the_object_at_its_speed_before_the_point()
    {
        var arrived = new Mark();
        var block = NewBlock("Drive", Drive(new MoveToBySpeed
        {
            _toTransform = new TransformData(_garage),
            _toPosition = new Vector3Data(new Vector3(-5f, 0f, 0f)),
        }), arrived);
        Host.Step();

        block.Execute();
        Host.RunFor(0.25f);
        Assert.Equal(1f, _car.Transform.Position.X, 1);
        Assert.False(arrived.Reached);
        Host.RunFor(0.3f);

        Assert.True(arrived.Reached);
        Assert.Equal(new Vector3(2f, 0f, 0f), _car.Transform.Position);
    }

    /// <summary>
    /// The way to (0, -2, 1) is √5, about 2.24 units, and takes about 0.56 seconds, just inside the
    /// 0.6 given. The z of the point counts too.
    /// </summary>
    [Fact]
    public void Without_an_object_moves_to_the_point()
    {
        var block = NewBlock("Drive", Drive(new MoveToBySpeed { _toPosition = new Vector3Data(new Vector3(0f, -2f, 1f)) }));
        Host.Step();

        block.Execute();
        Host.RunFor(0.6f);

        Assert.False(block.IsRunning);
        Assert.Equal(new Vector3(0f, -2f, 1f), _car.Transform.Position);
    }

    [Fact]
    public void An_object_that_moves_on_is_not_chased_the_car_stops_where_it_stood_at_the_start()
    {
        var block = NewBlock("Drive", Drive(new MoveToBySpeed { _toTransform = new TransformData(_garage) }));
        Host.Step();

        block.Execute();
        Host.RunFor(0.1f);
        // The garage leaves while the car is still under way. The destination was fixed when the
        // block was executed, so the car ends at the old place, x 2.
        _garage.Position = new Vector3(10f, 3f, 0f);
        Host.RunFor(0.5f);

        Assert.False(block.IsRunning);
        Assert.Equal(new Vector3(2f, 0f, 0f), _car.Transform.Position);
    }

    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 1f)]
    public void Along_a_named_path_the_direction_comes_from_the_variable_when_the_move_starts(bool reversed, float endX)
    {
        var path = new SceneObject("Path").AddComponent<TweenPath>();
        path.PathName = "Route";
        path.Nodes.AddRange([new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 0f)]);
        var backwards = Script.AddVariable<BooleanVariable>("Backwards");
        backwards.Value = reversed;
        var block = NewBlock("Drive", Drive(new MoveToBySpeed { PathName = "Route", GetPathReversed = new BooleanData(backwards) }));
        Host.Step();

        block.Execute();
        // The variable is flipped before any frame passes, so the direction has to be read during
        // Execute. Reading it later would swap the two expected ends.
        backwards.Value = !reversed;
        // Long enough for either direction: from the origin out to x 3 and back to x 1 is 5 units,
        // or 1.25 seconds.
        Host.RunFor(1.4f);

        Assert.False(block.IsRunning);
        Assert.Equal(endX, _car.Transform.Position.X, 4);
    }

    /// <summary>
    /// A valid transform is set as well, yet an unknown path name does not fall back to it: the
    /// block ends, the next command is not reached and no tween is left on the car.
    /// </summary>
    [Fact]
    public void A_path_name_the_tweens_do_not_know_ends_the_block_with_an_error()
    {
        var next = new Mark();
        // The capture has to begin before the block runs, or the error would not be recorded.
        using var log = Log.Capture();

        var block = NewBlock("Drive", Drive(new MoveToBySpeed { PathName = "Nowhere", _toTransform = new TransformData(_garage) }), next);
        block.Execute();

        Assert.True(log.Contains(LogLevel.Error, "'Nowhere'"));
        Assert.False(block.IsRunning);
        Assert.False(next.Reached);
        Assert.Equal(0, Tween.Count(_car));
    }

    /// <summary>
    /// The old point replaces the current one unless it is zero, which counts as not set: old x 4
    /// gives 4, while old x 0 leaves the kept 9. The old transform is carried over independently of
    /// the point, hence the four combinations.
    /// </summary>
    [Theory]
    [InlineData(true, 4f, 4f)]
    [InlineData(true, 0f, 9f)]
    [InlineData(false, 4f, 4f)]
    [InlineData(false, 0f, 9f)]
    public void Older_stored_places_move_into_the_settings_when_active(bool oldTransform, float oldX, float toX)
    {
        var keptPoint = new Vector3(9f, 0f, 0f);
        var command = new MoveToBySpeed
        {
            _toPosition = new Vector3Data(keptPoint),
            toTransformOLD = oldTransform ? _garage : null,
            toPositionOLD = new Vector3(oldX, 0f, 0f),
        };

        // The transfer happens while the command is added, without executing the block. Both old
        // fields must be empty afterwards.
        NewBlock("Drive", command);

        Assert.Same(oldTransform ? _garage : null, command._toTransform.Value);
        Assert.Equal(toX, command._toPosition.Value.X);
        Assert.Null(command.toTransformOLD);
        Assert.Equal(Vector3.Zero, command.toPositionOLD);
    }

    // The car starts at the origin; 4 units a second, straight and even, and the block waits for it.
    private MoveToBySpeed Drive(MoveToBySpeed command)
    {
        command.TargetObject = new SceneObjectData(_car);
        command._spped = new FloatData(4f);
        command.EaseType = EaseType.Linear;
        return command;
    }
}
