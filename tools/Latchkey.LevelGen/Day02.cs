using System.Text.Json.Nodes;
using static Latchkey.LevelGen.Commands;

namespace Latchkey.LevelGen;

/// <summary>
/// Day 2, the kitchen (left) and hall (right) in a power cut. Two stacking torches: one hangs on the hook and
/// lights the hall so the padlock can be read and turned; the other, put back each time, wakes the ceiling
/// stars (pink 5, blue 2, yellow 8) and, in the moonlight on the table, shows its rings: blue, yellow, pink.
/// </summary>
public static class Day02
{
    public const int Torch = 1001;
    private const string Kitchen = "Room/Kitchen";
    private const string Hall = "Room/Hall";
    private const string LookSpotName = "Day02LookSpot";

    public static JsonObject Build(Placements art)
    {
        var room = new Room(art);
        var roomNode = new Node("Room")
            .Add(room.Backdrops())
            .Add(BuildKitchen(room))
            .Add(BuildHall(room));

        var variables = new JsonArray
        {
            Bool("CurtainOpen"),
            Bool("HallLit"),
            Bool("ChainOff"),
        };
        var blocks = new JsonArray
        {
            Block("Curtain", Clicked(Kitchen + "/Curtain"), Furniture(Kitchen + "/Curtain", "ChuangLian", Kitchen + "/Curtain/SillTorch"), Toggle("CurtainOpen")),
            Block("Fridge", Clicked(Kitchen + "/Fridge"), Furniture(Kitchen + "/Fridge", "BingXiang", Kitchen + "/Fridge/Torch")),
            Block("SinkCabinet", Clicked(Kitchen + "/SinkCabinet"), DoubleDoors(Kitchen + "/SinkCabinet", "Gz", Kitchen + "/SinkCabinet/Plan")),
            Block("ReadPlan", Clicked(Kitchen + "/SinkCabinet/Plan"), Show(Kitchen + "/PlanLarge")),
            Block("ClosePlan", Clicked(Kitchen + "/PlanLarge"), Hide(Kitchen + "/PlanLarge")),
            // The look spot works in the moonlight only; in the dark the torch goes straight back.
            Block("LookAtTorch", Dropped(Kitchen + "/TableSpot", "d_sdt"),
                IfTrue("CurtainOpen"),
                TakeForCloseUp("d_sdt"),
                Call(LookSpotName, "Show", "d_sdt"),
                Else(),
                PutBack(),
                End()),
            Block("PutTorchBack", null, PutBack()),

            Block("HangTorch", Dropped(Hall + "/Hook", "d_sdt"),
                Use("d_sdt"),
                Hide(Hall + "/Hook"),
                Show(Hall + "/TorchOnHook"),
                Show(Hall + "/HookGlow"),
                Fade(Hall + "/Veil", 0f, 0.8f),
                // Now the wheels can be read.
                Fade(Hall + "/Padlock", 1f, 0.8f),
                Set("HallLit", true)),
            Block("ShineOnStars", Dropped(Hall + "/Ceiling", "d_sdt"),
                PutBack(),
                Show(Hall + "/StarsPinkGlow"),
                Show(Hall + "/StarsBlueGlow"),
                Show(Hall + "/StarsYellowGlow")),
            Block("PadlockTooDark", null, Turn(Hall + "/Padlock", 0.015f, 0.1f), Turn(Hall + "/Padlock", -0.015f, 0.1f)),
            Block("PadlockOpens", null,
                Wait(0.3f),
                Hide(Hall + "/Padlock"),
                Show(Hall + "/PadlockOpen"),
                Set("ChainOff", true)),
            Block("Door", Clicked(Hall + "/Door"),
                IfTrue("ChainOff"),
                Hide(Hall + "/Door"),
                Show(Hall + "/DoorOpen"),
                Result("win-d02_win"),
                Else(),
                Turn(Hall + "/Door", 0.004f, 0.08f),
                Turn(Hall + "/Door", -0.004f, 0.08f),
                End()),
            Block("ReadKeeperNote", Clicked(Hall + "/Envelope"), Show(Hall + "/KeeperNote")),
            Block("CloseKeeperNote", Clicked(Hall + "/KeeperNote"), Hide(Hall + "/KeeperNote")),
        };

        return new Node("Day02")
            .Add(roomNode)
            .Add(new Node("Script").With("Flowchart", ("Variables", variables), ("Blocks", blocks)))
            .Build();
    }

