/*
 * Builds a three-screen puzzle room as data: named pictures with an area, a layer and a painter,
 * items to pick up, close-ups, and rules for which picture hides which. Build makes the
 * RoomDescription, registers backgrounds and digit sprites, then hands the same object to
 * BuildLeft, BuildMiddle and BuildRight in turn. Painters draw in room pixels and take many of
 * their positions from the shared static rects, so moving one of those shifts both a picture and
 * its area. Pictures marked RoomStage.Later come in during play, and the HideWhen pairs say what
 * gives way to them.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Items;
using Latchkey.AssetGen.Rooms.Painters;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms;

/// <summary>Day 3, "Walkies!": Mrs. Ortiz's living room (2B), three wide screens; Mina is dog-sitting Biscuit.</summary>
public static class Day03
{
    /// <summary>
    /// Screen numbers handed to the Scenery, Place and ItemPickup calls; Build registers the
    /// backgrounds in the same order.
    /// </summary>
    public const int Left = 0, Middle = 1, Right = 2;
    /// <summary>
    /// The y where wall meets floor. DoorFrame and Bookcase end on it and Room starts the boards
    /// there, but Sofa, Basket and SitSpot hold plain numbers and do not follow a change.
    /// </summary>
    public const float FloorY = 880;
    /// <summary>
    /// BiscuitWithLead takes its tag from here, while BuildLeft's tag and the wheel descriptions
    /// spell out 4 7 1 themselves, so a new code has to be entered there as well.
    /// </summary>
    public const string Code = "471";

    public static readonly SKColor Wall = new(0xEE, 0xB8, 0x8C), WallStripe = new(0xFA, 0xE2, 0xC4), Dado = new(0xF4, 0xE6, 0xCC);
    public static readonly SKColor Floor = new(0xA8, 0x6E, 0x48), SofaTeal = new(0x3F, 0x8C, 0x86), DoorTeal = new(0x2F, 0x72, 0x7A);
    public static readonly SKColor Wood = new(0xB0, 0x74, 0x44), CushionButter = new(0xF2, 0xC4, 0x4E);

    // The window shows only the middle 750 px of a wide screen (x 52–802), and the room arrows cover
    // x 67–188 and 667–788 at y 563–691: what Mina must see or tap stays inside and clear of them.
    public static readonly SKRect Sofa = new(70, 540, 440, 900);
    /// <summary>
    /// Centred on x 255, like the sofa (70–440) and the portrait frame in LeftBg (165–345). The
    /// remote and the dust puff are placed from this rect too.
    /// </summary>
    public static readonly SKRect Cushion = new(160, 634, 350, 758);
    /// <summary>
    /// The casing alone. Appliances.Tv adds legs reaching 40 px below it, so the feet end at y 740,
    /// just above the sideboard that LeftBg paints from 742; move the set and the sideboard's
    /// numbers must move with it.
    /// </summary>
    public static readonly SKRect Tv = new(456, 510, 646, 700);
    /// <summary>
    /// Shares its centre, x 551, with Tv, so Biscuit sits squarely before the screen. Both of his
    /// poses on the left screen use this rect, which keeps him in place when he turns.
    /// </summary>
    public static readonly SKRect SitSpot = new(471, 866, 631, 1062);
    public static readonly SKRect DoorFrame = new(320, 330, 580, FloorY);
    /// <summary>
    /// Centred on x 450 like DoorFrame. The wheels get their slots from this rect, so they follow
    /// it.
    /// </summary>
    public static readonly SKRect WheelPlate = new(350, 588, 550, 690);
    public static readonly SKRect Basket = new(70, 930, 410, 1110);
    public static readonly SKRect Sleeper = new(116, 880, 356, 1064);
    public static readonly SKRect Bookcase = new(410, 290, 782, FloorY);
    public static readonly SKPoint LeadHook = new(612, 500);
    /// <summary>
    /// DoorSwing is used twice, to widen the door's area on the left and as the swing given to
    /// Doors.FrontDoor; one constant keeps the two equal.
    /// </summary>
    private const float DoorSwing = 96, VacuumY = 1030;

    public static RoomDescription Build()
    {
        var room = new RoomDescription("Day03", 4);
        room.Background("bg_left", LeftBg);
        room.Background("bg_middle", MiddleBg);
        room.Background("bg_right", RightBg);
        // Added before BuildMiddle, whose Place calls refer to digit_0 by name and bring no
        // painter of their own.
        Locks.AddDigitSprites(room);
        BuildLeft(room);
        BuildMiddle(room);
        BuildRight(room);
        return room;
    }

    private static void BuildLeft(RoomDescription room)
    {
        // The number after the area is the layer, rising from back to front: sofa 9, remote 10,
        // cushion 11, dust puff 12. The area is larger than the painted rect, with the most room
        // below.
        room.Scenery("sofa", Left, new SKRect(Sofa.Left - 6, Sofa.Top - 6, Sofa.Right + 6, Sofa.Bottom + 24), 9, "Mrs. Ortiz's teal sofa", c => Textiles.Sofa(c, Sofa, SofaTeal));
        // Lands at (265, 732), inside the cushion's rect and one layer beneath it, so the cushion
        // lies over the remote until it is removed.
        room.ItemPickup("pick_remote", "d3_ykq", Left, new SKPoint(Cushion.MidX + 10, Cushion.Bottom - 26), 104, 10,
            "the TV remote under the cushion: tap to take d3_ykq (its collider enabled once the cushion is gone)", rotation: 62);
        room.Scenery("cushion", Left, SKRect.Inflate(Cushion, 12, 12), 11, "the lumpy cushion (removal: tap and it slides off with a dust puff)",
            c => Textiles.Cushion(c, Cushion, CushionButter, Palette.Terracotta));
        room.Scenery("dust_puff", Left, new SKRect(Cushion.Left - 30, Cushion.Top - 10, Cushion.Right + 30, Cushion.Bottom + 40), 12,
            "the dust puff shown for a moment as the cushion goes", c => Puff(c, new SKRect(Cushion.Left - 20, Cushion.Top, Cushion.Right + 20, Cushion.Bottom + 30)), RoomStage.Later);
        // Sized for what Appliances.Tv draws outside the casing: antennae up to 78 px above it (90
        // allowed) and a shadow down to 50 px below it (60 allowed). The off and on pictures share
        // this area and casing colour, so the set does not jump when they swap.
        var tvArea = new SKRect(Tv.Left - 6, Tv.Top - 90, Tv.Right + 14, Tv.Bottom + 60);
        room.Scenery("tv_off", Left, tvArea, 10, "the old TV, off: drag target, accepts d3_ykq (used up)", c => Appliances.Tv(c, Tv, new SKColor(0xD8, 0x8A, 0x4A), null));
        room.Scenery("tv_on", Left, tvArea, 11, "the TV on, showing \"Puppy Planet\" (the music changes to its cartoon tune)", c => Appliances.Tv(c, Tv, new SKColor(0xD8, 0x8A, 0x4A), PuppyPlanet), RoomStage.Later);
        room.Scenery("biscuit_sit", Left, SKRect.Inflate(SitSpot, 14, 10), 20, "Biscuit sitting still in front of the TV, back to us (he trots here from the basket): tap and he turns",
            c => Pets.BiscuitSitBack(c, SitSpot), RoomStage.Later);
        room.Scenery("biscuit_turned", Left, SKRect.Inflate(SitSpot, 14, 10), 21, "Biscuit turned round, his tag reading 4 7 1",
            c => Pets.BiscuitTurned(c, SitSpot, "4 7 1"), RoomStage.Later);
        // The first name is hidden when the second appears. Without these pairs the sitting
        // Biscuit, the cushion and the dark set would stay on beneath their replacements.
        room.HideWhen("biscuit_sit", "biscuit_turned").HideWhen("cushion", "dust_puff").HideWhen("tv_off", "tv_on");
        // Uses the same sprite name as lantern_right. Both areas are 100 by 290 with the lantern
        // hung 50 px in from the left, so the painting comes out the same in either; change one
        // and the other must match.
        room.Scenery("lantern_left", Left, new SKRect(430, 0, 530, 290), 8, "a paper lantern, lit", c => Lights.Lantern(c, new SKPoint(480, 0), 130, 40, HomePalette.Lantern, true), sprite: "lantern");
    }

    private static void BuildMiddle(RoomDescription room)
    {
        // Reaches x 220 on the left (320 - 96 - 4) to hold the door leaf when it stands open. The
        // shut door uses the same area, so both pictures line up.
        var doorArea = new SKRect(DoorFrame.Left - DoorSwing - 4, DoorFrame.Top - 6, DoorFrame.Right + 22, FloorY + 30);
        room.Scenery("door_closed", Middle, doorArea, 10, "Mrs. Ortiz's front door, shut", c => Doors.FrontDoor(c, DoorFrame, DoorTeal, false, Landing, DoorSwing));
        room.Scenery("door_open", Middle, doorArea, 11, "the door open on the landing: the win", c => Doors.FrontDoor(c, DoorFrame, DoorTeal, true, Landing, DoorSwing), RoomStage.Later);
        room.Scenery("wheel_plate", Middle, SKRect.Inflate(WheelPlate, 14, 14), 12, "the door's three-wheel lock plate; tap the door once the wheels read 4-7-1", c => Locks.WheelPlate(c, WheelPlate, 3));
        // The count of 3 here has to agree with the plate's painter, the loop below and the names
        // in the hide list.
        var slots = Locks.WheelSlots(WheelPlate, 3);
        for (int i = 0; i < 3; i++)
        {
            // A fresh variable for each pass, because the painter lambda captures it. Capturing i
            // instead would leave the lambdas sharing one counter, which stands at 3 after the
            // loop, past the last slot.
            var slot = slots[i];
            room.Scenery($"wheel_{i + 1}", Middle, SKRect.Inflate(slot, 2, 2), 13, $"number wheel {i + 1}: tap steps its digit 0→9→0; code 4-7-1", c => Locks.Wheel(c, slot), sprite: "wheel");
            // Layer 14 puts the digit over its wheel (13), which lies over the plate (12).
            room.Place($"wheel_{i + 1}_digit", "digit_0", Middle, slot.MidX, slot.MidY, 14, $"the digit shown on wheel {i + 1}: swap among digit_0…digit_9");
        }
        // The lock's pictures have higher layers than door_open (11), so they would show on top of
        // the open door unless hidden by name.
        foreach (var name in new[] { "wheel_plate", "wheel_1", "wheel_2", "wheel_3", "wheel_1_digit", "wheel_2_digit", "wheel_3_digit", "door_closed" })
            room.HideWhen(name, "door_open");

        // A small note, 140 by 160, against 552 by 412 for the rect handed to MumNote in the
        // close-up. OrtizNoteDrawing serves both and picks its layout from the shape of the rect
        // it gets.
        var note = new SKRect(110, 370, 250, 530);
        room.Scenery("ortiz_note", Middle, SKRect.Inflate(note, 18, 18), 12, "Mrs. Ortiz's note: tap to read it large", c => Notes.MumNote(c, note, -3, OrtizNoteDrawing));
        room.Closeup("ortiz_note_large", Middle, 600, 460, "Mrs. Ortiz's note large: Biscuit's tag with its three digits, the TV, a clock at four", (c, r) => Notes.MumNote(c, SKRect.Inflate(r, -24, -24), 1, OrtizNoteDrawing));
        room.Scenery("lead_hook", Middle, new SKRect(LeadHook.X - 40, LeadHook.Y - 20, LeadHook.X + 50, LeadHook.Y + 250), 12, "Biscuit's red lead on its hook", LeadOnHook);
        // The lead leaves its hook as the door opens, since biscuit_lead then shows it in
        // Biscuit's mouth.
        room.HideWhen("lead_hook", "door_open");

        // The basket is split so that Biscuit lies in it: back on layer 9, sleeper on 10, front
        // rim on 11. Both halves must keep the same rect or the rim will not meet the back.
        room.Scenery("basket_back", Middle, new SKRect(Basket.Left - 4, Basket.Top - 4, Basket.Right + 4, Basket.Bottom + 14), 9, "Biscuit's basket, its back and cushion",
            c => Pets.Basket(c, Basket, front: false));
        room.Scenery("biscuit_asleep", Middle, Sleeper, 10, "Biscuit curled up asleep, tag hidden: drag target, accepts d3_qiu (used up) and d3_ykq (refused: sniff, sneeze)",
            c => Pets.BiscuitAsleep(c, new SKRect(Sleeper.Left, Sleeper.Top + 40, Sleeper.Right, Sleeper.Bottom - 20)));
        room.Scenery("basket_front", Middle, new SKRect(Basket.Left - 4, Basket.Top - 4, Basket.Right + 4, Basket.Bottom + 14), 11, "the basket's front rim, over Biscuit",
            c => Pets.Basket(c, Basket, front: true));
        // Measured from Sleeper's left edge, where the nose is, and on layer 12 so that the puff
        // shows in front of the basket's rim.
        room.Scenery("sneeze_puff", Middle, new SKRect(Sleeper.Left - 30, Sleeper.Top + 20, Sleeper.Left + 110, Sleeper.Top + 130), 12,
            "a little sneeze puff by Biscuit's nose when he refuses the remote", c => Puff(c, new SKRect(Sleeper.Left - 20, Sleeper.Top + 30, Sleeper.Left + 100, Sleeper.Top + 120)), RoomStage.Later);
        room.Scenery("biscuit_zoom", Middle, new SKRect(420, 930, 680, 1080), 20, "Biscuit awake, zooming round in random dashes (move him; taps do nothing)",
            c => Pets.BiscuitZoom(c, new SKRect(430, 940, 670, 1070)), RoomStage.Later);
        // The painted rect is 160 px wide, the width at which BiscuitWithLead draws at scale 1.
        room.Scenery("biscuit_lead", Middle, new SKRect(380, 836, 560, 1066), 21, "Biscuit by the open door with his lead in his mouth: the win",
            c => BiscuitWithLead(c, new SKRect(390, 846, 550, 1052)), RoomStage.Later);
        // A chain of poses: zooming replaces sleeping, and standing with the lead replaces
        // zooming.
        room.HideWhen("biscuit_asleep", "biscuit_zoom").HideWhen("biscuit_zoom", "biscuit_lead");
        room.Scenery("slippers", Middle, new SKRect(650, 940, 800, 1020), 12, "Mrs. Ortiz's fluffy slippers by the door (what Biscuit chews if time runs out)",
            c => Textiles.Slippers(c, new SKRect(660, 950, 790, 1008), Palette.Rose));
        // Lies within the small rug that MiddleBg paints at x 300–640, y 910–1000, which serves as
        // the doormat.
        var envelope = new SKRect(520, 930, 620, 988);
        room.Scenery("keeper_envelope", Middle, SKRect.Inflate(envelope, 14, 14), 15, "the Keeper's envelope on the doormat (story): tap to read", c => Notes.Envelope(c, envelope, 6));
        room.Closeup("keeper_note", Middle, 560, 640, "the Keeper's note large: a dog, a key tag and the heart-bowed key", (c, r) => Notes.KeeperNote(c, SKRect.Inflate(r, -24, -24), KeeperNoteDrawing));
        room.Scenery("lantern_middle", Middle, new SKRect(600, 0, 700, 290), 8, "a paper lantern, lit", c => Lights.Lantern(c, new SKPoint(650, 0), 130, 40, HomePalette.Lantern, true), sprite: "lantern_short");
    }

    private static void BuildRight(RoomDescription room)
    {
        room.Scenery("bookcase", Right, new SKRect(Bookcase.Left - 4, Bookcase.Top - 10, Bookcase.Right + 14, Bookcase.Bottom + 20), 8, "the bookcase (a red bow on a book: the day's hidden string)", BookcasePainting);
        // The painted rect ends at y 294, a little below the bookcase's top edge at 290, and layer
        // 9 puts Mochi in front of it, so no gap shows between them.
        room.Scenery("mochi", Right, new SKRect(650, 154, 770, 304), 9, "Mochi peeking over the top of the bookcase (tap: a meow)", c => Pets.MochiSitting(c, new SKRect(660, 160, 760, 294)));
        // Shared by the vacuum and the ball. The ball sits at y 972, 8 px above the top of the
        // vacuum's painted rect (980) and one layer in front, so both need the same movement to
        // stay together.
        var start = new SKPoint(220, VacuumY);
        room.Scenery("vacuum", Right, new SKRect(start.X - 110, start.Y - 60, start.X + 110, start.Y + 70), 20,
            "the robot vacuum gliding back and forth (x from here to 4.4 units right and back, for ever)", c => Appliances.Vacuum(c, new SKRect(start.X - 100, start.Y - 50, start.X + 100, start.Y + 56)));
        room.ItemPickup("pick_ball", "d3_qiu", Right, new SKPoint(start.X, start.Y - 58), 96, 21, "the squeaky tennis ball riding on the vacuum (move it with the vacuum): tap to take d3_qiu");
        room.Scenery("lantern_right", Right, new SKRect(180, 0, 280, 290), 8, "a paper lantern, lit", c => Lights.Lantern(c, new SKPoint(230, 0), 130, 40, HomePalette.Lantern, true), sprite: "lantern");
    }

    /// <summary>
    /// Paints the shell that the three backgrounds start from, and must run first because it covers
    /// wall and floor. Neighbouring bands overlap to hide their seams: the wainscot ends at 860
    /// under a skirting that starts at 856, and the boards, painted last, cover the skirting's
    /// final 2 px. The boards' seed comes from the rect's text, so equal rects give the same floor.
    /// </summary>
    private static void Room(SKCanvas c, SKRect r)
    {
        Walls.Paper(c, new SKRect(0, 60, r.Right, 580), Wall, WallStripe, 44);
        Walls.Wainscot(c, new SKRect(0, 580, r.Right, FloorY - 20), Dado, 170);
        Walls.Skirting(c, new SKRect(0, FloorY - 24, r.Right, FloorY + 2), HomePalette.Skirting);
        Walls.Cornice(c, new SKRect(0, 0, r.Right, 60), HomePalette.Ceiling);
        Floors.Boards(c, new SKRect(0, FloorY, r.Right, r.Bottom), Floor, SeededNoise.SeedOf(r.ToString()));
    }

    private static void LeftBg(SKCanvas c, SKRect r)
    {
        Room(c, r);
        Floors.Rug(c, new SKRect(60, FloorY + 80, 800, FloorY + 300), new SKColor(0xE8, 0xC8, 0x8A), Palette.Terracotta, true);
        // A sideboard under the TV, a framed portrait of Biscuit over the sofa, the standing lamp.
        Brush.GroundShadow(c, new SKRect(438, FloorY - 16, 676, FloorY + 16));
        // The top at y 742 carries the television's feet, which end at 740.
        Brush.Fill(c, new SKRect(440, 742, 672, FloorY - 6), 10, Wood, 0.5f);
        Cabinets.DrawerFront(c, new SKRect(456, 770, 548, 830), Palette.Lighten(Wood, 0.1f));
        Cabinets.DrawerFront(c, new SKRect(564, 770, 656, 830), Palette.Lighten(Wood, 0.1f));
        var frame = new SKRect(165, 250, 345, 420);
        Brush.Flat(c, new SKRect(frame.Left + 6, frame.Top + 8, frame.Right + 6, frame.Bottom + 8), 8, Palette.Ink.WithAlpha(60), 6);
        Brush.Fill(c, frame, 8, Palette.Brass, 0.5f);
        var pic = SKRect.Inflate(frame, -16, -16);
        Brush.Gradient(c, pic, new SKColor(0xB8, 0xE0, 0xE8), new SKColor(0xF4, 0xE8, 0xC8));
        // Painted after the frame, and 8 px longer than the picture at the bottom, so Biscuit's
        // lower edge laps onto the 16 px brass border.
        Pets.BiscuitTurned(c, new SKRect(pic.MidX - 46, pic.Top + 20, pic.MidX + 46, pic.Bottom + 8), "");
        Lights.FloorLamp(c, new SKPoint(726, FloorY + 10), 470, HomePalette.Lantern);
        // Comes last in each background so that it tints the furniture as well as the walls.
        Paint.WarmVignette(c, r, 0.28f);
    }

    private static void MiddleBg(SKCanvas c, SKRect r)
    {
        Room(c, r);
        Floors.Rug(c, new SKRect(300, FloorY + 30, 640, FloorY + 120), Palette.Teal, Palette.Terracotta, false);
        // Set to 4, the same hour as the clock in OrtizNoteDrawing, so change both together.
        Pictograms.Clock(c, new SKPoint(730, 300), 46, 4, Palette.InkSoft, 5);
        // Covers the clock's own square, 730 ± 46 by 300 ± 46. At alpha 120 it tints the face
        // while the hands and rim still show through.
        Brush.Oval(c, new SKRect(684, 254, 776, 346), new SKColor(0xFB, 0xF4, 0xE4, 120), 0.3f);
        Paint.WarmVignette(c, r, 0.28f);
    }

    private static void RightBg(SKCanvas c, SKRect r)
    {
        Room(c, r);
        // The window, curtain and light patch are placed by hand to fit: the curtain is 30 px
        // wider than the window on both sides, and the light starts at the window's lower edge, y
        // 600, and slants right across the floor.
        Lights.Window(c, new SKRect(80, 250, 360, 600), night: false, HomePalette.Cabinet);
        Textiles.CurtainOpen(c, new SKRect(50, 220, 390, 700), Palette.Terracotta, Palette.Butter);
        Walls.LightPatch(c, [new(120, 600), new(360, 600), new(560, FloorY + 300), new(200, FloorY + 300)], new SKColor(0xFF, 0xF0, 0xC8), 0.22f);
        Decor.Plant(c, new SKRect(120, FloorY - 60, 190, FloorY + 6), 170, Palette.Leaf);
        Paint.WarmVignette(c, r, 0.28f);
    }

    /// <summary>
    /// Fits Doors.Landing to the two-argument painter that FrontDoor takes, fixing it to daytime.
    /// </summary>
    private static void Landing(SKCanvas c, SKRect r) => Doors.Landing(c, r, night: false);

    private static void BookcasePainting(SKCanvas c)
    {
        var b = Bookcase;
        Brush.GroundShadow(c, new SKRect(b.Left, b.Bottom - 16, b.Right + 10, b.Bottom + 18), 0.35f);
        Brush.Fill(c, b, 10, Wood, 0.5f);
        var inner = new SKRect(b.Left + 20, b.Top + 24, b.Right - 20, b.Bottom - 30);
        Cabinets.Back(c, inner, Wood);
        var colours = new[] { Palette.Terracotta, Palette.Teal, Palette.Butter, new SKColor(0x8E, 0x5C, 0x9A), Palette.Cream, Palette.Leaf };
        // The inside is 536 px high, so a shelf takes 134 and the boards come at y 448, 582, 716
        // and 850, the last on the inner bottom edge. Rows 2 and 3 leave room for a plant and a
        // photo; the other two are filled with books.
        float shelfH = inner.Height / 4f;
        for (int i = 1; i <= 4; i++)
        {
            float y = inner.Top + shelfH * i;
            if (i == 2)
            {
                Decor.Books(c, inner.Left + 6, inner.Left + 190, y - 8, shelfH - 30, 7, colours);
                Decor.Plant(c, new SKRect(inner.Right - 110, y - 60, inner.Right - 50, y - 8), 100, Palette.Leaf);
            }
            else if (i == 3)
            {
                Decor.Books(c, inner.Left + 130, inner.Right - 6, y - 8, shelfH - 30, 9, colours);
                Decor.Photo(c, new SKRect(inner.Left + 14, y - 120, inner.Left + 110, y - 12), false);
            }
            else
                Decor.Books(c, inner.Left + 6, inner.Right - 6, y - 8, shelfH - 30, (uint)(i * 13), colours);
            // Drawn after the row's contents, which stand at y - 8, so the board covers their
            // feet.
            Cabinets.Shelf(c, inner.Left - 4, inner.Right + 4, y - 4, Wood);
        }
        // At (490, 358), which falls on the top row of books: they stand at y 440 and are allowed
        // 104 px of height.
        Decor.RedBow(c, new SKPoint(inner.Left + 60, inner.Top + shelfH - 90), 10);
        Brush.Fill(c, new SKRect(b.Left - 10, b.Top - 8, b.Right + 10, b.Top + 18), 6, Palette.Lighten(Wood, 0.12f), 0.5f);
    }

    private static void LeadOnHook(SKCanvas c)
    {
        Decor.Hook(c, LeadHook, 1.2f);
        var red = Palette.KeeperRed;
        using var loop = new SKPath();
        loop.AddOval(new SKRect(LeadHook.X - 8, LeadHook.Y + 26, LeadHook.X + 32, LeadHook.Y + 92));
        // The wide dark stroke goes first and the 6 px red one over it, leaving a 1.5 px outline
        // on either side. The strap below is done the same way and starts 2 px inside the loop's
        // lower end, so the two join.
        Brush.Stroke(c, loop, Brush.Shade(red), 9);
        Brush.Stroke(c, loop, red, 6);
        using var lead = new SKPath();
        lead.MoveTo(LeadHook.X + 10, LeadHook.Y + 90);
        lead.CubicTo(LeadHook.X + 30, LeadHook.Y + 140, LeadHook.X - 10, LeadHook.Y + 180, LeadHook.X + 12, LeadHook.Y + 216);
        Brush.Stroke(c, lead, Brush.Shade(red), 9);
        Brush.Stroke(c, lead, red, 6);
        Brush.Fill(c, new SKRect(LeadHook.X + 2, LeadHook.Y + 210, LeadHook.X + 22, LeadHook.Y + 232), 4, ItemKit.Steel, 0.5f);
    }

    public static void BiscuitWithLead(SKCanvas c, SKRect r)
    {
        // The strings between the digits matter: char + string joins text and gives "4 7 1",
        // whereas char + char would add numbers.
        Pets.BiscuitTurned(c, r, Code[0] + " " + Code[1] + " " + Code[2]);
        // Scale comes from the width alone, and the lead is measured up from the bottom, so a rect
        // needs roughly the 160 by 206 shape of biscuit_lead. At 80 px wide, s is 0.5 and the red
        // strap 3 px.
        float s = r.Width / 160f;
        using var lead = new SKPath();
        lead.MoveTo(r.MidX - 6 * s, r.Bottom - 112 * s);
        lead.CubicTo(r.MidX - 60 * s, r.Bottom - 80 * s, r.MidX - 70 * s, r.Bottom - 20 * s, r.MidX - 30 * s, r.Bottom);
        Brush.Stroke(c, lead, Brush.Shade(Palette.KeeperRed), 9 * s);
        Brush.Stroke(c, lead, Palette.KeeperRed, 6 * s);
        // Painted last to cover the strap's upper end, which starts inside this piece at 112 * s
        // above the bottom.
        Brush.Fill(c, new SKRect(r.MidX - 14 * s, r.Bottom - 120 * s, r.MidX + 14 * s, r.Bottom - 104 * s), 6 * s, Palette.KeeperRed, 0.4f);
    }

    private static void Puff(SKCanvas c, SKRect r)
    {
        // Seeded from the rect's text, so the same rect gives the same puff, and moving or
        // resizing it reshuffles the discs. The draws go x, y, radius for each disc; an extra draw
        // would shift all that follow. A roll of 0.5 gives a radius of 0.22 of the height.
        var noise = new SeededNoise(SeededNoise.SeedOf(r.ToString()));
        for (int i = 0; i < 9; i++)
        {
            float x = r.Left + noise.NextFloat() * r.Width, y = r.Top + noise.NextFloat() * r.Height, rad = r.Height * (0.14f + noise.NextFloat() * 0.16f);
            Brush.FlatOval(c, new SKRect(x - rad, y - rad, x + rad, y + rad), new SKColor(0xF8, 0xF0, 0xE0, 200), rad * 0.2f);
        }
    }

    /// <summary>"Puppy Planet": a cartoon puppy in a bubble helmet bouncing on a striped planet.</summary>
    public static void PuppyPlanet(SKCanvas c, SKRect g)
    {
        Brush.Gradient(c, g, new SKColor(0x5A, 0x3C, 0xA8), new SKColor(0xE0, 0x6A, 0xB0));
        foreach (var (x, y) in new[] { (0.1f, 0.15f), (0.3f, 0.3f), (0.85f, 0.2f), (0.7f, 0.1f), (0.15f, 0.55f) })
            Doors.Sparkle(c, new SKPoint(g.Left + g.Width * x, g.Top + g.Height * y), 6, Palette.Butter);
        // The centre lies below the picture, so just a cap shows, its top 0.3 of the height above
        // the lower edge. The rest is cut off by the clip that Appliances.Tv sets before calling
        // this painter.
        var planet = new SKPoint(g.MidX, g.Bottom + g.Height * 0.25f);
        Brush.Oval(c, new SKRect(planet.X - g.Width * 0.6f, planet.Y - g.Height * 0.55f, planet.X + g.Width * 0.6f, planet.Y + g.Height * 0.55f), new SKColor(0x6C, 0xD0, 0x9A), 0.5f);
        Brush.Oval(c, new SKRect(g.Right - 54, g.Top + 12, g.Right - 14, g.Top + 52), Palette.Butter, 0.5f);
        // The feet reach 0.74 of the height and the planet begins at 0.70, so the puppy stands
        // slightly into it. His 68 px width is fixed and fits the 90 px glass that Tv leaves.
        var pup = new SKRect(g.MidX - 34, g.Top + g.Height * 0.2f, g.MidX + 34, g.Top + g.Height * 0.74f);
        Pets.BiscuitTurned(c, pup, "");
        // The bubble goes over the puppy at alpha 70, so he shows through, and the same oval is
        // then outlined as its rim.
        Brush.FlatOval(c, new SKRect(pup.MidX - 38, pup.Top - 6, pup.MidX + 38, pup.Top + 64), SKColors.White.WithAlpha(70));
        using var helmet = Brush.Stroke(SKColors.White.WithAlpha(200), 3);
        c.DrawOval(new SKRect(pup.MidX - 38, pup.Top - 6, pup.MidX + 38, pup.Top + 64), helmet);
    }

    private static void OrtizNoteDrawing(SKCanvas c, SKRect r)
    {
        var pen = Notes.MumPen;
        // Three pictures in a row on a wide note, one above another on a tall one.
        bool tall = r.Height > r.Width * 0.9f;
        float line = Math.Max(3, Math.Min(r.Width, r.Height) * 0.025f);
        SKPoint Cell(int i) => tall ? new SKPoint(r.MidX, r.Top + r.Height * (i + 0.5f) / 3f) : new SKPoint(r.Left + r.Width * (i + 0.5f) / 3f, r.MidY);
        // The pictures' half-size, 0.42 of a cell's shorter side: 77 px for a 552 by 412 rect,
        // whose cells are 184 wide. Staying under 0.5 keeps neighbours apart.
        float t = (tall ? Math.Min(r.Width, r.Height / 3f) : Math.Min(r.Width / 3f, r.Height)) * 0.42f;
        var tag = Cell(0);
        using var tagPath = new SKPath();
        tagPath.AddCircle(tag.X, tag.Y, t);
        tagPath.AddCircle(tag.X, tag.Y - t * 0.78f, t * 0.12f);
        Pictograms.Draw(c, tagPath, pen, line);
        for (int i = 0; i < 3; i++)
        {
            // Three empty boxes, each 0.38t wide with gaps of 0.12t, from -0.72t to +0.66t, so
            // they stay inside the tag's circle. They show that the tag carries three digits
            // without giving them away.
            var box = new SKRect(tag.X - t * 0.72f + i * t * 0.5f, tag.Y - t * 0.2f, tag.X - t * 0.34f + i * t * 0.5f, tag.Y + t * 0.3f);
            using var b = new SKPath();
            b.AddRect(box);
            Pictograms.Draw(c, b, pen, line * 0.7f);
        }
        var tv = Cell(1);
        Pictograms.Tv(c, new SKRect(tv.X - t * 0.9f, tv.Y - t * 0.5f, tv.X + t * 0.9f, tv.Y + t * 0.6f), pen, line);
        Pictograms.Clock(c, Cell(2), t * 0.85f, 4, pen, line);
    }

    private static void KeeperNoteDrawing(SKCanvas c, SKRect r)
    {
        var red = Notes.RedPencil;
        Pictograms.Dog(c, new SKPoint(r.Left + r.Width * 0.36f, r.Top + r.Height * 0.42f), r.Width * 0.42f, red, 6);
        using var tag = new SKPath();
        // Sizes are shares of the rect, so the drawing scales with the note. In a 500 px wide rect
        // the tag runs from 170 to 50 px in from the right, with its hole at 110, midway.
        tag.AddRoundRect(new SKRoundRect(new SKRect(r.Right - r.Width * 0.34f, r.Top + r.Height * 0.2f, r.Right - r.Width * 0.1f, r.Top + r.Height * 0.5f), 14, 14));
        tag.AddCircle(r.Right - r.Width * 0.22f, r.Top + r.Height * 0.26f, 7);
        Pictograms.Draw(c, tag, red, 5);
        Pictograms.Digits(c, "3", new SKPoint(r.Right - r.Width * 0.2f, r.Bottom - r.Height * 0.16f), r.Width * 0.2f, red.WithAlpha(220));
    }
}
