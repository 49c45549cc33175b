/*
 * Runs commands that reach beyond their own block: ChangeBGMusic on the facade's audio source,
 * HideOrShowParticleSystem on canvas groups, and the two commands that copy collider shapes. The
 * constructor builds a facade by hand with a music source and a data flowchart, and the commands
 * find their way to it without being given a reference. Results are read from the components, from
 * the plays recorded by the host's audio, and from Marks. Resources is static, so it is configured
 * for each test and cleared afterwards.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.UI;
using Latchkey.Flow;
using Latchkey.Game.Commands;
using Latchkey.Game.Core;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Tests.Commands;

/// <summary>Commands on the facade's music player and data flowchart, on UI groups and on tap areas.</summary>
public class SceneCommandTests : CommandTest
{
    private readonly GameFacade _facade;
    /// <summary>
    /// Sits in the data flowchart's KaiMenClip block and records a frame each time that block runs.
    /// </summary>
    private readonly Mark _doorClip = new();

    public SceneCommandTests()
    {
        Resources.Configure(null, null, Host.Platform.Audio);
        // Made but never started: the tests run no frame that would start it.
        _facade = new SceneObject(GameFacade.ObjectName).AddComponent<GameFacade>();
        // As the facade is never started, the parts the commands use are attached here by hand.
        _facade.BgAC = _facade.SceneObject.AddComponent<AudioSource>();
        _facade.DataFlowchart = _facade.SceneObject.AddComponent<Flowchart>();
        _facade.DataFlowchart.AddBlock("KaiMenClip").Add(_doorClip);
    }

    public override void Dispose()
    {
        Resources.Configure(null, null, null);
        base.Dispose();
    }

    [Fact]
    public void Changing_to_the_tune_already_playing_restarts_nothing()
    {
        var tune = Resources.Load<AudioClip>("Audios/d3_cartoon")!;
        NewBlock("Music", new ChangeBGMusic { soundClip = tune }).Execute();
        Assert.Same(tune, _facade.BgAC!.Clip);
        // Counted after the first change, so that the second one can be compared with it.
        var starts = Host.Platform.Audio.Plays.Count;

        NewBlock("Again", new ChangeBGMusic { soundClip = tune }).Execute();

        Assert.Equal(starts, Host.Platform.Audio.Plays.Count);
        // Guards the check above: without it, a command that never played anything would pass with
        // 0 equal to 0.
        Assert.Equal(1, starts);
    }

    [Fact]
    public void Removing_the_level_puts_the_default_tune_back_unless_told_not_to()
    {
        // The level is an object of its own, so destroying it takes its flowchart and commands
        // along while the facade lives on.
        var level = new SceneObject("Day03").AddComponent<Flowchart>();
        level.AddBlock("Music").Add(new ChangeBGMusic { soundClip = Resources.Load<AudioClip>("Audios/d3_cartoon") });
        level.AddBlock("Quiet").Add(new ChangeBGMusic { soundClip = Resources.Load<AudioClip>("Audios/win"), needRevert = false });
        // Only Music runs; its needRevert keeps the default, so the removal below has to bring
        // back "bg".
        level.ExecuteBlock("Music");

        // At once: a frame would start the facade.
        EngineObject.DestroyImmediate(level.SceneObject);

        Assert.Equal("bg", _facade.BgAC!.Clip!.Name);
        // The clip must be started again, not just assigned: the last recorded play is the default
        // tune.
        Assert.EndsWith("bg.ogg", Host.Platform.Audio.Plays[^1].Path);
    }

    [Fact]
    public void Showing_the_door_group_plays_the_door_clip_and_opens_the_group_to_touches()
    {
        // The two groups differ only in name. Both are opened, but only DoorTri may set off the
        // door clip.
        var door = UiGroup("DoorTri", alpha: 0f, blocks: false);
        var other = UiGroup("Hint", alpha: 0f, blocks: false);

        NewBlock("Door", new HideOrShowParticleSystem { UI = door.Transform, IsShow = true }).Execute();
        NewBlock("Hint", new HideOrShowParticleSystem { UI = other.Transform, IsShow = true }).Execute();

        // Exactly one frame after two shows, so showing Hint did not run KaiMenClip.
        Assert.Single(_doorClip.Frames);
        Assert.Equal((1f, true), (door.Alpha, door.BlocksRaycasts));
        Assert.Equal((1f, true), (other.Alpha, other.BlocksRaycasts));
    }

    [Theory]
    [InlineData(true, false, 1f, false)]
    [InlineData(false, true, 0f, true)]
    public void Hiding_a_group_sets_alpha_and_touches_as_told(bool needAlpha, bool needRaycasts, float alpha, bool blocks)
    {
        var group = UiGroup("Hint", alpha: 1f, blocks: true);

        // IsShow is left out, which hides. The two flags mean "keep": with NeedAlpha true the
        // alpha stays 1 while the touches are switched off, and with NeedRaycasts true the alpha
        // drops to 0 while the group still blocks.
        NewBlock("Hide", new HideOrShowParticleSystem { UI = group.Transform, NeedAlpha = needAlpha, NeedRaycasts = needRaycasts }).Execute();

        Assert.Equal((alpha, blocks), (group.Alpha, group.BlocksRaycasts));
    }

    [Fact]
    public void A_UI_object_without_a_group_stalls_the_block_with_an_error()
    {
        var bare = new SceneObject("Bare");
        var next = new Mark();
        using var log = Log.Capture();

        var block = NewBlock("Show", new HideOrShowParticleSystem { UI = bare.Transform, IsShow = true }, next);
        block.Execute();

        Assert.True(log.Contains(LogLevel.Error, "Bare物体CanvasGroup组件为空"));
        Assert.False(next.Reached);
        // The error is logged, yet the block is left running: this command stalls where others end
        // the block.
        Assert.True(block.IsRunning);
    }

    [Fact]
    public void The_area_commands_copy_the_shape_and_stall_without_one()
    {
        var door = new SceneObject("Door");
        var target = door.AddComponent<BoxCollider2D>();
        var area = new SceneObject("OpenArea").AddComponent<BoxCollider2D>();
        area.Size = new Vector2(2f, 3f);
        area.Offset = new Vector2(0.5f, 0f);
        var polygon = door.AddComponent<PolygonCollider2D>();
        var outline = new SceneObject("OpenOutline").AddComponent<PolygonCollider2D>();
        outline.Points = [new(0f, 0f), new(2f, 0f), new(2f, 2f), new(0f, 2f)];
        var next = new Mark();

        // Both copies share one block, so the Mark is reached only if each of them goes on.
        NewBlock("Copy", new SetColliderArea { Target = target, boxArea = area }, new SetPolygonColliderArea { Target = polygon, polygonArea = outline }, next).Execute();
        // One stalled command lacks its source area, the one below lacks its target; either gap is
        // enough to stop the block.
        var stalled = NewBlock("Stall", new SetColliderArea { Target = target });
        stalled.Execute();
        var stalledPolygon = NewBlock("Stall2", new SetPolygonColliderArea { polygonArea = outline });
        stalledPolygon.Execute();

        Assert.True(next.Reached);
        Assert.Equal((new Vector2(2f, 3f), new Vector2(0.5f, 0f)), (target.Size, target.Offset));
        Assert.Equal(outline.Points, polygon.Points);
        Assert.True(stalled.IsRunning && stalledPolygon.IsRunning);
    }

    /// <summary>
    /// Callers choose the starting alpha and blocking, so that a test can begin from the state
    /// opposite to the one it expects.
    /// </summary>
    private static CanvasGroup UiGroup(string name, float alpha, bool blocks)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>();
        var group = obj.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        group.BlocksRaycasts = blocks;
        return group;
    }
}
