/*
 * Builds the nodes under "Room" from the nested entries of the room file. Object finds an entry's
 * kind from its first key, registers its path in the shared context and lets Make choose the
 * method that builds the node, then calls itself for the children. Each level hands down its path
 * and the position its children are measured from. Variables and block names must be registered
 * before this runs, because code locks and look spots check against them. The paths and item kinds
 * registered here are in turn what the blocks' arguments are checked against.
 */
using System.Text.Json.Nodes;

namespace Latchkey.Rooms;

/// <summary>The room's object tree: each entry says by its first key what it is.</summary>
public sealed partial class TemplateBuilder
{
    /// <summary>
    /// Object accepts just these keys and lists them when it meets an unknown one. A new key also
    /// needs its own case in Make, since a key without one ends up in the code lock arm.
    /// </summary>
    public static readonly IReadOnlyList<(string Key, string Summary)> ObjectKinds =
    [
        ("backdrops", "the backgrounds of every screen"),
        ("picture", "a piece's picture; \"children\" sit relative to it"),
        ("tappable", "a picture with a box the size of its sprite (or \"box\": [w, h]) that can be tapped"),
        ("pickup", "a tappable that gives item number \"item\" and hides; \"at\": \"moveFrom\" starts it where the art's piece moves from"),
        ("closeup", "a full-screen close-up, hidden until shown; a tap anywhere on it can hide it"),
        ("furniture", "a named tap area on the \"closed\" piece that opens to the \"open\" piece; \"inside\" holds what is inside; \"trim\": [left, right, top, bottom] or \"doubleDoors\": {halfWidth, top, bottom, swing} reshape its box"),
        ("group", "a named folder of objects (\"children\")"),
        ("spot", "a named bare drop spot: \"on\" a point or \"over\" several pieces, sorting like \"sortAs\", \"box\": [w, h]"),
        ("codeLock", "a piece with number wheels wheel_1…: \"code\", \"openBlock\", optional \"gate\" variable and \"refuseBlock\", \"digitsInDark\""),
        ("lookSpot", "a named close-up giver: \"views\": [{\"kind\", \"view\"}] and the \"putBack\" block"),
        ("path", "a named tween path: \"name\" of its object, \"from\" a piece, \"offsets\": [[dx, dy], …]"),
    ];

    /// <summary>
    /// The parent is a path without the leading "Room/", empty at the top. Null means that a fault
    /// was recorded by Guard; the caller skips the entry and goes on with its siblings, so one run
    /// can report several faults.
    /// </summary>
    private Node? Object(RoomValue value, string parent, (float X, float Y) origin)
    {
        return Guard(() =>
        {
            if (!value.IsObject || value.Members.Count == 0)
            {
                throw new RoomFileException(value.Line, "a room object is an object whose first key says what it is");
            }
            // Members keep file order, so the key that names the kind must be written first;
            // {"name": "Box", "picture": "Drawer"} is refused as unknown object 'name'.
            var (key, subject) = value.Members[0];
            var kind = ObjectKinds.FirstOrDefault(k => k.Key == key).Key
                ?? throw new RoomFileException(value.Line, $"unknown room object '{key}' (known: {string.Join(", ", ObjectKinds.Select(k => k.Key))})");
            // Returns before a name is worked out: the backdrops take no path in the context, and
            // no children are read for them.
            if (kind == "backdrops")
            {
                return room.Backdrops();
            }
            // Without a "name" the object is called after the value of its first key. {"tappable":
            // "Drawer", "name": "Box"} below "Kitchen" becomes "Kitchen/Box", while its picture
            // still comes from piece Drawer.
            string name = value["name"]?.Text ?? subject.Text;
            string path = parent.Length == 0 ? name : parent + "/" + name;
            // The path is registered before the node is made, so when Make fails, blocks that
            // refer to this object do not add follow-up faults.
            if (!context.AddObject(path))
            {
                throw new RoomFileException(value.Line, $"two objects are called '{path}'", name);
            }
            var (node, childOrigin) = Make(kind, subject, value, name, path, origin);
            // "inside" is read only when "children" is absent. Each child has its own Guard, so a
            // faulty one is left out while this node and the other children stay.
            foreach (var child in (value["children"] ?? value["inside"])?.Items ?? [])
            {
                if (Object(child, path, childOrigin) is { } made)
                {
                    node.Add(made);
                }
            }
            return node;
        });
    }

