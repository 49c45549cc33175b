using System.Text.Json.Nodes;

namespace Latchkey.LevelGen;

/// <summary>The flowchart commands and triggers the rooms use, as template JSON.</summary>
public static class Commands
{
    public static JsonObject Clicked(string path) =>
        new() { ["type"] = "ObjectClickedTrigger", ["ClickableObject"] = "@" + path + "#Clickable2D" };

    /// <summary>Fires when the picked item of one of these kinds is dropped on the object's box.</summary>
    public static JsonObject Dropped(string path, params string[] kinds) => new()
    {
        ["type"] = "PickItemDrag",
        ["TargetCollider"] = "@" + path + "#BoxCollider2D",
        ["itemTypes"] = new JsonArray(kinds.Select(k => (JsonNode)JsonValue.Create(k)!).ToArray()),
    };

    public static JsonObject Show(string path, bool active = true) => new()
    {
        ["type"] = "SetActive",
        ["Target"] = Node.Constant("@" + path),
        ["Active"] = Node.Constant(active),
    };

    public static JsonObject Hide(string path) => Show(path, false);

    public static JsonObject Call(string target, string method, string value) => new()
    {
        ["type"] = "CallMethodByName",
        ["targetObjectName"] = target,
        ["methodName"] = Node.Constant(method),
        ["value"] = Node.Constant(value),
    };

    public static JsonObject Result(string text) => Call("UICanvas", "ShowJieSuan_PanelInfo", text);

    /// <summary>Uses up one piece of the picked item when it is of this kind; otherwise the pick ends and the block stops.</summary>
    public static JsonObject Use(string kind) => new() { ["type"] = "ItemInteractionByScript", ["itemType"] = kind };

    public static JsonObject Wait(float seconds) => new() { ["type"] = "Wait", ["Duration"] = Node.Constant(seconds) };

    public static JsonObject MoveTo(string path, float x, float y, float seconds) => new()
    {
        ["type"] = "MoveToByCustom",
        ["TargetObject"] = Node.Constant("@" + path),
        ["X"] = Node.Constant(x),
        ["Y"] = Node.Constant(y),
        ["Duration"] = Node.Constant(seconds),
    };

    /// <summary>Turns by whole turns about z (0.25 = a quarter) over the time.</summary>
    public static JsonObject Turn(string path, float turns, float seconds) => new()
    {
        ["type"] = "RotateBy",
        ["TargetObject"] = Node.Constant("@" + path),
        ["_offset"] = Node.Constant(Node.Vec(0, 0, turns)),
        ["Duration"] = Node.Constant(seconds),
    };

    /// <summary>The furniture toggle: pictures under Target show when open, the listed colliders work only while open.</summary>
    public static JsonObject Furniture(string path, string kind, params string[] inside) => new()
    {
        ["type"] = "GzOrCtClickComponent",
        ["Target"] = "@" + path + "#Clickable2D",
        ["jiaJuType"] = kind,
        ["boxCountType"] = "DanKai",
        ["ItemArrys"] = new JsonArray(inside.Select(p => (JsonNode)JsonValue.Create("@" + p + "#BoxCollider2D")!).ToArray()),
    };

    public static JsonObject Block(string name, JsonObject? trigger, params JsonObject[] commands)
    {
        var block = new JsonObject { ["Name"] = name };
        if (trigger is not null)
        {
            block["Trigger"] = trigger;
        }
        block["Commands"] = new JsonArray(commands.Cast<JsonNode>().ToArray());
        return block;
    }
}
