/*
 * Loads the Day01 room through RoomTest, taps its furniture and reads the state of the objects
 * inside. Visibility is read from the sprite's alpha and tappability from the box collider,
 * because both have to change together when furniture opens or shuts.
 */
using Latchkey.Engine;
using Latchkey.Flow.Interaction;

namespace Latchkey.Levels.Tests.Replay;

/// <summary>The hallway's furniture on its own, without the game around it: what opening and shutting shows and lets be tapped.</summary>
public sealed class Day01RoomTests : RoomTest
{
    public Day01RoomTests() : base("Day01")
    {
    }

    private (float Alpha, bool Tappable) Inside(string path) =>
        (At(path).GetComponent<SpriteRenderer>()!.Color.A, At(path).GetComponent<BoxCollider2D>()!.IsActiveAndEnabled);

    [Theory]
    [InlineData("Room/Drawer", "Room/Drawer/Hanger")]
    [InlineData("Room/Cabinet", "Room/Cabinet/String")]
    [InlineData("Room/Cabinet", "Room/Cabinet/Key")]
    public void Furniture_shows_and_frees_what_is_inside_only_while_open(string furniture, string inside)
    {
        // The three checks cover shut, open and shut again, so contents that stayed visible or
        // tappable after closing would be caught.
        Assert.Equal((0f, false), Inside(inside));

        Tap(furniture);
        Assert.Equal((1f, true), Inside(inside));

        Tap(furniture);
        Assert.Equal((0f, false), Inside(inside));
    }

    [Fact]
    public void The_key_starts_behind_the_hat_boxes_so_it_cannot_be_tapped_before_it_drops()
    {
        Tap("Room/Cabinet");
        var key = At("Room/Cabinet/Key").GetComponent<BoxCollider2D>()!;
        // The collider's own centre is used, so the test follows the key if its place in the room
        // changes.
        var centre = key.Bounds.Center;

        // The point lies within the key, yet the hit must be HatBoxes: the key's collider is on
        // while the cabinet is open, and what protects it is the boxes in front.
        Assert.Equal("HatBoxes", Physics2D.OverlapPoint(centre)?.SceneObject.Name);
    }
}