    /// <summary>
    /// Returns the node with the position its children are measured from. Kinds without a picture
    /// of their own pass the parent's origin on, and kinds that stand on a piece give that piece's
    /// place in the art.
    /// </summary>
    private (Node Node, (float X, float Y) ChildOrigin) Make(string kind, RoomValue subject, RoomValue value, string name, string path, (float X, float Y) origin)
    {
        // These are read ahead of the switch, so a value of the wrong type is a fault even on a
        // kind that makes no use of it.
        bool active = value["active"]?.Bool ?? true;
        bool transparent = value["transparent"]?.Bool ?? false;
        int? order = value["order"]?.Int;
        switch (kind)
        {
            case "group":
                return (new Node(name), origin);
            case "spot":
                return (Spot(value, name), origin);
            case "lookSpot":
                return (LookSpot(value, name), origin);
            case "path":
                return (TweenPath(value, subject.Text), origin);
            case "furniture":
                var closed = context.Piece(value.Required("closed"));
                return (Furniture(value, name, closed), context.Art.At(closed));
        }
        string piece = context.Piece(subject);
        var at = context.Art.At(piece);
        // The last arm is reached by "codeLock" alone, as the other keys of ObjectKinds are
        // handled by name here, in the switch above or in Object.
        var node = kind switch
        {
            "picture" => room.Picture(piece, name, active, transparent, origin, order),
            "tappable" => room.Tappable(piece, name, active, transparent, Size(value["box"]), origin, order),
            "pickup" => PickUp(value, piece, name, transparent, origin, order),
            "closeup" => room.CloseUp(piece, name),
            _ => CodeLock(value, piece, name, path),
        };
        return (node, at);
    }

    private Node PickUp(RoomValue value, string piece, string name, bool transparent, (float X, float Y) origin, int? order)
    {
        var item = value.Required("item");
        if (!items.Kinds.TryGetValue(item.Int, out var kind))
        {
            throw new RoomFileException(item.Line, $"item {item.Int} is not in data/Jsons/Item.json", name);
        }
        // Makes the kind known to the context, so that block verbs taking an item kind accept it.
        context.AddKind(kind);
        var node = room.PickUp(piece, name, item.Int, transparent, origin, order);
        if (value["at"] is { } at)
        {
            if (at.Text != "moveFrom")
            {
                throw new RoomFileException(at.Line, "\"at\" may only be \"moveFrom\"", name);
            }
            var from = context.Art.MoveFrom(piece);
            // The art's point has to be made relative to the parent: a start of (5, 2) under an
            // origin of (3, 1) puts the node at (2, 1).
            node.At(from.X - origin.X, from.Y - origin.Y);
        }
        return node;
    }

    /// <summary>
    /// Takes one of three forms. "doubleDoors" is looked at first and needs no "open" piece, "trim"
    /// comes next, and plain furniture is what remains.
    /// </summary>
    private Node Furniture(RoomValue value, string name, string closed)
    {
        if (value["doubleDoors"] is { } doors)
        {
            return room.DoubleDoorFurniture(name, closed, doors.Required("halfWidth").Float, doors.Required("top").Float, doors.Required("bottom").Float, doors.Required("swing").Float);
        }
        string open = context.Piece(value.Required("open"));
        if (value["trim"] is { } trim)
        {
            if (trim.Items.Count != 4)
            {
                throw new RoomFileException(trim.Line, "\"trim\" is [left, right, top, bottom]", name);
            }
            return room.TrimmedFurniture(name, closed, open, trim.Items[0].Float, trim.Items[1].Float, trim.Items[2].Float, trim.Items[3].Float);
        }
        return room.Furniture(name, closed, open, value["ownPicture"]?.Bool ?? false);
    }

