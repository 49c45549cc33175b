using System.Text.Json.Nodes;

namespace Latchkey.Rooms;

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

    public static JsonObject MoveTo(string path, float x, float y, float seconds)
    {
        var move = new JsonObject
        {
            ["type"] = "MoveToByCustom",
            ["TargetObject"] = Node.Constant("@" + path),
            ["X"] = Node.Constant(x),
            ["Y"] = Node.Constant(y),
            ["Duration"] = Node.Constant(seconds),
        };
        return move;
    }

    /// <summary>A move that first ends whatever motion the object is in the middle of.</summary>
    public static JsonObject MoveToAfterStopping(string path, float x, float y, float seconds)
    {
        var move = MoveTo(path, x, y, seconds);
        move["StopPreviousTweens"] = true;
        return move;
    }

    /// <summary>Turns an object found by name (outside the room, such as the top bar's clock hand) at an even pace, holding the block.</summary>
    public static JsonObject TurnNamed(string name, float turns, float seconds) => new()
    {
        ["type"] = "RotateBy",
        ["TargetObjectName"] = Node.Constant(name),
        ["_offset"] = Node.Constant(Node.Vec(0, 0, turns)),
        ["Duration"] = Node.Constant(seconds),
        ["EaseType"] = "Linear",
    };

    /// <summary>Stops the running block and starts the named one from its top (the block itself: a loop).</summary>
    public static JsonObject Restart(string name) => new() { ["type"] = "CallBlock", ["BlockName"] = name, ["Mode"] = "Stop" };

    /// <summary>Turns by whole turns about z (0.25 = a quarter) over the time.</summary>
    public static JsonObject Turn(string path, float turns, float seconds) => new()
    {
        ["type"] = "RotateBy",
        ["TargetObject"] = Node.Constant("@" + path),
        ["_offset"] = Node.Constant(Node.Vec(0, 0, turns)),
        ["Duration"] = Node.Constant(seconds),
    };

    /// <summary>The furniture toggle: pictures under Target show when open, the listed colliders work only while open.</summary>
    public static JsonObject Furniture(string path, string kind, params string[] inside) => FurnitureOf(path, kind, "DanKai", inside);

    /// <summary>A double-door piece: its tap area is a box and a polygon, both reshaped on every toggle.</summary>
    public static JsonObject DoubleDoors(string path, string kind, params string[] inside) => FurnitureOf(path, kind, "ShuangKai", inside);

    /// <summary>A thing taken away for good: plays the removal sound and frees what lay under it; its tap area never changes.</summary>
    public static JsonObject Removal(string path, params string[] under)
    {
        var removal = FurnitureOf(path, "Delete", "DanKai", under);
        removal["needArea"] = false;
        return removal;
    }

    private static JsonObject FurnitureOf(string path, string kind, string doors, string[] inside) => new()
    {
        ["type"] = "GzOrCtClickComponent",
        ["Target"] = "@" + path + "#Clickable2D",
        ["jiaJuType"] = kind,
        ["boxCountType"] = doors,
        ["ItemArrys"] = new JsonArray(inside.Select(p => (JsonNode)JsonValue.Create("@" + p + "#BoxCollider2D")!).ToArray()),
    };

    /// <summary>Uses up one piece when the picked item is of this kind; otherwise jumps to command index orElse, the pick kept.</summary>
    public static JsonObject UseOr(string kind, int orElse) => new()
    {
        ["type"] = "ItemInteractionByScript",
        ["itemType"] = kind,
        ["IsMultiple"] = true,
        ["SpecialIndex"] = orElse,
    };

    /// <summary>Takes the picked item off the picked object for a close-up (the block stops for another kind).</summary>
    public static JsonObject TakeForCloseUp(string kind) => new() { ["type"] = "ItemShowPanel", ["itemType"] = kind };

    /// <summary>Puts the picked item back into its slot.</summary>
    public static JsonObject PutBack() => new() { ["type"] = "SetPickItemPos" };

    /// <summary>A boolean variable of the room's script, false at the start.</summary>
    public static JsonObject Bool(string key) => new() { ["type"] = "BooleanVariable", ["Key"] = key };

    public static JsonObject IfTrue(string variable, bool value = true) => new()
    {
        ["type"] = "If",
        ["Variable"] = variable,
        ["Operator"] = "Equals",
        ["BooleanValue"] = Node.Constant(value),
    };

    public static JsonObject Else() => new() { ["type"] = "Else" };

    public static JsonObject End() => new() { ["type"] = "End" };

    public static JsonObject Set(string variable, bool value) => new()
    {
        ["type"] = "SetVariable",
        ["Variable"] = variable,
        ["Operator"] = "Assign",
        ["BooleanValue"] = Node.Constant(value),
    };

    public static JsonObject Toggle(string variable) => new() { ["type"] = "SetVariable", ["Variable"] = variable, ["Operator"] = "Toggle" };

    public static JsonObject StopBlock(string name) => new() { ["type"] = "StopBlock", ["BlockName"] = name };

    /// <summary>Starts another block of the room's script and goes on at once.</summary>
    public static JsonObject Start(string name) => new() { ["type"] = "CallBlock", ["BlockName"] = name, ["Mode"] = "Continue" };

    /// <summary>Fades the object's pictures to an alpha without holding the block.</summary>
    public static JsonObject Fade(string path, float alpha, float seconds) => new()
    {
        ["type"] = "FadeSprite",
        ["TargetObject"] = Node.Constant("@" + path),
        ["TargetAlpha"] = Node.Constant(alpha),
        ["Duration"] = Node.Constant(seconds),
        ["WaitUntilFinished"] = false,
    };

    /// <summary>Rides a named path at a speed (units per second), looping as asked.</summary>
    public static JsonObject AlongPath(string path, string pathName, float speed, string loop, bool wait) => new()
    {
        ["type"] = "MoveToBySpeed",
        ["TargetObject"] = Node.Constant("@" + path),
        ["_spped"] = Node.Constant(speed),
        ["PathName"] = pathName,
        ["EaseType"] = "Linear",
        ["LoopType"] = loop,
        ["WaitUntilFinished"] = wait,
    };

    /// <summary>A dash to a random point of the rectangle at a speed; holds the block until it arrives.</summary>
    public static JsonObject Dash(string path, float speed, float xMin, float xMax, float yMin, float yMax) => new()
    {
        ["type"] = "RandomMove",
        ["TargetObject"] = Node.Constant("@" + path),
        ["Speed"] = Node.Constant(speed),
        ["X_Min"] = Node.Constant(xMin),
        ["X_Max"] = Node.Constant(xMax),
        ["Y_Min"] = Node.Constant(yMin),
        ["Y_Max"] = Node.Constant(yMax),
        ["EaseType"] = "EaseInOutQuad",
    };

    public static JsonObject Music(string clip) => new() { ["type"] = "ChangeBGMusic", ["soundClip"] = clip };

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
