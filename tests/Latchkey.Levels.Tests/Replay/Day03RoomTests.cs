/*
 * Loads the Day03 room through RoomTest and checks the ball's movement and the remote's cover by
 * stepping the host frame by frame. Nothing is tapped in the first test, so the ball must move by
 * itself.
 */
using Latchkey.Engine;

namespace Latchkey.Levels.Tests.Replay;

/// <summary>Mrs. Ortiz's living room on its own: the vacuum never stops carrying the ball, the cushion is what hides the remote.</summary>
public sealed class Day03RoomTests : RoomTest
{
    public Day03RoomTests() : base("Day03")
    {
    }

    [Fact]
    public void The_vacuum_carries_the_ball_back_and_forth_along_the_floor_for_as_long_as_the_day_lasts()
    {
        var ball = At("Room/Right/Vacuum/Ball");
        float start = ball.Transform.Position.X, least = start, most = start, last = start;
        int turns = 0, heading = 0;
        // 2400 frames, which is 40 seconds at 60 frames a second.
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            Host.Step();
            float x = ball.Transform.Position.X;
            int now = Math.Sign(x - last);
            // A turn is a change of sign between two real movements; the first movement has
            // nothing to compare with.
            if (now != 0 && heading != 0 && now != heading)
            {
                turns++;
            }
            // A frame without movement keeps the old heading, so right, pause, left counts as one
            // turn and a pause alone as none.
            heading = now == 0 ? heading : now;
            (least, most, last) = (MathF.Min(least, x), MathF.Max(most, x), x);
        }

        Assert.True(turns >= 4, $"{turns} turns in 40 s");
        // The ball starts at the left end of its path: it may go at most 0.05 below the start and
        // must reach about 4.4 to the right.
        Assert.InRange(least, start - 0.05f, start + 0.05f);
        Assert.InRange(most, start + 4.3f, start + 4.5f);
    }

    [Fact]
    public void The_remote_can_be_taken_only_once_the_cushion_is_gone()
    {
        var remote = At("Room/Left/Remote").GetComponent<BoxCollider2D>()!;
        Assert.False(remote.IsActiveAndEnabled);

        Tap("Room/Left/Cushion");
        // Gives the cushion and the dust puff 60 frames to finish, since both must be inactive
        // below.
        Host.Steps(60);

        Assert.True(remote.IsActiveAndEnabled);
        Assert.False(At("Room/Left/Cushion").ActiveSelf);
        Assert.False(At("Room/Left/DustPuff").ActiveSelf);
    }
}
