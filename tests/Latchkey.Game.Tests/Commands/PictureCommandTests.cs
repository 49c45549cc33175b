/*
 * Runs Change2DSprite and ChangeSprite inside one-command blocks and checks what they leave on a
 * room sprite and on a UI image. xUnit constructs the class afresh for each case, so both targets
 * start with the picture Old. A Mark placed after the command tells whether the block went on.
 * Three outcomes are told apart: the block goes on, it stalls (still running, Mark not reached),
 * or it ends with a logged error. Sprites named by path come through the static Resources, which
 * is configured before each case and cleared after it.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.UI;
using Latchkey.Game.Commands;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Tests.Commands;

/// <summary>Level scripts swapping the picture of a room sprite or a UI image.</summary>
public class PictureCommandTests : CommandTest
{
    private static readonly Sprite Old = new("old", default, new SpriteRect(0, 0, 10, 10), new Vector2(0.5f), 100f);
    /// <summary>
    /// Its 30 by 40 rectangle differs from Old's 10 by 10, so a change to native size shows in the
    /// numbers.
    /// </summary>
    private static readonly Sprite Open = new("open", default, new SpriteRect(0, 0, 30, 40), new Vector2(0.5f), 100f);

    private readonly SpriteRenderer _vase;
    private readonly Image _image;

    public PictureCommandTests()
    {
        // Must come before a command runs, because the cases that give only a path load their
        // sprite through this static.
        Resources.Configure(null, Host.Platform.Graphics, null);
        // The shelf is moved and turned a quarter, so local and world places differ.
        var shelf = new SceneObject("Shelf");
        shelf.Transform.Position = new Vector3(1f, 2f, 0f);
        shelf.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        _vase = new SceneObject("Vase", shelf.Transform).AddComponent<SpriteRenderer>();
        // Under the shelf at (1, 2) turned 90°, local (0.5, 0) lies at world (1, 2.5), and the
        // local 10° set next is 100° in the world.
        _vase.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        _vase.Transform.LocalEulerAngles = new Vector3(0f, 0f, 10f);
        _vase.Sprite = Old;

        var box = new SceneObject("Box");
        box.AddComponent<RectTransform>();
        _image = box.AddComponent<Image>();
        _image.Sprite = Old;
        // Matches neither 30 by 40 nor 560 by 420, so the size test fails if the command swaps the
        // picture without resizing.
        _image.RectTransform.SizeDelta = new Vector2(10f, 10f);
    }

    public override void Dispose()
    {
        // The static outlives this test, so it is cleared before the base class does its own
        // cleanup.
        Resources.Configure(null, null, null);
        base.Dispose();
    }

    [Theory]
    // local: (3, 4) turned a quarter about the shelf at (1, 2) is (-3, 5); 30° under the shelf's 90° is 120°
    [InlineData(true, 3f, 4f, 30f, -3f, 5f, 120f)]
    [InlineData(false, 3f, 4f, 30f, 3f, 4f, 30f)]
    // no new place: the vase stays at its local (0.5, 0) but is turned to the angles even when they are all 0
    [InlineData(false, 0f, 0f, 0f, 1f, 2.5f, 0f)]
    [InlineData(true, 0f, 0f, 0f, 1f, 2.5f, 90f)]
    public void A_room_sprite_takes_the_picture_the_place_and_the_angles_local_or_world(
        bool isLocal, float x, float y, float angle, float worldX, float worldY, float worldAngle)
    {
        var next = new Mark();

        NewBlock("Swap", new Change2DSprite
        {
            TargetRenderer = _vase,
            Sprite = Open,
            SpritePath = "Sprites/Items:d1_yj",
            NewPos = new Vector3(x, y, 0f),
            EulerAngles = new Vector3(0f, 0f, angle),
            IsLocal = isLocal,
        }, next).Execute();

        // The command was given a sprite and a valid path together; finding Open itself shows that
        // the set sprite wins.
        Assert.Same(Open, _vase.Sprite);
        Assert.Equal(worldX, _vase.Transform.Position.X, 4);
        Assert.Equal(worldY, _vase.Transform.Position.Y, 4);
        // Compares round the circle, so 120° and -240° count as the same turn.
        Assert.Equal(0f, MathUtil.DeltaAngle(worldAngle, _vase.Transform.EulerAngles.Z), 3);
        Assert.True(next.Reached);
    }

    [Fact]
    public void A_room_sprite_changed_by_path_keeps_its_place_and_angles()
    {
        var next = new Mark();
        // Taken before the block runs, to compare with the place afterwards.
        var place = _vase.Transform.Position;

        // No Sprite is set, so the picture comes from the path. NewPos and EulerAngles are filled
        // in on purpose: on this route they must have no effect.
        NewBlock("Swap", new Change2DSprite
        {
            TargetRenderer = _vase,
            SpritePath = "Sprites/Items:d1_yj",
            NewPos = new Vector3(3f, 4f, 0f),
            EulerAngles = new Vector3(0f, 0f, 30f),
        }, next).Execute();

        Assert.Equal("d1_yj", _vase.Sprite!.Name);
        Assert.Equal(place, _vase.Transform.Position);
        // 10° is the local angle from the constructor; the command's 30° would show here if it
        // were applied.
        Assert.Equal(10f, _vase.Transform.LocalEulerAngles.Z, 3);
        Assert.True(next.Reached);
    }

    [Theory]
    [InlineData("Sprites/Tip:d01_tip1", 560f, 420f)]
    [InlineData(null, 30f, 40f)]
    public void A_UI_image_takes_its_picture_at_native_size_the_set_sprite_before_the_path(string? path, float width, float height)
    {
        var next = new Mark();
        // A null path selects the case with both sources set: Open must win, giving 30 by 40 and
        // not the 560 by 420 of d01_tip1. Otherwise only the path is set.
        var command = path is null
            ? new ChangeSprite { Img = _image, sprite = Open, SpritePath = "Sprites/Tip:d01_tip1" }
            : new ChangeSprite { Img = _image, SpritePath = path };

        NewBlock("Swap", command, next).Execute();

        Assert.Equal(path is null ? "open" : "d01_tip1", _image.Sprite!.Name);
        Assert.Equal(new Vector2(width, height), _image.RectTransform.SizeDelta);
        Assert.True(next.Reached);
    }

    /// <summary>
    /// Member data is static and has no test instance to hand, so each row holds a factory that
    /// receives the running test and reaches its _vase or _image. The first row also sets NewPos,
    /// to show that the place is not touched when there is no picture.
    /// </summary>
    public static TheoryData<string, Func<PictureCommandTests, Flow.Command>> NothingToShow() => new()
    {
        { "room: no path", t => new Change2DSprite { TargetRenderer = t._vase, NewPos = Vector3.One } },
        { "room: empty path", t => new Change2DSprite { TargetRenderer = t._vase, SpritePath = "" } },
        { "image: no path", t => new ChangeSprite { Img = t._image } },
        { "image: empty path", t => new ChangeSprite { Img = t._image, SpritePath = "" } },
    };

    [Theory]
    [MemberData(nameof(NothingToShow))]
    public void With_neither_a_sprite_nor_a_path_the_block_stalls_and_nothing_changes(string label, Func<PictureCommandTests, Flow.Command> make)
    {
        var next = new Mark();
        var place = _vase.Transform.Position;

        var block = NewBlock(label, make(this), next);
        block.Execute();

        // Still running while the Mark is not reached means a stall: the command neither went on
        // nor ended the block.
        Assert.True(block.IsRunning);
        Assert.False(next.Reached);
        Assert.Same(Old, _vase.Sprite);
        Assert.Same(Old, _image.Sprite);
        Assert.Equal(place, _vase.Transform.Position);
    }

    /// <summary>
    /// The third column is text the logged error must contain: the path when loading fails, a fixed
    /// phrase when the target is missing. The rows without a target do carry a sprite, so the
    /// missing target is the only thing that can fail.
    /// </summary>
    public static TheoryData<string, Func<PictureCommandTests, Flow.Command>, string> Broken() => new()
    {
        { "room: no sprite there", t => new Change2DSprite { TargetRenderer = t._vase, SpritePath = "Sprites/Items:no_such" }, "Sprites/Items:no_such" },
        { "room: no atlas there", t => new Change2DSprite { TargetRenderer = t._vase, SpritePath = "Sprites/Nowhere" }, "Sprites/Nowhere" },
        { "room: no renderer", _ => new Change2DSprite { Sprite = Open }, "no target renderer" },
        { "image: no sprite there", t => new ChangeSprite { Img = t._image, SpritePath = "Sprites/Items:no_such" }, "Sprites/Items:no_such" },
        { "image: no image", _ => new ChangeSprite { sprite = Open }, "no target image" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_missing_target_or_a_path_with_no_sprite_ends_the_block_with_an_error_and_keeps_the_picture(
        string label, Func<PictureCommandTests, Flow.Command> make, string named)
    {
        var next = new Mark();
        // Capture has to begin before the block runs, or the error would be missed.
        using var log = Log.Capture();

        var block = NewBlock(label, make(this), next);
        block.Execute();

        Assert.True(log.Contains(LogLevel.Error, named));
        // Unlike the stall above, an error leaves the block no longer running, though the Mark is
        // not reached in either case.
        Assert.False(block.IsRunning);
        Assert.False(next.Reached);
        Assert.Same(Old, _vase.Sprite);
        Assert.Same(Old, _image.Sprite);
    }
}