    /// <summary>
    /// With "over" the place comes from the bounds of the pieces, and "box" may replace only the
    /// size. With "on" there is nothing to measure, so "box" is required.
    /// </summary>
    private Node Spot(RoomValue value, string name)
    {
        string sortAs = context.Piece(value.Required("sortAs"));
        if (value["over"] is { } over)
        {
            var bounds = room.Bounds(over.Items.Select(context.Piece).ToList());
            var box = Size(value["box"]) ?? (bounds.W, bounds.H);
            return room.Spot(name, (bounds.X, bounds.Y), sortAs, box.W, box.H);
        }
        var size = Size(value.Required("box"))!.Value;
        return room.Spot(name, context.Point(value.Required("on")), sortAs, size.W, size.H);
    }

    /// <summary>
    /// Starts the script with the flowchart reference and adds the gate and refuse entries only
    /// when the file gives them. The gate must be a declared variable and the blocks must exist,
    /// which works because Template registers both before the tree.
    /// </summary>
    private Node CodeLock(RoomValue value, string piece, string name, string path)
    {
        var script = new JsonObject { ["Flowchart"] = "@Script#Flowchart" };
        if (value["gate"] is { } gate)
        {
            script["GateVariable"] = context.HasVariable(gate.Text) ? gate.Text : throw new RoomFileException(gate.Line, $"the room declares no variable '{gate.Text}'", name);
        }
        script["OpenBlock"] = BlockName(value.Required("openBlock"), name);
        if (value["refuseBlock"] is { } refuse)
        {
            script["RefuseBlock"] = BlockName(refuse, name);
        }
        return room.CodeLock(piece, name, "Room/" + path, value.Required("code").Text, script, value["digitsInDark"]?.Bool ?? false);
    }

    private Node LookSpot(RoomValue value, string name)
    {
        var views = new JsonArray();
        foreach (var view in value.Required("views").Items)
        {
            var target = view.Required("view");
            // The view may be an object further down the file, so its path cannot be checked yet.
            // Template does that after the tree is complete, using the name to say which piece the
            // fault belongs to.
            laterChecks.Add((target, name));
            views.Add(new JsonObject { ["Kind"] = view.Required("kind").Text, ["View"] = "@Room/" + target.Text });
        }
        return new Node(name).With("LookSpot", ("Views", views), ("Flowchart", "@Script#Flowchart"), ("PutBackBlock", BlockName(value.Required("putBack"), name)));
    }

    /// <summary>
    /// Offsets count from the "from" piece, not from the previous point: with the piece at (2, 1),
    /// the offset [0.5, -1] gives (2.5, 0). The first key's value is the path's name, while "name"
    /// is the object's and must be given.
    /// </summary>
    private Node TweenPath(RoomValue value, string pathName)
    {
        var (x, y) = context.Art.At(context.Piece(value.Required("from")));
        var nodes = new JsonArray(value.Required("offsets").Items.Select(o => (JsonNode)Node.Vec(x + o.Items[0].Float, y + o.Items[1].Float, 0f)).ToArray());
        return new Node(value.Required("name").Text).With("TweenPath", ("PathName", pathName), ("Nodes", nodes));
    }

    private string BlockName(RoomValue block, string piece) =>
        context.HasBlock(block.Text) ? block.Text : throw new RoomFileException(block.Line, $"the room has no block '{block.Text}'", piece);

    /// <summary>
    /// No box gives null, which leaves the choice of size to the caller. A value that is not a list
    /// has no items, so it fails the count like a list of the wrong length.
    /// </summary>
    private static (float W, float H)? Size(RoomValue? box) =>
        box is null ? null : box.Items.Count == 2 ? (box.Items[0].Float, box.Items[1].Float) : throw new RoomFileException(box.Line, "a box is [w, h]");
}
