/*
 * Lays out and paints a one-screen hallway as a RoomDescription. Build registers the background,
 * then props with a name, a screen index, a rectangle, a layer number and a lambda that paints
 * them; the private methods are those painters or are called from them. Rectangles and scenery
 * lambdas share one set of room coordinates, so the anchors (FloorY, DoorFrame, CabinetBody,
 * TableTop, DrawerSlot) keep a shut prop, its open version and the things on it lined up.
 * RoomStage.Later marks sprites for states reached during play.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Painters;
using SkiaSharp;
using P = Latchkey.AssetGen.Rooms.HomePalette;

namespace Latchkey.AssetGen.Rooms;

/// <summary>Day 1, "The Red String": flat 3C's hallway on a sunny morning, one screen.</summary>
public static class Day01
{
    public const float FloorY = 905;
    public static readonly SKRect DoorFrame = new(290, 290, 540, FloorY);
    public static readonly SKRect CabinetBody = new(50, 130, 270, 520);
    public static readonly SKRect TableTop = new(566, 712, 744, 736);
    public static readonly SKRect DrawerSlot = new(602, 748, 708, 790);
    /// <summary>
    /// How far the open leaves reach left of their frames. Both the sprite areas and the painters
    /// use these values, so an area widens along with its leaf; a separate number in either place
    /// could cut the open door off.
    /// </summary>
    private const float CabinetSwing = 70, DoorSwing = 96;

    // Inside the open cabinet: the top shelf (hat boxes, the string) and the lower shelf the key drops to.
    private static float TopShelfY => CabinetBody.Top + 170;
    /// <summary>
    /// With CabinetBody.Top at 130 the top shelf lies at y 300 and this one at 448. The string, the
    /// hat boxes and the key are placed from these two heights, so moving a shelf moves what rests
    /// on it.
    /// </summary>
    private static float LowShelfY => CabinetBody.Top + 318;

    /// <summary>
    /// The sprites follow the puzzle's path: the open drawer gives d1_yj, which is dragged to
    /// string_end; the key d1_hb then drops to the lower shelf and is dragged to keyhole, and
    /// door_open is the win. Item ids and sprite names are plain strings, so a rename has to be
    /// made wherever they occur.
    /// </summary>
    public static RoomDescription Build()
    {
        var room = new RoomDescription("Day01", 0);
        room.Background("bg", Hallway);

        // One rectangle serves both door states, so swapping the sprites does not shift the door.
        // It is sized for the open one: 290 - 96 - 4 puts its left edge at x 190, well outside the
        // frame.
        var doorArea = new SKRect(DoorFrame.Left - DoorSwing - 4, DoorFrame.Top - 6, DoorFrame.Right + 22, FloorY + 30);
        room.Scenery("door_closed", 0, doorArea, 10, "front door, shut (the level's exit)", c => Doors.FrontDoor(c, DoorFrame, P.Door, false, Landing, DoorSwing));
        room.Scenery("door_open", 0, doorArea, 11, "front door swung open on the landing: shown on the win", c => Doors.FrontDoor(c, DoorFrame, P.Door, true, Landing, DoorSwing), RoomStage.Later);
        var leafRight = DoorFrame.Right - 22;
        // Measured back from the leaf's right edge: 540 - 22 = 518, so the plate spans x 460 to
        // 504. It follows DoorFrame sideways, but its height is fixed at y 640 to 712.
        var plate = new SKRect(leafRight - 58, 640, leafRight - 14, 712);
        room.Scenery("keyhole", 0, SKRect.Inflate(plate, 10, 10), 12, "lock plate with the glinting keyhole: drag target, accepts d1_hb", c => Doors.KeyPlate(c, plate));
        // A 120 px square centred on the plate, because the sprite is turned about its own centre;
        // an off-centre area would make the key swing around the lock. The hole is drawn 3 px
        // above that centre.
        room.Scenery("key_in_lock", 0, new SKRect(plate.MidX - 60, plate.MidY - 60, plate.MidX + 60, plate.MidY + 60), 13,
            "the spare key turned in the keyhole (rotate it about its centre), then the door opens", c => KeyInLock(c, new SKPoint(plate.MidX, plate.MidY - 3)), RoomStage.Later);
        var note = new SKRect(360, 372, 470, 492);
        room.Scenery("mum_note", 0, SKRect.Inflate(note, 16, 16), 12, "Mum's note taped to the door: tap to read it large", c => Notes.MumNote(c, note, 3, MumNoteDrawing));
        // A close-up painter receives its own rectangle instead of using room coordinates. The
        // same MumNoteDrawing therefore fills the small note on the door and this large one, and
        // the two cannot drift apart.
        room.Closeup("mum_note_large", 0, 520, 600, "Mum's note shown large: a key on a high shelf, a heart", (c, r) => Notes.MumNote(c, SKRect.Inflate(r, -30, -30), 1.5f, MumNoteDrawing));

        var envelope = new SKRect(372, 922, 480, 986);
        room.Scenery("keeper_envelope", 0, SKRect.Inflate(envelope, 14, 14), 20, "the Keeper's envelope slid under the door (story): tap to read", c => Notes.Envelope(c, envelope, -7));
        room.Closeup("keeper_note", 0, 560, 640, "the Keeper's first note shown large: one door and a sun, signed with the heart-bowed key", (c, r) => Notes.KeeperNote(c, SKRect.Inflate(r, -24, -24), KeeperNoteDrawing));

        var cabinetArea = new SKRect(CabinetBody.Left - CabinetSwing - 6, CabinetBody.Top - 8, CabinetBody.Right + 22, CabinetBody.Bottom + 26);
        room.Scenery("cabinet_closed", 0, cabinetArea, 10, "tall wall cabinet, shut (single door, tap to open)", c => Cabinets.Closed(c, CabinetBody, P.Cabinet, false));
        room.Scenery("cabinet_open", 0, cabinetArea, 11, "wall cabinet open: two shelves, hat boxes on top", c => Cabinets.Open(c, CabinetBody, P.Cabinet, false, CabinetSwing, CabinetInside), RoomStage.Later);
        // At x 180, this falls in the gap between the two hat boxes, which cover x 70 to 160 and
        // 200 to 250. The boxes are on a higher layer, so closing that gap would hide the string.
        var stringTop = new SKPoint(CabinetBody.Left + 130, TopShelfY - 30);
        room.Scenery("string_end", 0, new SKRect(stringTop.X - 30, stringTop.Y - 6, stringTop.X + 30, stringTop.Y + 118), 12,
            "the red string's end dangling over the top shelf: drag target while the cabinet is open, accepts d1_yj; sways when tapped",
            c => Decor.StringEnd(c, stringTop, 104, 10), RoomStage.Later);
        room.Scenery("hat_boxes", 0, new SKRect(CabinetBody.Left + 14, TopShelfY - 110, CabinetBody.Right - 14, TopShelfY + 4), 13,
            "hat boxes on the top shelf, in front of where the key lies hidden", HatBoxes, RoomStage.Later);
        room.Scenery("hanger_hooked", 0, new SKRect(stringTop.X - 50, stringTop.Y + 40, stringTop.X + 50, stringTop.Y + 140), 14,
            "the used hanger hooked on the string (shown after the drag)", c => Decor.UsedItem(c, "d1_yj", new SKRect(stringTop.X - 46, stringTop.Y + 44, stringTop.X + 46, stringTop.Y + 136)), RoomStage.Later);
        // The resting point and moveFrom share x 200, so the key drops straight down, from y 260
        // to y 414. That is the 148 px between the shelves plus 6 px from the different offsets.
        room.ItemPickup("key_on_shelf", "d1_hb", 0, new SKPoint(CabinetBody.Left + 150, LowShelfY - 34), 96, 15,
            "the spare latchkey: slides off the top shelf (moveFrom) onto the lower shelf; tap to take d1_hb", RoomStage.Later,
            moveFrom: new SKPoint(CabinetBody.Left + 150, TopShelfY - 40));

        room.Scenery("raincoat", 0, new SKRect(56, 560, 236, 872), 8, "Mum's yellow raincoat on the coat hooks (scenery)", c => Textiles.Raincoat(c, new SKRect(70, 566, 222, 862), P.Raincoat));
        room.Scenery("photo_torn", 0, new SKRect(586, 448, 724, 596), 8, "family photo with its corner torn away (story)", c => Decor.Photo(c, new SKRect(598, 476, 712, 584), true));
        room.Scenery("lantern", 0, new SKRect(596, 0, 714, 380), 8, "the day's one paper lantern, lit, hanging from the ceiling (low enough to clear the top bar)", c => Lights.Lantern(c, new SKPoint(655, 0), 190, 46, P.Lantern, true));

        var tableArea = new SKRect(TableTop.Left - 10, TableTop.Top - 90, TableTop.Right + 14, FloorY + 24);
        // The shadow is painted first so the legs stand on it, and the bowl and plant last so they
        // overlap the table top. The leg length comes from FloorY: 905 - 736 - 4 = 165.
        room.Scenery("hall_table", 0, tableArea, 9, "hall table with a dark slot for its one drawer", c => { Brush.GroundShadow(c, new SKRect(TableTop.Left, FloorY - 14, TableTop.Right, FloorY + 12)); Cabinets.Table(c, TableTop, FloorY - TableTop.Bottom - 4, P.Wood, DrawerSlot); TableTop_Things(c); });
        // Shared by both drawer states, with 90 px below the slot for the front when it is pulled
        // out by 58. The hanger is placed from the same slot, at (655, 788), one layer above the
        // open drawer.
        var drawerArea = new SKRect(DrawerSlot.Left - 30, DrawerSlot.Top - 6, DrawerSlot.Right + 30, DrawerSlot.Bottom + 90);
        room.Scenery("drawer_closed", 0, drawerArea, 10, "the hall-table drawer, shut (tap to open)", c => Cabinets.DrawerFront(c, DrawerSlot, P.Wood));
        room.Scenery("drawer_open", 0, drawerArea, 11, "the drawer pulled out, its inside showing", c => Cabinets.DrawerOut(c, DrawerSlot, P.Wood, 58, DrawerInside), RoomStage.Later);
        room.ItemPickup("pick_hanger", "d1_yj", 0, new SKPoint(DrawerSlot.MidX, DrawerSlot.Top + 40), 92, 12, "the coat hanger lying in the open drawer: tap to take d1_yj", RoomStage.Later);

        // The lock plate, the note and the turned key are sprites of their own, not part of the
        // shut door. Without these rules they would hang in the air where the leaf was once
        // door_open shows.
        room.HideWhen("keyhole", "door_open").HideWhen("mum_note", "door_open").HideWhen("door_closed", "door_open").HideWhen("key_in_lock", "door_open");
        room.Scenery("mochi", 0, new SKRect(92, 930, 230, 1098), 20, "Mochi the building cat, sitting by the coats (tap: a meow)", c => Pets.MochiSitting(c, new SKRect(100, 938, 212, 1090)));
        return room;
    }

    /// <summary>
    /// Paints from back to front. Wall bands overlap by a few pixels so no gap shows: the wainscot
    /// ends at y 885 while the skirting starts at 881, and the boards then cover the skirting's
    /// last 2 px. The floor's light patch has to follow the boards, and the vignette comes last so
    /// it tones the whole picture.
    /// </summary>
    private static void Hallway(SKCanvas c, SKRect r)
    {
        Walls.Paper(c, new SKRect(0, 60, r.Right, 560), P.Wall, P.WallStripe);
        Walls.Wainscot(c, new SKRect(0, 560, r.Right, FloorY - 20), P.Wainscot);
        Walls.Skirting(c, new SKRect(0, FloorY - 24, r.Right, FloorY + 2), P.Skirting);
        Walls.Cornice(c, new SKRect(0, 0, r.Right, 60), P.Ceiling);
        // Morning sun from a window off to the upper left.
        Walls.LightPatch(c, [new(-40, 120), new(180, 100), new(420, 560), new(140, 600)], new SKColor(0xFF, 0xF4, 0xD0), 0.35f);
        Floors.Boards(c, new SKRect(0, FloorY, r.Right, r.Bottom), P.Floor, 11);
        Walls.LightPatch(c, [new(120, FloorY + 10), new(420, FloorY + 10), new(600, r.Bottom), new(160, r.Bottom)], new SKColor(0xFF, 0xF0, 0xC8), 0.16f);
        Floors.Rug(c, new SKRect(250, FloorY + 70, 590, FloorY + 190), P.Rug, P.RugBorder, false);
        Decor.HookRail(c, new SKRect(40, 556, 250, 578), 3, P.Wood);
        // Shoes and an umbrella stand, a ceiling rose: the quiet things in a hall.
        foreach (var (x, col) in new[] { (600f, P.Door), (646f, P.Door) })
        {
            using var shoe = Brush.Blob(0.4f, new(x, FloorY + 70), new(x + 10, FloorY + 44), new(x + 36, FloorY + 46), new(x + 40, FloorY + 72));
            Brush.Fill(c, shoe, col);
        }
        UmbrellaStand(c, new SKRect(246, FloorY - 110, 286, FloorY));
        Paint.WarmVignette(c, r, 0.3f);
    }

    /// <summary>
    /// The furled umbrellas are painted before the stand, so its body hides their lower ends and
    /// they seem to stand inside it.
    /// </summary>
    private static void UmbrellaStand(SKCanvas c, SKRect r)
    {
        Brush.GroundShadow(c, new SKRect(r.Left - 6, r.Bottom - 10, r.Right + 6, r.Bottom + 12));
        foreach (var (dx, col, tilt) in new[] { (-6f, new SKColor(0x2E, 0x4E, 0x7A), -8f), (8f, P.RugBorder, 6f) })
        {
            c.Save();
            // Tilts about a point 40 px below the rim, inside the stand, so the top leans while
            // the foot stays put. Save and Restore bracket each turn; otherwise the second
            // umbrella would inherit the first one's -8 degrees.
            c.RotateDegrees(tilt, r.MidX + dx, r.Top + 40);
            using var furled = Brush.Blob(0.3f, new(r.MidX + dx - 10, r.Top + 30), new(r.MidX + dx, r.Top - 70), new(r.MidX + dx + 10, r.Top + 30));
            Brush.Fill(c, furled, col, 0.6f);
            using var handle = new SKPath();
            handle.MoveTo(r.MidX + dx, r.Top - 66);
            handle.LineTo(r.MidX + dx, r.Top - 90);
            // Starts at the right of the oval and sweeps counter-clockwise over the top to its
            // left, making a crook that opens downwards. With false the arc joins on to the shaft
            // by a short line instead of starting a new contour.
            handle.ArcTo(new SKRect(r.MidX + dx - 16, r.Top - 104, r.MidX + dx, r.Top - 88), 0, -180, false);
            Brush.Stroke(c, handle, new SKColor(0x7A, 0x50, 0x36), 5);
            c.Restore();
        }
        Brush.Fill(c, r, 8, P.Wainscot, 0.6f);
        Brush.Fill(c, new SKRect(r.Left - 3, r.Top - 4, r.Right + 3, r.Top + 10), 5, Palette.Lighten(P.Wainscot, 0.2f), 0.5f);
    }

    private static void Landing(SKCanvas c, SKRect r) => Doors.Landing(c, r, night: false);

    /// <summary>
    /// Draws around the keyhole as origin: the shaft runs 30 px up and the bow is centred 44 px up,
    /// so its lower edge at -27 overlaps the shaft's end.
    /// </summary>
    private static void KeyInLock(SKCanvas c, SKPoint hole)
    {
        c.Save();
        c.Translate(hole.X, hole.Y);
        Brush.Oval(c, new SKRect(-9, -9, 9, 9), Palette.BrassDeep, 0.5f);
        Brush.Line(c, new SKPoint(0, 0), new SKPoint(0, -30), Palette.BrassDeep, 8);
        using var bow = Items.ItemKit.Circle(0, -44, 17);
        using var hole2 = Items.ItemKit.Circle(0, -44, 7);
        // Cuts the small circle out of the large one to leave a ring the door shows through. Op
        // returns null when the path operation fails; the empty path then makes the fill draw
        // nothing.
        using var ring = bow.Op(hole2, SKPathOp.Difference) ?? new SKPath();
        Brush.Fill(c, ring, Palette.Brass);
        using var str = new SKPath();
        str.MoveTo(0, -56);
        str.CubicTo(20, -60, 30, -20, 18, 10);
        Brush.Stroke(c, str, Palette.KeeperRed, 4);
        c.Restore();
    }

    /// <summary>
    /// Sizes and line widths are mostly fractions of r, so the picture scales with the paper: at a
    /// width of 100 the strokes are 3.5 px, at 400 they are 14.
    /// </summary>
    private static void MumNoteDrawing(SKCanvas c, SKRect r)
    {
        var pen = Notes.MumPen;
        Pictograms.Shelf(c, new SKRect(r.Left + 6, r.Top + 8, r.Right - 6, r.Top + r.Height * 0.42f), pen, r.Width * 0.035f);
        Pictograms.Key(c, new SKPoint(r.Left + r.Width * 0.32f, r.Top + r.Height * 0.14f), r.Width * 0.42f, pen, r.Width * 0.035f);
        Pictograms.Arrow(c, new SKPoint(r.Left + r.Width * 0.24f, r.Bottom - r.Height * 0.08f), new SKPoint(r.Left + r.Width * 0.24f, r.Top + r.Height * 0.5f), pen, r.Width * 0.035f);
        Pictograms.Heart(c, new SKPoint(r.Right - r.Width * 0.3f, r.Bottom - r.Height * 0.26f), r.Width * 0.16f, Palette.KeeperRed, r.Width * 0.03f, filled: true);
    }

    /// <summary>
    /// Used for the large close-up alone, which is why the pencil strokes can be a fixed 6 px while
    /// positions still scale with r.
    /// </summary>
    private static void KeeperNoteDrawing(SKCanvas c, SKRect r)
    {
        var red = Notes.RedPencil;
        Pictograms.Door(c, new SKRect(r.Left + r.Width * 0.16f, r.Top + r.Height * 0.2f, r.Left + r.Width * 0.5f, r.Bottom - 20), red, 6);
        Pictograms.Sun(c, new SKPoint(r.Right - r.Width * 0.25f, r.Top + r.Height * 0.3f), r.Width * 0.1f, red, 6);
        Pictograms.Digits(c, "1", new SKPoint(r.Right - r.Width * 0.25f, r.Bottom - r.Height * 0.2f), r.Width * 0.2f, red.WithAlpha(220));
    }

    /// <summary>
    /// Widths come from the cavity passed in, but the shelf heights come from CabinetBody, so this
    /// suits that one cabinet. The back goes first because it would paint over the shelves.
    /// </summary>
    private static void CabinetInside(SKCanvas c, SKRect cavity)
    {
        Cabinets.Back(c, cavity, P.Cabinet);
        Cabinets.Shelf(c, cavity.Left, cavity.Right, TopShelfY, P.Cabinet);
        Cabinets.Shelf(c, cavity.Left, cavity.Right, LowShelfY, P.Cabinet);
        // A folded scarf and a tin on the lower shelf, so the shelf reads as used.
        Brush.Fill(c, new SKRect(cavity.Left + 10, LowShelfY - 34, cavity.Left + 70, LowShelfY - 6), 6, P.Wainscot, 0.5f);
        Brush.Fill(c, new SKRect(cavity.Left + 14, LowShelfY - 46, cavity.Left + 66, LowShelfY - 30), 6, P.RugBorder, 0.5f);
        Brush.Fill(c, new SKRect(cavity.Right - 44, cavity.Bottom - 56, cavity.Right - 8, cavity.Bottom - 4), 6, P.Door, 0.5f);
    }

    /// <summary>
    /// Both boxes end 4 px above TopShelfY, and the 40 px between them leaves the string in view.
    /// </summary>
    private static void HatBoxes(SKCanvas c)
    {
        Decor.HatBox(c, new SKRect(CabinetBody.Left + 20, TopShelfY - 96, CabinetBody.Left + 110, TopShelfY - 4), P.RugBorder, P.Cabinet);
        Decor.HatBox(c, new SKRect(CabinetBody.Left + 150, TopShelfY - 76, CabinetBody.Right - 20, TopShelfY - 4), P.Wainscot, P.Wall);
    }

    private static void DrawerInside(SKCanvas c, SKRect floor)
    {
        Brush.Fill(c, new SKRect(floor.Right - 30, floor.Top + 4, floor.Right - 8, floor.Bottom - 2), 3, P.Wall, 0.4f);
    }

    /// <summary>
    /// The bowl and the pot reach 6 and 2 px below the table's top edge, so they look set down on
    /// the surface and not balanced on its rim.
    /// </summary>
    private static void TableTop_Things(SKCanvas c)
    {
        // A bowl for keys and a small plant on the table top.
        Brush.Oval(c, new SKRect(590, TableTop.Top - 20, 650, TableTop.Top + 6), P.Wainscot, 0.6f);
        Decor.Plant(c, new SKRect(690, TableTop.Top - 36, 726, TableTop.Top + 2), 70, Palette.Leaf);
    }
}