    private static Node BuildKitchen(Room room)
    {
        var art = room.Art;
        var curtainAt = art.At("curtain_closed");
        // The closed cloth is the curtain's first picture; the tied-back folds, the moonlight and the look
        // spot's halo show together once it opens.
        var curtain = room.Furniture("Curtain", "curtain_closed", "curtain_open", ownPicture: true)
            .Add(room.Picture("curtain_open", "OpenPicture", transparent: true, origin: curtainAt))
            .Add(room.Picture("moonlight", "Moonlight", transparent: true, origin: curtainAt))
            .Add(room.Picture("look_halo", "Halo", transparent: true, origin: curtainAt))
            // Shown with the open window and sorted over the cloth, so the open curtain's tap area does not cover it.
            .Add(room.PickUp("pick_torch_sill", "SillTorch", Torch, transparent: true, origin: curtainAt, order: art.Order("curtain_closed") + 1));

        var fridgeAt = art.At("fridge_closed");
        var fridge = FurnitureBox("Fridge", fridgeAt, room.Order("fridge_closed"), Body(art, "fridge_closed", left: 1.58f, right: 0.2f, top: 0.24f, bottom: 0.2f), art.Size("fridge_open"))
            .Add(room.Picture("fridge_open", "OpenPicture", transparent: true, origin: fridgeAt))
            .Add(room.PickUp("pick_torch_fridge", "Torch", Torch, transparent: true, origin: fridgeAt));

        var sinkAt = art.At("sinkcab_closed");
        var sink = SinkCabinet(sinkAt, room.Order("sinkcab_closed"))
            .Add(room.Picture("sinkcab_open", "OpenPicture", transparent: true, origin: sinkAt))
            .Add(room.Tappable("power_plan", "Plan", transparent: true, origin: sinkAt));

        var table = art.At("look_halo");
        var lookSpot = new Node(LookSpotName)
            .With("LookSpot",
                ("Views", new JsonArray(new JsonObject { ["Kind"] = "d_sdt", ["View"] = "@" + Kitchen + "/TorchRings" })),
                ("Flowchart", "@Script#Flowchart"),
                ("PutBackBlock", "PutTorchBack"));

        return new Node("Kitchen")
            .Add(room.Picture("veil_left", "Veil"))
            .Add(room.Picture("lantern_kitchen", "Lantern"))
            .Add(curtain)
            .Add(room.Picture("fridge_closed", "FridgeClosed"))
            .Add(fridge)
            .Add(room.Picture("sinkcab_closed", "SinkClosed"))
            .Add(sink)
            .Add(room.Picture("kitchen_table", "Table"))
            .Add(new Node("TableSpot").At(table.X, table.Y - 0.15f).With("SpriteRenderer", room.Order("kitchen_table")).With("BoxCollider2D", ("size", Node.Vec(3.0f, 1.1f))))
            // Under the table, where the inventory bar hides most of them: scenery only, so nothing asks for a hunt there.
            .Add(room.Picture("mochi_eyes", "MochiEyes"))
            .Add(lookSpot)
            .Add(room.CloseUp("power_plan_large", "PlanLarge"))
            .Add(room.CloseUp("torch_rings_closeup", "TorchRings"));
    }

    private static Node BuildHall(Room room)
    {
        var art = room.Art;
        var padlock = room.CodeLock("padlock", "Padlock", Hall + "/Padlock", "285", new JsonObject
        {
            ["Flowchart"] = "@Script#Flowchart",
            ["GateVariable"] = "HallLit",
            ["OpenBlock"] = "PadlockOpens",
            ["RefuseBlock"] = "PadlockTooDark",
        }, digitsInDark: true);

        var ceiling = Bounds(art, "stars_pink_plain", "stars_blue_plain", "stars_yellow_plain");
        return new Node("Hall")
            .Add(room.Picture("veil_right", "Veil"))
            .Add(room.Picture("lantern_hall", "Lantern"))
            .Add(room.Picture("stars_pink_plain", "StarsPink"))
            .Add(room.Picture("stars_blue_plain", "StarsBlue"))
            .Add(room.Picture("stars_yellow_plain", "StarsYellow"))
            .Add(new Node("Ceiling").At(ceiling.X, ceiling.Y).With("SpriteRenderer", room.Order("stars_pink_plain")).With("BoxCollider2D", ("size", Node.Vec(ceiling.W, ceiling.H))))
            .Add(room.Picture("stars_pink_glow", "StarsPinkGlow", active: false))
            .Add(room.Picture("stars_blue_glow", "StarsBlueGlow", active: false))
            .Add(room.Picture("stars_yellow_glow", "StarsYellowGlow", active: false))
            .Add(room.Tappable("door_closed", "Door"))
            .Add(room.Picture("door_open", "DoorOpen", active: false))
            .Add(padlock)
            .Add(room.Picture("padlock_open", "PadlockOpen", active: false))
            .Add(room.Tappable("hook_empty", "Hook"))
            .Add(room.Picture("torch_on_hook", "TorchOnHook", active: false))
            .Add(room.Picture("hook_glow", "HookGlow", active: false))
            .Add(room.Tappable("keeper_envelope", "Envelope"))
            .Add(room.CloseUp("keeper_note", "KeeperNote"));
    }


