using System.Numerics;
using Latchkey.Engine;
using Latchkey.Flow;
using Latchkey.Flow.Interaction;

namespace Latchkey.Levels.Tests.Replay;

/// <summary>The power-cut kitchen and hall on their own: the curtain's moonlight, the sink cabinet's outline, the dark padlock.</summary>
public sealed class Day02RoomTests : RoomTest
{
    public Day02RoomTests() : base("Day02")
    {
    }

    private Flowchart Script => At("Script").GetComponent<Flowchart>()!;

    private float Alpha(string path) => At(path).GetComponent<SpriteRenderer>()!.Color.A;

    /// <summary>Cloth, tied-back folds and moonlight alphas, whether the sill torch can be tapped, and the script's flag.</summary>
    private (float, float, float, bool, bool) Curtain() =>
        (Alpha("Room/Kitchen/Curtain"), Alpha("Room/Kitchen/Curtain/OpenPicture"), Alpha("Room/Kitchen/Curtain/Moonlight"),
         At("Room/Kitchen/Curtain/SillTorch").GetComponent<BoxCollider2D>()!.IsActiveAndEnabled, Script.GetBooleanVariable("CurtainOpen"));

    [Fact]
    public void The_curtain_swaps_its_cloth_for_moonlight_and_frees_the_sill_torch_only_while_open()
    {
        Assert.Equal((1f, 0f, 0f, false, false), Curtain());

        Tap("Room/Kitchen/Curtain");
        Assert.Equal((0f, 1f, 1f, true, true), Curtain());

        Tap("Room/Kitchen/Curtain");
        Assert.Equal((1f, 0f, 0f, false, false), Curtain());
    }

    [Fact]
    public void The_sink_cabinet_tap_area_takes_in_both_swung_leaves_only_while_open()
    {
        var cabinet = At("Room/Kitchen/SinkCabinet");
        var polygon = cabinet.GetComponent<PolygonCollider2D>()!;
        var centre = cabinet.Transform.Position;
        // Just outside the left side of the body, where the left leaf swings to.
        var onLeaf = new Vector2(centre.X - 1.58f - 0.3f, centre.Y);
        Assert.False(polygon.OverlapPoint(onLeaf));

        Tap("Room/Kitchen/SinkCabinet");
        Assert.True(polygon.OverlapPoint(onLeaf));
        Assert.True(At("Room/Kitchen/SinkCabinet/Plan").GetComponent<BoxCollider2D>()!.IsActiveAndEnabled);

        Tap("Room/Kitchen/SinkCabinet");
        Assert.False(polygon.OverlapPoint(onLeaf));
    }

    [Fact]
    public void The_padlock_ignores_its_wheels_in_the_dark_and_falls_at_2_8_5_once_the_hall_is_lit()
    {
        // Too dark to read: the digits show only once the hung torch fades them in.
        Assert.Equal(0f, Alpha("Room/Hall/Padlock/Wheel1/Digit"));
        Tap("Room/Hall/Padlock/Wheel1", 2);
        Assert.False(At("Room/Hall/PadlockOpen").ActiveSelf);
        Assert.Equal("digit_0", At("Room/Hall/Padlock/Wheel1/Digit").GetComponent<SpriteRenderer>()!.Sprite!.Name);

        Script.SetBooleanVariable("HallLit", true);
        Tap("Room/Hall/Padlock/Wheel1", 2);
        Tap("Room/Hall/Padlock/Wheel2", 8);
        Tap("Room/Hall/Padlock/Wheel3", 5);
        Host.Steps(30);

        Assert.Equal("digit_2", At("Room/Hall/Padlock/Wheel1/Digit").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.True(At("Room/Hall/PadlockOpen").ActiveSelf);
        Assert.False(At("Room/Hall/Padlock").ActiveSelf);
        Assert.True(Script.GetBooleanVariable("ChainOff"));
    }
}
