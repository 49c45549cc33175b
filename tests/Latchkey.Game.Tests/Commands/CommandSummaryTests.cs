/*
 * Checks the line of text and the button colour that each listed command gives a script tool,
 * without running any command. The table pairs a factory with the expected summary and colour, and
 * the single test builds the command, puts it in a block of the flowchart from the base class and
 * compares both answers. Many rows leave a setting out on purpose, so the error texts and the
 * order in which a command looks for missing settings are pinned too. Expected strings are
 * compared character by character, including trailing spaces, doubled spaces and full-width
 * colons.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.UI;
using Latchkey.Engine.Platform;
using Latchkey.Flow;
using Latchkey.Flow.Data;
using Latchkey.Flow.Variables;
using Latchkey.Flow.Interaction;
using Latchkey.Game.Commands;
using Latchkey.Game.Inventory;

namespace Latchkey.Game.Tests.Commands;

/// <summary>The one-line summaries and button colours script tools show for the game's commands.</summary>
public class CommandSummaryTests : CommandTest
{
    /// <summary>
    /// These expected colours are written out as literals, so changing a command's colour makes its
    /// rows fail. Rows that expect Command.DefaultButtonColor read it from the command class
    /// instead and follow any change made there.
    /// </summary>
    private static readonly ColorRgba Pink = new(235, 191, 217, 255);
    private static readonly ColorRgba Magenta = new(255, 0, 255, 255);
    private static readonly ColorRgba Wood = new(221, 184, 169, 255);
    private static readonly ColorRgba Sand = new(242, 209, 176, 255);

    /// <summary>
    /// Rows hold factories, not finished commands, because xUnit reads this static member without a
    /// test instance, when the constructor that makes the headless host has not yet run for the
    /// row. Scene objects and components inside a lambda are therefore created in the test body, on
    /// that row's own host. In the call rows, an unset value leaves an empty place, and a delay
    /// adds a suffix: "A", "B" and 0.5 give "A : B :  IsWait:0.5", while no delay gives no suffix.
    /// A new row needs a distinct label, since it also names the block.
    /// </summary>
    public static TheoryData<string, Func<Command>, string, ColorRgba> Cases() => new()
    {
        { "call: no object", () => new CallMethodByName { methodName = new StringData("StoreItem") }, "Error: No target object specified", Pink },
        { "call: no method", () => new CallMethodByName { targetObjectName = "UICanvas" }, "Error: No named method specified", Pink },
        { "call: now", () => new CallMethodByName { targetObjectName = "UICanvas", methodName = new StringData("StoreItem"), value = new StringData("1003") }, "UICanvas : StoreItem : 1003", Pink },
        { "call: later", () => new CallMethodByName { targetObjectName = "UICanvas", methodName = new StringData("StoreItem"), value = new StringData("1003"), delay = 2f }, "UICanvas : StoreItem : 1003 IsWait:2", Pink },
        { "call: half a second", () => new CallMethodByName { targetObjectName = "A", methodName = new StringData("B"), delay = 0.5f }, "A : B :  IsWait:0.5", Pink },
        { "get: by name", () => new GetPosValue { TargetObjectName = "Clock", Pos = "x" }, "获取Clock 的 x", Pink },
        { "get: no target", () => new GetPosValue { Pos = "x" }, "Error: No target", Pink },
        { "get: no selector", () => new GetPosValue { TargetObject = new SceneObject("Clock").Transform }, "", Pink },
        { "get: by transform", () => new GetPosValue { TargetObject = new SceneObject("Clock").Transform, Pos = "y" }, "获取Clock (Transform) 的 y", Pink },
        { "screen: no variable", () => new ScreenProperty { inOutVar = "Nothing" }, "Error: no variable set to push or pull data to or from", Command.DefaultButtonColor },
        { "screen: ratio", () => new ScreenProperty { property = ScreenProperty.Property.WidthHightRatio, inOutVar = "Ratio" }, "Get WidthHightRatio", Command.DefaultButtonColor },
        { "screen: set width", () => new ScreenProperty { getOrSet = ScreenProperty.GetSet.Set, inOutVar = "Ratio" }, "Set Width", Command.DefaultButtonColor },
        { "circle: no centre", () => new CircleMove { R = 1f }, "Error: No 中心点", Pink },
        { "circle: no radius", () => new CircleMove { CenterGO = new SceneObject("Hub").Transform }, "Error: No 半径", Pink },
        { "use: one kind", () => new ItemInteractionByScript { itemType = ItemType.d1_yj }, "交互类型为：d1_yj", Magenta },
        { "use: chained", () => new ItemInteractionByScript { itemType = ItemType.ql2_d8__kh, IsMultiple = true, SpecialIndex = 4 }, "交互类型为：ql2_d8__kh不满足交互类型则跳到命令索引: 4", Magenta },
        { "use: chained nowhere", () => new ItemInteractionByScript { itemType = ItemType.d1_yj, IsMultiple = true, SpecialIndex = -1 }, "SpecialIndex is null ", Magenta },
        { "close-up", () => new ItemShowPanel { itemType = ItemType.d3_ykq }, "交互类型为：d3_ykq", Pink },
        { "bar test", () => new JudgeSlot(), "", Command.DefaultButtonColor },
        { "put back", () => new SetPickItemPos(), "", Command.DefaultButtonColor },
        { "push", () => new PushPanelByScript { PanelName = "Top_Panel" }, "", Command.DefaultButtonColor },
        { "pop", () => new PopPanelByScript(), "", Command.DefaultButtonColor },
        { "box: no target", () => new SetColliderArea(), "Error: No Target BoxCollider2D specified", Pink },
        { "box: no area", () => new SetColliderArea { Target = new SceneObject("Door").AddComponent<BoxCollider2D>() }, "Error: No BoxArea ", Pink },
        { "box", () => new SetColliderArea { Target = new SceneObject("Door").AddComponent<BoxCollider2D>(), boxArea = new SceneObject("Open").AddComponent<BoxCollider2D>() }, "target: Door  Area: Open", Pink },
        { "polygon: no area", () => new SetPolygonColliderArea { Target = new SceneObject("Door").AddComponent<PolygonCollider2D>() }, "Error: No polygonArea ", Pink },
        { "polygon", () => new SetPolygonColliderArea { Target = new SceneObject("Door").AddComponent<PolygonCollider2D>(), polygonArea = new SceneObject("Open").AddComponent<PolygonCollider2D>() }, "target: Door  Area: Open", Pink },
        { "group: none", () => new HideOrShowParticleSystem(), "Error: No target UI specified", Pink },
        { "group: show", () => new HideOrShowParticleSystem { UI = new SceneObject("DoorTri").Transform, IsShow = true }, "DoorTri : 显示", Pink },
        { "group: hide", () => new HideOrShowParticleSystem { UI = new SceneObject("DoorTri").Transform }, "DoorTri：隐藏", Pink },
        { "furniture: none", () => new GzOrCtClickComponent(), "Error: No target", Wood },
        { "furniture", () => new GzOrCtClickComponent { Target = new SceneObject("Fridge").AddComponent<Clickable2D>(), needArea = false }, "Fridge Open:False", Wood },
        { "sprite: no renderer", () => new Change2DSprite(), "Error: No target Img specified", Pink },
        { "sprite: nothing to show", () => new Change2DSprite { TargetRenderer = new SceneObject("Vase").AddComponent<SpriteRenderer>() }, "Error: No sprite or SpritePath specified", Pink },
        { "sprite: by path", () => new Change2DSprite { TargetRenderer = new SceneObject("Vase").AddComponent<SpriteRenderer>(), SpritePath = "Sprites/x" }, "", Pink },
        { "sprite: with a picture", () => new Change2DSprite { TargetRenderer = new SceneObject("Vase").AddComponent<SpriteRenderer>(), Sprite = Picture("vase_broken") }, "Vase更换图片为： vase_broken", Pink },
        { "image: none", () => new ChangeSprite(), "Error: No target Img specified", Pink },
        { "image: nothing to show", () => new ChangeSprite { Img = new SceneObject("Box").AddComponent<Image>() }, "Error: No sprite or SpritePath specified", Pink },
        { "image: empty path", () => new ChangeSprite { Img = new SceneObject("Box").AddComponent<Image>(), SpritePath = "" }, "", Pink },
        { "music: none", () => new ChangeBGMusic(), "Error: No sound clip selected", Sand },
        { "circle: target", () => new CircleMove { CenterGO = new SceneObject("Hub").Transform, R = 1f, TargetTransform = new SceneObject("Moth").Transform }, "Target: Moth", Pink },
    };

    /// <summary>
    /// The name is the part that matters, because the summary prints it: "vase_broken" ends up in
    /// "Vase更换图片为： vase_broken". The other arguments just fill the constructor, as nothing is
    /// drawn.
    /// </summary>
    private static Sprite Picture(string name) => new(name, default, new SpriteRect(0, 0, 1, 1), Vector2.Zero, 100f);

    /// <summary>
    /// Runs once per row. The colour is checked for error rows as well, so a command keeps its
    /// colour even while its settings are incomplete.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_command_sums_itself_up_in_one_line(string label, Func<Command> make, string summary, ColorRgba colour)
    {
        // The screen rows look their variable up by name in the flowchart. "Ratio" exists from
        // here on and gives "Get WidthHightRatio", whereas "Nothing" is not added and gives the
        // error about a missing variable.
        Script.AddVariable<FloatVariable>("Ratio");
        // The factory runs here, once the host and the flowchart exist.
        var command = make();
        // The command joins a block before it is asked for its summary, because the variable
        // lookup of the screen rows needs the flowchart it belongs to. The block is not executed,
        // so summaries have to come from the settings alone.
        NewBlock(label, command);

        // An empty expected string is a real expectation: a position getter with a target but no
        // selector, or a sprite changer with a path but no picture, returns "" and no error.
        Assert.Equal(summary, command.GetSummary());
        Assert.Equal(colour, command.GetButtonColor());
    }
}