    /// <summary>A furniture tap area whose closed box is the body and whose open box is the whole picture (the swung door).</summary>
    private static Node FurnitureBox(string name, (float X, float Y) at, (string, JsonNode?) order, (float X, float Y, float W, float H) body, (float W, float H) open) =>
        new Node(name).At(at.X, at.Y)
            .With("SpriteRenderer", order)
            .With("BoxCollider2D", ("offset", Node.Vec(body.X, body.Y)), ("size", Node.Vec(body.W, body.H)))
            .With("Clickable2D")
            .Add(new Node("OpenArea").With("BoxCollider2D", ("enabled", false), ("size", Node.Vec(open.W, open.H))))
            .Add(new Node("CloseArea").With("BoxCollider2D", ("enabled", false), ("offset", Node.Vec(body.X, body.Y)), ("size", Node.Vec(body.W, body.H))));

    /// <summary>The part of a piece's picture left after trimming its margins, as an offset from its centre and a size.</summary>
    private static (float X, float Y, float W, float H) Body(Placements art, string piece, float left, float right, float top, float bottom)
    {
        var (w, h) = art.Size(piece);
        return ((left - right) / 2f, (bottom - top) / 2f, w - left - right, h - top - bottom);
    }

    /// <summary>
    /// The sink cabinet's double doors: the box is the cabinet's body, the polygon its outline, the body when
    /// shut and the body with both leaves swung out when open.
    /// </summary>
    private static Node SinkCabinet((float X, float Y) at, (string, JsonNode?) order)
    {
        // The painted body spans 3.16 × 2.53 around a point 0.07 above the picture's centre; each leaf swings 0.58 out.
        const float HalfW = 1.58f, Top = 1.335f, Bottom = -1.195f, Swing = 0.58f;
        float[][] shut = [[-HalfW, Bottom], [HalfW, Bottom], [HalfW, Top], [-HalfW, Top]];
        float[][] open = [[-HalfW - Swing, Bottom + 0.08f], [-HalfW, Bottom], [HalfW, Bottom], [HalfW + Swing, Bottom + 0.08f], [HalfW + Swing, Top - 0.05f], [HalfW, Top], [-HalfW, Top], [-HalfW - Swing, Top - 0.05f]];
        // The outlines are only copied from: switched off so they never take a tap themselves.
        Node Body(Node n, bool taps) => n.With("BoxCollider2D", ("enabled", taps), ("offset", Node.Vec(0, (Top + Bottom) / 2f)), ("size", Node.Vec(2 * HalfW, Top - Bottom)));
        return Body(new Node("SinkCabinet").At(at.X, at.Y).With("SpriteRenderer", order), true).With("PolygonCollider2D", ("paths", Paths(shut))).With("Clickable2D")
            .Add(Body(new Node("OpenArea"), false).With("PolygonCollider2D", ("enabled", false), ("paths", Paths(open))))
            .Add(Body(new Node("CloseArea"), false).With("PolygonCollider2D", ("enabled", false), ("paths", Paths(shut))));
    }

    private static JsonArray Paths(float[][] points) => new(new JsonArray(points.Select(p => (JsonNode)Node.Vec(p)).ToArray()));

    /// <summary>Centre and size of the box around several pieces.</summary>
    private static (float X, float Y, float W, float H) Bounds(Placements art, params string[] pieces)
    {
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var piece in pieces)
        {
            var (x, y) = art.At(piece);
            var (w, h) = art.Size(piece);
            left = MathF.Min(left, x - w / 2);
            right = MathF.Max(right, x + w / 2);
            bottom = MathF.Min(bottom, y - h / 2);
            top = MathF.Max(top, y + h / 2);
        }
        return ((left + right) / 2, (bottom + top) / 2, right - left, top - bottom);
    }
}
