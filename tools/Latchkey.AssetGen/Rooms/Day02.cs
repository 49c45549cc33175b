/*
 * Lays out and paints a kitchen and a hall during a power cut as one two-screen RoomDescription.
 * Build adds the backgrounds and a dark veil for each screen, lets BuildKitchen and BuildHall
 * register their props, and then darkens the sprites named in Evening, which must exist by then.
 * Layer 50 is the veil: props below it look dim, while moonlight, glows and shining stars sit
 * above it. The lock's code is spread over several drawings, star counts in the hall and ring
 * colours in the kitchen, so these have to change together.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Items;
using Latchkey.AssetGen.Rooms.Painters;
using SkiaSharp;
using P = Latchkey.AssetGen.Rooms.HomePalette;

namespace Latchkey.AssetGen.Rooms;

/// <summary>Day 2, "Lights Out": flat 3C's kitchen (left) and hall (right) in an evening power cut.</summary>
public static class Day02
{
    /// <summary>
    /// Screen indexes handed to the calls that place something; a wrong one puts a prop in the
    /// other room at the same coordinates.
    /// </summary>
    public const int Kitchen = 0, Hall = 1;
    public const float FloorY = 905;

    // Kitchen.
    public static readonly SKRect Window = new(60, 200, 310, 500);
    public static readonly SKRect CurtainArea = new(30, 166, 340, 580);
    /// <summary>
    /// With the 20 px margin its sprite ends at x 614, one short of the arrow's area, so there is
    /// no room to move or widen the fridge to the right.
    /// </summary>
    public static readonly SKRect SinkCabinet = new(22, 652, 338, FloorY);
    // A slim fridge clear of the right room arrow (x 615–735 at y 563–691), open door and all.
    public static readonly SKRect Fridge = new(434, 276, 594, FloorY);
    public static readonly SKRect TableTop = new(196, 936, 560, 968);
    /// <summary>
    /// Reach of the open fridge and sink doors, used for both the sprite areas and the painters so
    /// that the two agree.
    /// </summary>
    private const float FridgeSwing = 110, SinkSwing = 58;

    // Hall.
    public static readonly SKRect DoorFrame = new(252, 380, 492, FloorY);
    /// <summary>
    /// Stands in front of the door's right side. The wheel and digit positions are computed from
    /// this rectangle, so moving it carries the whole lock along.
    /// </summary>
    public static readonly SKRect PadlockBody = new(352, 640, 548, 776);
    public static readonly SKPoint HookAt = new(652, 540);
    private const float CeilingY = 300, DoorSwing = 90;

    // The scenery that sits in the dark; lights, clues read by light, pick-ups and the lock stay as painted.
    private static readonly string[] Evening =
    [
        "bg_left", "bg_right", "curtain_closed", "curtain_open", "sinkcab_closed", "sinkcab_open", "fridge_closed", "fridge_open",
        "kitchen_table", "lantern_dark", "door_closed", "door_open", "hook_empty", "lantern_hall_dark", "stars_pink_plain",
        "stars_blue_plain", "stars_yellow_plain", "keeper_envelope",
    ];

    /// <summary>
    /// Shared by the star stickers, the rings on the torch and the plan in the sink cabinet. The
    /// player links the clues by colour, so all three take it from here.
    /// </summary>
    public static readonly SKColor Pink = new(0xF4, 0x8C, 0xB8), Blue = new(0x6C, 0xB4, 0xF0), Yellow = new(0xF8, 0xD8, 0x4A);

    public static RoomDescription Build()
    {
        var room = new RoomDescription("Day02", 1);
        room.Background("bg_left", KitchenBg);
        room.Background("bg_right", HallBg);
        // Both screens are veiled with the same rectangle and the same painter, which is what lets
        // them share the one sprite "veil". A veil that differed between the rooms would need a
        // sprite name of its own.
        var full = new SKRect(-1, -1, 751, 1335);
        room.SoftLight("veil_left", Kitchen, full, 50, "the power cut's blue-black veil over the kitchen (stays: only moonlight and torches cut through)", c => Lights.Veil(c, full), sprite: "veil");
        room.SoftLight("veil_right", Hall, full, 50, "the veil over the hall: fade it out when a torch hangs on the hook", c => Lights.Veil(c, full), sprite: "veil");
        BuildKitchen(room);
        BuildHall(room);
        // Runs after both build methods because it looks sprites up by name and tints their
        // bitmaps directly. The list holds sprite names, not placement names: the kitchen lantern
        // is placed as lantern_kitchen but listed as lantern_dark. A name listed twice would be
        // tinted twice.
        foreach (var name in Evening)
            Lights.Evening(room.SpriteNamed(name).Bitmap);
        return room;
    }

    private static void BuildKitchen(RoomDescription room)
    {
        // Layer 9 puts the torch behind the curtain on layer 10, so it stays out of sight until
        // the curtain opens. It is placed from Window, which KitchenBg also uses, and so keeps to
        // the painted sill.
        room.ItemPickup("pick_torch_sill", "d_sdt", Kitchen, new SKPoint(Window.MidX - 10, Window.Bottom - 22), 96, 9,
            "a keychain torch on the window sill, behind the curtain: tap to take d_sdt", rotation: -90);
        room.Scenery("curtain_closed", Kitchen, CurtainArea, 10, "the kitchen curtain, drawn (curtain: first picture, hidden when opened)",
            c => Textiles.CurtainClosed(c, new SKRect(CurtainArea.Left + 22, CurtainArea.Top + 4, CurtainArea.Right - 22, CurtainArea.Bottom - 6), P.RugBorder));
        room.Scenery("curtain_open", Kitchen, CurtainArea, 10, "the curtain tied back, the moonlit window showing", 
            c => Textiles.CurtainOpen(c, new SKRect(CurtainArea.Left + 22, CurtainArea.Top + 4, CurtainArea.Right - 22, CurtainArea.Bottom - 6), P.RugBorder, P.Wainscot), RoomStage.Later);

        // Both curtain pictures are on layer 10, so neither reliably covers the other; this rule
        // is what removes the drawn curtain when the open one appears.
        room.HideWhen("curtain_closed", "curtain_open");
        var sinkArea = new SKRect(SinkCabinet.Left - SinkSwing - 6, SinkCabinet.Top - 10, SinkCabinet.Right + SinkSwing + 6, SinkCabinet.Bottom + 24);
        room.Scenery("sinkcab_closed", Kitchen, sinkArea, 10, "the double-door cabinet under the sink, shut", c => Cabinets.Closed(c, SinkCabinet, P.Wainscot, true));
        room.Scenery("sinkcab_open", Kitchen, sinkArea, 11, "the sink cabinet open, both doors swung wide", c => Cabinets.Open(c, SinkCabinet, P.Wainscot, true, SinkSwing, SinkInside), RoomStage.Later);
        // Centred on the cabinet, 172 by 136 px, and one layer above the open cabinet, so it
        // covers the pipe that SinkInside draws behind it.
        var plan = new SKRect(SinkCabinet.MidX - 86, SinkCabinet.Top + 40, SinkCabinet.MidX + 86, SinkCabinet.Top + 176);
        room.Scenery("power_plan", Kitchen, SKRect.Inflate(plan, 16, 16), 12, "Mum and Mina's power-cut plan taped inside the cabinet: tap to see it large",
            c => Notes.MumNote(c, plan, -2, PlanDrawing), RoomStage.Later);
        room.Closeup("power_plan_large", Kitchen, 600, 460, "the power-cut plan large: a torch on a hook; a torch lighting stars; a ringed torch beside a moon",
            (c, r) => Notes.MumNote(c, SKRect.Inflate(r, -24, -24), 1, PlanDrawing));

        var fridgeArea = new SKRect(Fridge.Left - FridgeSwing - 8, Fridge.Top - 24, Fridge.Right + 20, Fridge.Bottom + 20);
        // Filled in by the fridge_open painter below, which learns the shelf's position from
        // Appliances.FridgeOpen. The torch pick-up reads it afterwards, so that painter must have
        // run first; with the rectangle still empty the torch would land at (18, -52), off the
        // screen.
        var doorShelf = SKRect.Empty;
        room.Scenery("fridge_closed", Kitchen, fridgeArea, 10, "the fridge, shut (tap to open)", c => Appliances.FridgeClosed(c, Fridge, P.Cabinet));
        room.Scenery("fridge_open", Kitchen, fridgeArea, 11, "the fridge open and dark, its door shelves facing us; Mum's label on the middle shelf",
            c => Appliances.FridgeOpen(c, Fridge, P.Cabinet, FridgeSwing, (cc, shelf) => { doorShelf = shelf; MumLabel(cc, shelf); }), RoomStage.Later);
        room.ItemPickup("pick_torch_fridge", "d_sdt", Kitchen, new SKPoint(doorShelf.MidX + 18, doorShelf.Bottom - 52), 92, 12,
            "the twin torch on the fridge's door shelf: tap to take d_sdt (stacks on the first: same item)", RoomStage.Later, rotation: -90);

        // The table stands nearer than the wall, so its legs go down to y 1140 instead of FloorY.
        // Its top, TableTop, is also where the moonbeam and the look spot are aimed.
        var tableArea = new SKRect(TableTop.Left - 12, TableTop.Top - 40, TableTop.Right + 16, 1160);
        room.Scenery("kitchen_table", Kitchen, tableArea, 12, "the kitchen table: the look spot once moonlight falls on it (drop a torch: close-up)", c =>
        {
            Brush.GroundShadow(c, new SKRect(TableTop.Left + 10, 1120, TableTop.Right - 10, 1152), 0.3f);
            // The legs are 1140 - 968 = 172 px long. Null leaves out the drawer slot that the hall
            // table of the first day has.
            Cabinets.Table(c, TableTop, 1140 - TableTop.Bottom, P.Wood, null);
            Brush.Oval(c, new SKRect(TableTop.Left + 40, TableTop.Top - 26, TableTop.Left + 110, TableTop.Top + 8), P.Cabinet, 0.6f);
        });
        var beam = new SKRect(40, 480, 600, 1010);
        // The four points run round the beam: window left, window right, table right, table left.
        // Swapping two of them would cross its edges. The second rectangle is the patch of light
        // on the table top.
        room.SoftLight("moonlight", Kitchen, beam, 51, "moonlight from the open window onto the table (show when the curtain opens; above the veil)",
            c => Lights.Moonbeam(c, [new(Window.Left + 20, Window.Bottom - 10), new(Window.Right - 10, Window.Bottom - 30), new(TableTop.Right - 20, TableTop.Top + 4), new(TableTop.Left + 50, TableTop.Top + 10)],
                new SKRect(TableTop.Left + 30, TableTop.Top - 20, TableTop.Right - 20, TableTop.Top + 30)), RoomStage.Later);
        room.Scenery("look_halo", Kitchen, new SKRect(TableTop.Left + 60, TableTop.Top - 40, TableTop.Right - 40, TableTop.Top + 46), 52,
            "the faint halo of the look spot on the moonlit table", c => Lights.Halo(c, new SKRect(TableTop.Left + 76, TableTop.Top - 26, TableTop.Right - 56, TableTop.Top + 32), new SKColor(0xE0, 0xEC, 0xFF)), RoomStage.Later);
        room.Closeup("torch_rings_closeup", Kitchen, 600, 380, "close-up of the torch in the moonlight: three rings on its handle, blue, yellow, pink", RingsCloseup);
        // Lies at y 1040 to 1080, between the table top and the feet, and above the veil so that
        // the eyes shine while the cat stays unseen.
        room.Scenery("mochi_eyes", Kitchen, new SKRect(330, 1040, 430, 1080), 53, "Mochi's eyes shining under the table in the dark (tap: a meow)", c => Pets.MochiEyes(c, new SKRect(336, 1044, 424, 1076)));
        room.Scenery("lantern_kitchen", Kitchen, new SKRect(560, 0, 664, 270), 8, "a paper lantern, dark in the power cut", c => Lights.Lantern(c, new SKPoint(612, 0), 128, 40, P.Lantern, false), sprite: "lantern_dark");
    }

    private static void BuildHall(RoomDescription room)
    {
        // Comes first so that digit_0 exists by the time the wheels are placed with it.
        AddDigits(room);
        var doorArea = new SKRect(DoorFrame.Left - DoorSwing - 4, DoorFrame.Top - 6, DoorFrame.Right + 22, FloorY + 30);
        // The chain is painted into this sprite after the door, so it goes when the shut door does
        // and needs no hide rule of its own.
        room.Scenery("door_closed", Hall, doorArea, 10, "the front door, shut, its chain on", c =>
        {
            Doors.FrontDoor(c, DoorFrame, P.Door, false, Landing, DoorSwing);
            Locks.Chain(c, new SKPoint(DoorFrame.Right - 70, 600), new SKPoint(DoorFrame.Right - 8, 604), 26);
        });
        room.Scenery("door_open", Hall, doorArea, 11, "the door open on the dim landing: the win", c => Doors.FrontDoor(c, DoorFrame, P.Door, true, Landing, DoorSwing), RoomStage.Later);
        var padArea = new SKRect(PadlockBody.Left - 14, PadlockBody.Top - 90, PadlockBody.Right + 20, PadlockBody.Bottom + 20);
        room.Scenery("padlock", Hall, padArea, 14, "the three-wheel padlock on the door chain (wheels and digits sit on it)", c => Locks.PadlockBody(c, PadlockBody, 3, false));
        // Locks works out the three wheel openings from the body, and the fallen padlock below
        // asks it again with its smaller body, so the wheels fit both.
        var slots = Locks.WheelSlots(PadlockBody, 3);
        for (int i = 0; i < 3; i++)
        {
            // Gives each lambda its own rectangle. The three wheels share the sprite "wheel"
            // because they look alike; the digit is a separate placement one layer higher, so a
            // tap can swap it without repainting the wheel.
            var slot = slots[i];
            room.Scenery($"wheel_{i + 1}", Hall, SKRect.Inflate(slot, 2, 2), 15, $"number wheel {i + 1}: tap steps its digit 0→9→0 (ignored while the hall is dark); code 2-8-5",
                c => Locks.Wheel(c, slot), sprite: "wheel");
            room.Place($"wheel_{i + 1}_digit", "digit_0", Hall, slot.MidX, slot.MidY, 16, $"the digit shown on wheel {i + 1}: swap among digit_0…digit_9");
        }
        // A single picture with its wheels and digits painted in, as nothing on it moves any more.
        // The turn of -8 degrees is about a point near the body's middle and covers everything up
        // to Restore, so the wheels tilt with the lock.
        room.Scenery("padlock_open", Hall, new SKRect(380, 930, 600, 1100), 14, "the padlock fallen open on the floor after 2-8-5", c =>
        {
            c.Save();
            c.RotateDegrees(-8, 490, 1030);
            var fallen = new SKRect(400, 990, 580, 1080);
            Locks.PadlockBody(c, fallen, 3, true);
            var digits = "285";
            var slotsOnFloor = Locks.WheelSlots(fallen, 3);
            for (int k = 0; k < 3; k++)
            {
                // Shrinks the wheel within its opening, and the digit is shrunk again inside the
                // wheel, because this body is 180 by 90 px against 196 by 136 on the door.
                var w = SKRect.Inflate(slotsOnFloor[k], -4, -8);
                Locks.Wheel(c, w);
                // Subtracting '0' turns a character into its number, so '8' gives 8. The string
                // must match the code named in the wheel descriptions.
                Locks.Digit(c, SKRect.Inflate(w, -6, -8), digits[k] - '0');
            }
            c.Restore();
        }, RoomStage.Later);
        // The working padlock is seven placements: body, three wheels and three digits. Each needs
        // its own rule, or it would stay floating on the door after the lock has fallen.
        room.HideWhen("padlock", "padlock_open").HideWhen("wheel_1", "padlock_open").HideWhen("wheel_2", "padlock_open").HideWhen("wheel_3", "padlock_open")
            .HideWhen("wheel_1_digit", "padlock_open").HideWhen("wheel_2_digit", "padlock_open").HideWhen("wheel_3_digit", "padlock_open").HideWhen("door_closed", "door_open");

        room.Scenery("hook_empty", Hall, new SKRect(HookAt.X - 26, HookAt.Y - 20, HookAt.X + 36, HookAt.Y + 56), 12, "the empty coat hook (Mum's raincoat is at work with her): drag target, accepts d_sdt, one piece used up",
            c => Decor.Hook(c, HookAt, 1.3f));
        room.Scenery("torch_on_hook", Hall, new SKRect(HookAt.X - 56, HookAt.Y - 10, HookAt.X + 64, HookAt.Y + 150), 13, "a torch hanging lit from the hook", c =>
        {
            // The cord goes down before the torch so the torch covers its lower end. Both are
            // offset from HookAt and move with the hook.
            Brush.Line(c, new SKPoint(HookAt.X + 12, HookAt.Y + 44), new SKPoint(HookAt.X + 4, HookAt.Y + 70), Palette.KeeperRed, 3);
            Decor.UsedItem(c, "d_sdt", new SKRect(HookAt.X - 50, HookAt.Y + 40, HookAt.X + 58, HookAt.Y + 148));
        }, RoomStage.Later);
        room.SoftLight("hook_glow", Hall, new SKRect(HookAt.X - 420, HookAt.Y - 300, HookAt.X + 200, HookAt.Y + 360), 52, "the warm pool the hung torch throws over the hall (above the veil)",
            c => Lights.WarmPool(c, new SKPoint(HookAt.X - 60, HookAt.Y + 80), 330), RoomStage.Later);

        // The counts are the code. The rings run blue, yellow, pink, so the player reads 2, 8, 5;
        // the ceiling's order from left to right would give 5, 2, 8. Changing a count means
        // changing the digits on the fallen padlock and the wheel texts too.
        foreach (var (name, colour, centre, count, seedSpread) in new[]
        {
            ("stars_pink", Pink, new SKPoint(150, 238), 5, 70f),
            ("stars_blue", Blue, new SKPoint(380, 214), 2, 46f),
            ("stars_yellow", Yellow, new SKPoint(590, 234), 8, 90f),
        })
        {
            var area = new SKRect(centre.X - seedSpread - 40, centre.Y - seedSpread * 0.6f - 40, centre.X + seedSpread + 40, centre.Y + seedSpread * 0.6f + 40);
            // Computed once and used by both pictures, so the glowing stars appear exactly over
            // the faint ones.
            var spots = StarSpots(name, centre, count, seedSpread);
            // The names built here, such as stars_pink_plain, must match the entries in Evening.
            // The plain stars lie under the veil; the glowing ones on layer 55 lie above it and
            // are not tinted.
            room.Scenery(name + "_plain", Hall, area, 12, $"{count} faint star stickers on the ceiling (drag target for the torch: accepts d_sdt, put back)", c => Stars(c, spots, colour, false));
            room.Scenery(name + "_glow", Hall, area, 55, $"the same {count} stars glowing after the torch shone on them (above the veil)", c => Stars(c, spots, colour, true), RoomStage.Later);
        }
        // Has a sprite of its own, unlike a second copy of the kitchen's, because this lantern
        // hangs lower: 230 against 128.
        room.Scenery("lantern_hall", Hall, new SKRect(40, 0, 144, 380), 8, "a paper lantern, dark in the power cut", c => Lights.Lantern(c, new SKPoint(92, 0), 230, 40, P.Lantern, false), sprite: "lantern_hall_dark");
        var envelope = new SKRect(560, 968, 670, 1030);
        room.Scenery("keeper_envelope", Hall, SKRect.Inflate(envelope, 14, 14), 20, "the Keeper's envelope on the mat (story): tap to read", c => Notes.Envelope(c, envelope, 8));
        room.Closeup("keeper_note", Hall, 560, 640, "the Keeper's note large: a moon, a torch and its beam, the heart-bowed key", (c, r) => Notes.KeeperNote(c, SKRect.Inflate(r, -24, -24), KeeperNoteDrawing));
    }

    /// <summary>The digit sprites every number wheel shares.</summary>
    public static void AddDigits(RoomDescription room)
    {
        for (int d = 0; d <= 9; d++)
        {
            // A lambda captures the loop variable itself, not its value at that moment. Without
            // this copy, a painter run after the loop would see d as 10.
            int digit = d;
            room.AddSprite($"digit_{d}", Art.Scenery($"{room.Level}/digit_{d}", Locks.DigitWidth, Locks.DigitHeight, c => Locks.Digit(c, new SKRect(0, 0, Locks.DigitWidth, Locks.DigitHeight), digit), 0f));
        }
    }

    /// <summary>
    /// The tiles start at y 520, inside the wallpaper that runs to 560, and cover its lower edge.
    /// The counter reaches y 656, 4 px past the top of the sink cabinet, so no wall shows between
    /// them.
    /// </summary>
    private static void KitchenBg(SKCanvas c, SKRect r)
    {
        Walls.Paper(c, new SKRect(0, 60, r.Right, 560), P.Wall, P.WallStripe, 40, sprigs: false);
        Walls.Tiles(c, new SKRect(0, 520, r.Right, FloorY - 10), new SKColor(0xE9, 0xE2, 0xCE), 52);
        Walls.Skirting(c, new SKRect(0, FloorY - 20, r.Right, FloorY + 2), P.Skirting);
        Walls.Cornice(c, new SKRect(0, 0, r.Right, 60), P.Ceiling);
        Floors.Tiles(c, new SKRect(0, FloorY, r.Right, r.Bottom), new SKColor(0xE8, 0xD8, 0xB8), P.RugBorder);
        Lights.Window(c, Window, night: true, P.Cabinet);
        // The counter and sink over the cabinet.
        Brush.Fill(c, new SKRect(0, 616, 372, 656), 6, new SKColor(0xD8, 0xCC, 0xB4), 0.5f);
        Brush.FlatOval(c, new SKRect(100, 620, 250, 640), new SKColor(0x9A, 0xA8, 0xB4));
        using (var tap = new SKPath())
        {
            // Rises from inside the basin, bends to the right and ends in a short spout, all as
            // one stroke so the bends have no seams.
            tap.MoveTo(176, 624);
            tap.LineTo(176, 580);
            tap.QuadTo(176, 560, 200, 562);
            tap.LineTo(206, 580);
            Brush.Stroke(c, tap, ItemKit.Steel, 9);
        }
        // An open shelf with jars; a red bow on one of them, the day's hidden string.
        Brush.Fill(c, new SKRect(352, 400, 488, 416), 3, P.Wood, 0.5f);
        foreach (var (x, h, col) in new[] { (362f, 60f, P.Wainscot), (404f, 46f, P.RugBorder), (444f, 64f, P.Raincoat) })
        {
            // The jar's height is taken off the shelf's y of 400, so jars of different heights
            // stand on the same line. The lid is 2 px wider on both sides and 4 px above the jar's
            // top.
            Brush.Fill(c, new SKRect(x, 400 - h, x + 34, 400), 8, Palette.Lighten(col, 0.2f), 0.5f);
            Brush.Fill(c, new SKRect(x - 2, 396 - h, x + 36, 410 - h), 4, col, 0.4f);
        }
        // Sits on the middle jar: 404 plus half its 34 px width is 421. It has to be moved by hand
        // if that jar moves.
        Decor.RedBow(c, new SKPoint(421, 372), 9);
        Pictograms.Clock(c, new SKPoint(420, 270), 36, 8, Palette.InkSoft, 4);
        Paint.WarmVignette(c, r, 0.25f);
    }

    /// <summary>
    /// The ceiling takes the top 300 px, far more than in the kitchen, to hold the star groups
    /// centred at y 214 to 238. The wallpaper starts at CeilingY, so changing it shifts the wall
    /// but not the stars.
    /// </summary>
    private static void HallBg(SKCanvas c, SKRect r)
    {
        // A high ceiling plane, where the star stickers are.
        Brush.Gradient(c, new SKRect(0, 0, r.Right, CeilingY), new SKColor(0xEE, 0xE6, 0xD4), P.Ceiling);
        Walls.Cornice(c, new SKRect(0, CeilingY - 26, r.Right, CeilingY), P.Ceiling);
        Walls.Paper(c, new SKRect(0, CeilingY, r.Right, 640), P.Wall, P.WallStripe);
        Walls.Wainscot(c, new SKRect(0, 640, r.Right, FloorY - 20), P.Wainscot);
        Walls.Skirting(c, new SKRect(0, FloorY - 24, r.Right, FloorY + 2), P.Skirting);
        Floors.Boards(c, new SKRect(0, FloorY, r.Right, r.Bottom), P.Floor, 12);
        Floors.Rug(c, new SKRect(200, FloorY + 60, 560, FloorY + 180), P.Rug, P.RugBorder, false);
        Brush.Oval(c, new SKRect(340, 40, 420, 70), P.Cabinet, 0.5f);
        Paint.WarmVignette(c, r, 0.25f);
    }

    private static void Landing(SKCanvas c, SKRect r) => Doors.Landing(c, r, night: true);

    private static void SinkInside(SKCanvas c, SKRect cavity)
    {
        Cabinets.Back(c, cavity, P.Wainscot);
        Brush.Line(c, new SKPoint(cavity.MidX - 20, cavity.Top), new SKPoint(cavity.MidX - 20, cavity.Bottom - 60), ItemKit.SteelDeep, 12);
        Brush.Fill(c, new SKRect(cavity.Left + 20, cavity.Bottom - 70, cavity.Left + 70, cavity.Bottom - 6), 8, P.Raincoat, 0.5f);
        Brush.Fill(c, new SKRect(cavity.Right - 80, cavity.Bottom - 50, cavity.Right - 16, cavity.Bottom - 6), 6, P.RugBorder, 0.5f);
    }

    private static void PlanDrawing(SKCanvas c, SKRect r)
    {
        var pen = Notes.MumPen;
        float w = r.Width / 3f, s = Math.Min(w, r.Height) * 0.5f, line = Math.Max(3, r.Width * 0.012f);
        for (int i = 0; i < 3; i++)
        {
            var cell = new SKRect(r.Left + i * w, r.Top, r.Left + (i + 1) * w, r.Bottom);
            var mid = new SKPoint(cell.MidX, cell.MidY);
            // Skips the first cell, so three cells get two dividers and none on the paper's outer
            // edge.
            if (i > 0)
                Pictograms.Draw(c, Line(cell.Left, r.Top + 10, cell.Left, r.Bottom - 10), pen.WithAlpha(120), line * 0.6f);
            switch (i)
            {
                case 0:
                    Decor.Hook(c, new SKPoint(mid.X, mid.Y - s * 0.9f), s / 70f);
                    Pictograms.Torch(c, new SKPoint(mid.X + s * 0.1f, mid.Y + s * 0.8f), s, 180, pen, line);
                    break;
                case 1:
                    // Beam and torch share a start point and an angle, so the light leaves the
                    // torch; the torch comes second and covers the beam's start.
                    Pictograms.Beam(c, new SKPoint(mid.X - s * 0.2f, mid.Y + s * 0.4f), s * 1.1f, 20, Palette.Butter);
                    Pictograms.Torch(c, new SKPoint(mid.X - s * 0.2f, mid.Y + s * 0.4f), s * 0.8f, 20, pen, line);
                    foreach (var (dx, dy) in new[] { (0.1f, -0.9f), (0.5f, -0.7f), (0.3f, -0.4f) })
                        Pictograms.Star(c, new SKPoint(mid.X + s * dx, mid.Y + s * dy), s * 0.16f, Palette.Butter, true, line * 0.6f);
                    break;
                default:
                    Pictograms.Moon(c, new SKPoint(mid.X + s * 0.4f, mid.Y - s * 0.6f), s * 0.3f, pen, line);
                    Pictograms.Torch(c, new SKPoint(mid.X - s * 0.2f, mid.Y - s * 0.5f), s * 1.1f, 0, pen, line);
                    // Repeats the ring order of the close-up from top to bottom. The marks are
                    // 0.17 of s apart, so with s at 50 they lie 2.5, 11 and 19.5 px below the
                    // middle.
                    foreach (var (k, col) in new[] { (0, Blue), (1, Yellow), (2, Pink) })
                        Brush.Line(c, new SKPoint(mid.X - s * 0.2f - s * 0.16f, mid.Y + s * (0.05f + k * 0.17f)), new SKPoint(mid.X - s * 0.2f + s * 0.16f, mid.Y + s * (0.05f + k * 0.17f)), col, line * 1.6f);
                    break;
            }
        }
    }

    private static SKPath Line(float x0, float y0, float x1, float y1)
    {
        var p = new SKPath();
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
        return p;
    }

    private static void MumLabel(SKCanvas c, SKRect shelf)
    {
        var label = new SKRect(shelf.Left + 6, shelf.Top + 4, shelf.Left + 66, shelf.Top + 54);
        Pictograms.Paper(c, label, new SKColor(0xFF, 0xF8, 0xC8), -4, tape: false);
        Brush.Fill(c, new SKRect(label.Left + 10, label.Top + 14, label.Left + 30, label.Top + 38), 3, Palette.Leaf, 0.3f);
        Brush.Fill(c, new SKRect(label.Left + 16, label.Top + 10, label.Left + 24, label.Top + 15), 1, Palette.Leaf, 0.3f);
        using var flake = new SKPath();
        var f = new SKPoint(label.Left + 45, label.Top + 26);
        // Three full-length strokes at 0, 60 and 120 degrees cross at the centre and give six arms
        // of 11 px.
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3;
            flake.MoveTo(f.X - MathF.Cos(a) * 11, f.Y - MathF.Sin(a) * 11);
            flake.LineTo(f.X + MathF.Cos(a) * 11, f.Y + MathF.Sin(a) * 11);
        }
        Brush.Stroke(c, flake, Notes.MumPen, 2.5f);
    }

    /// <summary>
    /// The torch is drawn around the picture's centre, from -190 to 262, so it fits the 600 px
    /// close-up. Restore must come before the vignette, which works with r in the untranslated
    /// coordinates.
    /// </summary>
    private static void RingsCloseup(SKCanvas c, SKRect r)
    {
        Brush.Gradient(c, r, new SKColor(0x2E, 0x3A, 0x6A), new SKColor(0x4A, 0x5A, 0x8E));
        Brush.Glow(c, new SKPoint(r.MidX, r.MidY), r.Width * 0.6f, new SKColor(0xD8, 0xE6, 0xFF), 0.35f);
        // The torch lying along the picture, the three rings round its handle.
        c.Save();
        c.Translate(r.MidX, r.MidY);
        var body = new SKRect(-190, -44, 150, 44);
        Brush.Fill(c, body, 30, Palette.Teal, 0.7f);
        Brush.Fill(c, new SKRect(150, -70, 250, 70), 24, ItemKit.Brass, 0.7f);
        Brush.Oval(c, new SKRect(230, -62, 262, 62), new SKColor(0xFF, 0xF0, 0xB8), 0.5f);
        // This left-to-right order tells the player how to read the star counts. The rings are 34
        // px wide and 70 apart, and stand 6 px proud of the body above and below, so they read as
        // bands around it.
        foreach (var (x, col) in new[] { (-120f, Blue), (-50f, Yellow), (20f, Pink) })
        {
            Brush.Fill(c, new SKRect(x, -50, x + 34, 50), 10, col, 0.8f);
            ItemKit.Shine(c, x + 10, -34, 5, 10, 0.6f, 0);
        }
        Brush.Line(c, new SKPoint(-180, -30), new SKPoint(140, -30), SKColors.White.WithAlpha(70), 6);
        c.Restore();
        Paint.WarmVignette(c, r, 0.2f);
    }

    private static void KeeperNoteDrawing(SKCanvas c, SKRect r)
    {
        var red = Notes.RedPencil;
        Pictograms.Moon(c, new SKPoint(r.Left + r.Width * 0.24f, r.Top + r.Height * 0.24f), r.Width * 0.12f, red, 6);
        Pictograms.Torch(c, new SKPoint(r.Left + r.Width * 0.6f, r.Top + r.Height * 0.5f), r.Width * 0.28f, 30, red, 6);
        Pictograms.Star(c, new SKPoint(r.Left + r.Width * 0.5f, r.Top + r.Height * 0.16f), r.Width * 0.06f, Palette.Butter, true, 4);
        Pictograms.Star(c, new SKPoint(r.Left + r.Width * 0.72f, r.Top + r.Height * 0.24f), r.Width * 0.05f, Palette.Butter, true, 4);
        Pictograms.Digits(c, "2", new SKPoint(r.Right - r.Width * 0.2f, r.Bottom - r.Height * 0.16f), r.Width * 0.2f, red.WithAlpha(220));
    }

    /// <summary>
    /// Picks random points around the centre and keeps those far enough from the ones already kept.
    /// The seed comes from the group's name, so a group keeps its pattern from run to run, while
    /// renaming it rearranges the stars.
    /// </summary>
    private static SKPoint[] StarSpots(string name, SKPoint centre, int count, float spread)
    {
        var noise = new SeededNoise(SeededNoise.SeedOf(name));
        var spots = new List<SKPoint>();
        // The limit of 500 tries stops the loop when the spread has no room left. It would then
        // return fewer stars than count, and since the number is a clue, a larger count needs a
        // larger spread.
        for (int tries = 0; spots.Count < count && tries < 500; tries++)
        {
            var p = new SKPoint(centre.X + noise.NextSigned() * spread, centre.Y + noise.NextSigned() * spread * 0.6f);
            // 34 is twice the 17 passed to ItemKit.Star, which keeps neighbours from overlapping
            // so they can be counted. The first point passes at once because All is true for an
            // empty list.
            if (spots.All(s => SKPoint.Distance(s, p) > 34))
                spots.Add(p);
        }
        return [.. spots];
    }

    private static void Stars(SKCanvas c, SKPoint[] spots, SKColor colour, bool glowing)
    {
        foreach (var p in spots)
        {
            using var star = ItemKit.Star(p.X, p.Y, 17, 7.5f);
            if (glowing)
            {
                // The wide mint glow goes under the tighter coloured one, and the star is laid on
                // top with a thin white wash, so its colour still tells the groups apart.
                Brush.Glow(c, p, 44, Palette.Mint, 0.45f);
                Brush.Glow(c, p, 30, colour, 0.7f);
                Brush.Flat(c, star, Palette.Lighten(colour, 0.25f));
                Brush.Flat(c, star, SKColors.White.WithAlpha(90));
            }
            else
                Brush.Flat(c, star, Palette.Mix(colour, new SKColor(0xE8, 0xE4, 0xD4), 0.7f).WithAlpha(200));
        }
    }
}
