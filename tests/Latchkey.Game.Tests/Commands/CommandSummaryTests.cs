using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Flow;
using Latchkey.Flow.Data;
using Latchkey.Flow.Variables;
using Latchkey.Game.Commands;

namespace Latchkey.Game.Tests.Commands;

/// <summary>The one-line summaries and button colours script tools show for the game's commands.</summary>
public class CommandSummaryTests : CommandTest
{
    private static readonly ColorRgba Pink = new(235, 191, 217, 255);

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
        { "circle: target", () => new CircleMove { CenterGO = new SceneObject("Hub").Transform, R = 1f, TargetTransform = new SceneObject("Moth").Transform }, "Target: Moth", Pink },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_command_sums_itself_up_in_one_line(string label, Func<Command> make, string summary, ColorRgba colour)
    {
        Script.AddVariable<FloatVariable>("Ratio");
        var command = make();
        NewBlock(label, command);

        Assert.Equal(summary, command.GetSummary());
        Assert.Equal(colour, command.GetButtonColor());
    }
}
