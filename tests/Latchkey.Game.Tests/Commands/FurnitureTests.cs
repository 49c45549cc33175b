/*
 * Runs the furniture toggle command against a cabinet built in the constructor and checks what one
 * tap changes: door pictures, the collider of the key inside, the tap area and the sound. Each
 * test makes a command with the Furniture helper, which also places it in a block, and then
 * executes that block once per tap. The command keeps its open state between runs, so a second run
 * on the same instance closes what the first one opened. Volume comes from a variable on the game
 * facade's data flowchart, and sounds are read back from the host's recorded audio plays.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Flow;
using Latchkey.Flow.Interaction;
using Latchkey.Flow.Variables;
using Latchkey.Game.Commands;
using Latchkey.Game.Core;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Tests.Commands;

/// <summary>
/// A cabinet built as templates build it: a clickable with a box (and polygon) tap area, child 0 "Open"
/// and child 1 "Closed" carrying the outlines, two door pictures, and a key inside.
/// </summary>
public class FurnitureTests : CommandTest
{
    private readonly FloatVariable _volume;
    private readonly Clickable2D _cabinet;
    private readonly BoxCollider2D _key;

    public FurnitureTests()
    {
        // Resources is static, so the audio set here outlives the instance unless Dispose takes it
        // away again. It has to be in place before a test loads a clip or runs a toggle.
        Resources.Configure(null, null, Host.Platform.Audio);
        // The facade is made but never started: the test runs no frame after it.
        var facade = new SceneObject(GameFacade.ObjectName).AddComponent<GameFacade>();
        // The flowchart is assigned by hand since the facade is not started. The toggle's volume
        // is read from the "Volume" variable on it, so both must exist before the first run.
        facade.DataFlowchart = facade.SceneObject.AddComponent<Flowchart>();
        _volume = facade.DataFlowchart.AddVariable<FloatVariable>("Volume");
        _volume.Value = 0.4f;

        var cabinet = new SceneObject("Cabinet");
        _cabinet = cabinet.AddComponent<Clickable2D>();
        // The cabinet starts with the same box as the "Closed" outline, and its polygon below has
        // three corners like that outline, so its tap area matches the closed state before any
        // run.
        cabinet.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 2f);
        cabinet.AddComponent<PolygonCollider2D>().Points = [new(0f, 0f), new(1f, 0f), new(0f, 1f)];
        // The order of these calls fixes the child indices: "Open" must become child 0 and
        // "Closed" child 1, and the doors follow so that they don't take those places.
        Outline("Open", cabinet, new Vector2(3f, 2f), new Vector2(1f, 0f), 4);
        Outline("Closed", cabinet, new Vector2(1f, 2f), Vector2.Zero, 3);
        Door("LeftDoor", cabinet);
        Door("RightDoor", cabinet);
        // The key is no child of the cabinet; the command reaches it through its ItemArrys.
        _key = new SceneObject("Key").AddComponent<BoxCollider2D>();
    }

    /// <summary>
    /// The static resource settings are cleared first, while the host that owns the audio still
    /// exists, and then the base class disposes the host.
    /// </summary>
    public override void Dispose()
    {
        Resources.Configure(null, null, null);
        base.Dispose();
    }

    [Fact]
    public void A_closed_cabinet_opens_and_closes_pictures_inside_colliders_and_tap_area()
    {
        var toggle = Furniture(JiaJuType.Gz);
        // The key has to be off already, before the first tap, so this check stands ahead of any
        // run.
        Assert.False(_key.Enabled);

        Run(toggle);
        Assert.True(toggle.isopen);
        Assert.All(Doors(), a => Assert.Equal(1f, a));
        Assert.True(_key.Enabled);
        // Values of the "Open" outline, copied to the cabinet's own box. The four polygon corners
        // below come from the same child.
        Assert.Equal((new Vector2(3f, 2f), new Vector2(1f, 0f)), (Box.Size, Box.Offset));
        Assert.Equal(4, Polygon.Points.Length);

        Run(toggle);
        Assert.False(toggle.isopen);
        Assert.All(Doors(), a => Assert.Equal(0f, a));
        Assert.False(_key.Enabled);
        Assert.Equal((new Vector2(1f, 2f), Vector2.Zero), (Box.Size, Box.Offset));
        Assert.Equal(3, Polygon.Points.Length);
    }

    /// <summary>
    /// A curtain swaps its two pictures instead of fading both in. From alpha 0 and 0, opening
    /// gives 0 and 1, and closing gives 1 and 0.
    /// </summary>
    [Fact]
    public void A_curtain_hides_its_first_picture_when_opening_and_shows_it_again_when_closing()
    {
        var toggle = Furniture(JiaJuType.ChuangLian);

        Run(toggle);
        Assert.Equal([0f, 1f], Doors());
        Run(toggle);
        Assert.Equal([1f, 0f], Doors());
    }

    /// <summary>
    /// The box keeps its closed size although the toggle does open, so needArea governs the tap
    /// area and not the state.
    /// </summary>
    [Fact]
    public void Without_the_area_setting_the_tap_area_never_changes()
    {
        var toggle = Furniture(JiaJuType.Gz, needArea: false);

        Run(toggle);

        Assert.Equal((new Vector2(1f, 2f), Vector2.Zero), (Box.Size, Box.Offset));
        Assert.True(toggle.isopen);
    }

    [Theory]
    [InlineData(JiaJuType.ChouTi, "chouti")]
    [InlineData(JiaJuType.BingXiang, "KaiGuiZi")]
    [InlineData(JiaJuType.Delete, "delete")]
    public void Each_kind_plays_its_default_sound_at_the_volume_of_the_moment(JiaJuType kind, string sound)
    {
        var toggle = Furniture(kind);

        Run(toggle);
        // The volume changes between two runs of the same command, which shows that it is read at
        // each play: the recorded volumes are 0.4 and then 0.9.
        _volume.Value = 0.9f;
        Run(toggle);

        var plays = Host.Platform.Audio.Plays;
        Assert.Equal(2, plays.Count);
        // Backslashes are turned into slashes so that the path check holds on every platform's
        // separator.
        Assert.All(plays, p => Assert.Contains("Audios/" + sound, p.Path.Replace('\\', '/')));
        Assert.Equal([0.4f, 0.9f], plays.Select(p => p.Volume));
    }

    [Fact]
    public void A_sound_set_in_the_template_plays_instead_of_the_default()
    {
        var own = Resources.Load<AudioClip>("Audios/chuanglian")!;
        var toggle = Furniture(JiaJuType.ChouTi);
        toggle.soundClip = own;

        Run(toggle);

        Assert.Contains("chuanglian", Assert.Single(Host.Platform.Audio.Plays).Path);
    }

    private BoxCollider2D Box => _cabinet.GetComponent<BoxCollider2D>()!;

    private PolygonCollider2D Polygon => _cabinet.GetComponent<PolygonCollider2D>()!;

    /// <summary>
    /// Alpha of each door picture in child order, left before right. The cabinet and its outlines
    /// carry no sprite renderer, so the array has two entries.
    /// </summary>
    private float[] Doors() => _cabinet.SceneObject.GetComponentsInChildren<SpriteRenderer>().Select(r => r.Color.A).ToArray();

    /// <summary>
    /// The block count makes each block name distinct. Being in a block is a precondition of Run,
    /// which finds the block through the command.
    /// </summary>
    private GzOrCtClickComponent Furniture(JiaJuType kind, bool needArea = true)
    {
        var toggle = new GzOrCtClickComponent { Target = _cabinet, jiaJuType = kind, needArea = needArea, ItemArrys = [_key] };
        NewBlock("Tap" + Script.Blocks.Count, toggle);
        return toggle;
    }

    /// <summary>
    /// The tests step no frame after this call, so everything they check must have happened by the
    /// time Execute returns.
    /// </summary>
    private static void Run(Command command) => command.ParentBlock.Execute();

    /// <summary>
    /// Both colliders are disabled, so the child serves as a store of shapes. The corner points
    /// zigzag, for instance (0,0), (1,1), (2,0), (3,1) for four; their number is what lets a test
    /// tell the outlines apart.
    /// </summary>
    private static void Outline(string name, SceneObject parent, Vector2 size, Vector2 offset, int corners)
    {
        var child = new SceneObject(name, parent.Transform);
        var box = child.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        box.Enabled = false;
        var polygon = child.AddComponent<PolygonCollider2D>();
        polygon.Points = Enumerable.Range(0, corners).Select(i => new Vector2(i, i % 2)).ToArray();
        polygon.Enabled = false;
    }

    private static void Door(string name, SceneObject parent)
    {
        var door = new SceneObject(name, parent.Transform).AddComponent<SpriteRenderer>();
        door.Color = door.Color.WithAlpha(0f);
    }
}
