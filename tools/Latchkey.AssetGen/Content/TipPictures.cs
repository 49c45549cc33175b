/*
 * Composes step-by-step solution pictures from room sprites, item art and drawn signs. PaintAll
 * hands the picture kit a name and a painter, and the painter fills the canvas it receives:
 * background first, then the scenes, then numbered badges on top that give the reading order. Day
 * 1 is one continuous scene, while the later days split the canvas into panels, with OrtizPanel
 * supplying the wall and floor for day 3. Positions are literal canvas units, so moving a scene
 * means moving its arrows, taps and badges as well.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Items;
using Latchkey.AssetGen.Rooms;
using Latchkey.AssetGen.Rooms.Painters;
using SkiaSharp;
using K = Latchkey.AssetGen.Content.PictureKit;

namespace Latchkey.AssetGen.Content;

/// <summary>The answer pictures of "Sprites/Tip" ("dNN_tipN"), each a day's solution told in pictures.</summary>
public static partial class TipPictures
{
    /// <summary>
    /// This is an iterator: a picture is requested only when the caller reaches it, and enumerating
    /// the result a second time requests them all again.
    /// </summary>
    public static IEnumerable<PaintedSprite> PaintAll()
    {
        yield return new PaintedSprite("d01_tip1", K.Picture("d01_tip1", Day01Tip));
        yield return new PaintedSprite("d02_tip1", K.Picture("d02_tip1", Day02Tip));
        yield return new PaintedSprite("d03_tip1", K.Picture("d03_tip1", Day03Tip1));
        yield return new PaintedSprite("d03_tip2", K.Picture("d03_tip2", Day03Tip2));
    }

    // Open the high cabinet, hook the red string with the drawer's hanger; the key drops to the lower shelf.
    private static void Day01Tip(SKCanvas c)
    {
        var room = RoomsGenerator.Room("Day01");
        K.Backdrop(c, HomePalette.Wall, HomePalette.Floor, 350);
        // The middles of the drawer slot and the cabinet body on their screen.
        var drawer = new SKPoint(655, 769);
        // The first point is a place on the room's own screen and the second is where it lands in
        // the picture, so the named sprites keep their arrangement while they shrink or grow
        // together. Here the slot's middle (655, 769) goes to (118, 250).
        K.Cluster(c, room, drawer, new SKPoint(118, 250), 1.15f, "hall_table", "drawer_open", "pick_hanger");
        var cabinet = new SKPoint(160, 325);
        // This group has its own anchor and scale, 0.86 against 1.15 for the drawer, so an offset
        // measured in one half does not carry over to the other.
        K.Cluster(c, room, cabinet, new SKPoint(390, 196), 0.86f, "cabinet_open", "string_end", "hat_boxes", "hanger_hooked", "key_on_shelf");
        // The solid arrow carries the hanger from the drawer to the cabinet; the dashed one
        // follows the key's fall from y 118 to y 262.
        K.Arrow(c, new SKPoint(150, 232), new SKPoint(372, 226), 0.22f);
        K.Arrow(c, new SKPoint(468, 118), new SKPoint(458, 262), -0.25f, dashed: true);
        K.Badge(c, new SKPoint(54, 190), 1);
        K.Badge(c, new SKPoint(300, 56), 2);
        K.Badge(c, new SKPoint(512, 300), 3);
    }

    // Hang one torch on the hook, shine the other at the ceiling stars, read its rings in the moonlight: 2-8-5.
    private static void Day02Tip(SKCanvas c)
    {
        var room = RoomsGenerator.Room("Day02");
        var night = new SKColor(0x2E, 0x36, 0x66);
        // Three panels, 176 wide with gaps of 8: 8 to 184, 192 to 368 and 376 to 552. The scenes
        // below use absolute canvas positions, not offsets from these rectangles, so both must
        // change together.
        var panels = new[] { new SKRect(8, 8, 184, 412), new SKRect(192, 8, 368, 412), new SKRect(376, 8, 552, 412) };
        Brush.Gradient(c, new SKRect(0, 0, K.Width, K.Height), new SKColor(0x1E, 0x24, 0x48), new SKColor(0x2A, 0x30, 0x5A));
        K.Panel(c, panels[0], night, cc =>
        {
            // The pool of light goes down before the sprites so that it lies behind the hook and
            // torch.
            Lights.WarmPool(cc, new SKPoint(104, 230), 130);
            K.Cluster(cc, room, new SKPoint(652, 540), new SKPoint(104, 150), 1.1f, "hook_empty", "torch_on_hook");
            K.Bitmap(cc, Art.Item("d_sdt", 80), new SKPoint(60, 330), 1f);
            K.Arrow(cc, new SKPoint(70, 284), new SKPoint(104, 214), -0.2f);
        });
        K.Panel(c, panels[1], night, cc =>
        {
            var lens = new SKPoint(280, 300);
            K.Bitmap(cc, room.SpriteNamed("stars_pink_glow").Bitmap, new SKPoint(240, 90), 0.62f);
            K.Bitmap(cc, room.SpriteNamed("stars_blue_glow").Bitmap, new SKPoint(330, 60), 0.62f);
            K.Bitmap(cc, room.SpriteNamed("stars_yellow_glow").Bitmap, new SKPoint(306, 150), 0.5f);
            Pictograms.Beam(cc, lens, 190, 0, Palette.Lamp);
            // Painted after the beam and centred 44 below the lens point, so the torch covers the
            // place where the beam starts.
            K.Bitmap(cc, Art.Item("d_sdt", 96), new SKPoint(lens.X, lens.Y + 44), 1f);
        });
        K.Panel(c, panels[2], night, cc =>
        {
            Pictograms.Moon(cc, new SKPoint(500, 60), 26, new SKColor(0xF4, 0xF2, 0xDE), 5);
            Lights.Halo(cc, new SKRect(392, 150, 536, 250), new SKColor(0xE0, 0xEC, 0xFF));
            K.Bitmap(cc, room.SpriteNamed("torch_rings_closeup").Bitmap, new SKPoint(464, 196), 0.26f);
            // Paired by index with the digits "285" in the loop: blue is 2, yellow is 8 and pink
            // is 5. Reordering either one alone would tell the player a wrong code.
            var colours = new[] { HomePalette.StarBlue, HomePalette.StarYellow, HomePalette.StarPink };
            for (int i = 0; i < 3; i++)
            {
                // Tiles are 44 wide at a step of 50, giving 392 to 436, 442 to 486 and 492 to 536,
                // which together match the width of the halo above them. The coloured border
                // reaches 4 past its tile, so the second one starts at 438 and stays clear of the
                // first tile's edge at 436.
                var tile = new SKRect(392 + i * 50, 300, 436 + i * 50, 356);
                Brush.Fill(c, SKRect.Inflate(tile, 4, 4), 10, colours[i], 0.5f);
                Brush.Fill(c, tile, 8, Palette.Cream, 0.4f);
                ItemKit.Glyphs(c, "285"[i].ToString(), new SKPoint(tile.MidX, tile.MidY), 38, Palette.Ink);
            }
        });
        // Badges come after the panels so that nothing covers them, and sit 28 in from each
        // panel's left and top edges: 8 + 28, 192 + 28, 376 + 28.
        K.Badge(c, new SKPoint(36, 36), 1);
        K.Badge(c, new SKPoint(220, 36), 2);
        K.Badge(c, new SKPoint(404, 36), 3);
    }

    /// <summary>
    /// Wraps a scene so that the floor is painted inside the panel before the scene's own sprites.
    /// The floor starts 62 percent of the way down: for a panel from 8 to 412 that is 8 + 404 *
    /// 0.62, about y 258.
    /// </summary>
    private static void OrtizPanel(SKCanvas c, SKRect panel, Action<SKCanvas> inside) => K.Panel(c, panel, HomePalette.OrtizWall, cc =>
    {
        Brush.Gradient(cc, new SKRect(panel.Left, panel.Top + panel.Height * 0.62f, panel.Right, panel.Bottom), HomePalette.OrtizFloor, Palette.Lighten(HomePalette.OrtizFloor, 0.1f));
        inside(cc);
    });

    // Catch the ball on the robot vacuum, find the remote under the cushion, give Biscuit the ball.
    private static void Day03Tip1(SKCanvas c)
    {
        var room = RoomsGenerator.Room("Day03");
        var panels = new[] { new SKRect(8, 8, 184, 412), new SKRect(192, 8, 368, 412), new SKRect(376, 8, 552, 412) };
        Brush.Gradient(c, new SKRect(0, 0, K.Width, K.Height), HomePalette.OrtizWallStripe, HomePalette.OrtizWall);
        OrtizPanel(c, panels[0], cc =>
        {
            K.Cluster(cc, room, new SKPoint(220, 1000), new SKPoint(96, 300), 0.72f, "vacuum", "pick_ball");
            K.Arrow(cc, new SKPoint(40, 370), new SKPoint(160, 370), 0f, dashed: true);
            K.Tap(cc, new SKPoint(96, 264), 46);
        });
        OrtizPanel(c, panels[1], cc =>
        {
            K.Cluster(cc, room, new SKPoint(255, 696), new SKPoint(280, 300), 0.66f, "sofa", "pick_remote");
            K.Bitmap(cc, room.SpriteNamed("cushion").Bitmap, new SKPoint(284, 150), 0.6f);
            // Shares the cushion's centre, so the tap mark stays on the cushion only if both
            // points move together; the arrow then leads down to the sofa where the remote lies.
            K.Tap(cc, new SKPoint(284, 150), 64);
            K.Arrow(cc, new SKPoint(250, 206), new SKPoint(276, 282), 0.2f);
        });
        OrtizPanel(c, panels[2], cc =>
        {
            // This panel reads downwards: the ball at y 110, the sleeping dog at 266, then the
            // woken dog at 360, with the arrow joining the first two.
            K.Bitmap(cc, Art.Item("d3_qiu", 80), new SKPoint(420, 110), 1f);
            K.Arrow(cc, new SKPoint(440, 156), new SKPoint(470, 218), -0.2f);
            var sleeper = room.SpriteNamed("biscuit_asleep").Bitmap;
            K.Bitmap(cc, sleeper, new SKPoint(470, 266), 0.62f);
            K.Bitmap(cc, room.SpriteNamed("biscuit_zoom").Bitmap, new SKPoint(464, 360), 0.62f);
        });
        K.Badge(c, new SKPoint(36, 36), 1);
        K.Badge(c, new SKPoint(220, 36), 2);
        K.Badge(c, new SKPoint(404, 36), 3);
    }

    // Switch the TV on; Biscuit sits still and his tag gives 4-7-1.
    private static void Day03Tip2(SKCanvas c)
    {
        var room = RoomsGenerator.Room("Day03");
        // Two panels of 268 instead of three; the second one's middle is x 418, which centres both
        // the dog and the code under him.
        var panels = new[] { new SKRect(8, 8, 276, 412), new SKRect(284, 8, 552, 412) };
        Brush.Gradient(c, new SKRect(0, 0, K.Width, K.Height), HomePalette.OrtizWallStripe, HomePalette.OrtizWall);
        OrtizPanel(c, panels[0], cc =>
        {
            K.Cluster(cc, room, new SKPoint(551, 700), new SKPoint(150, 176), 0.62f, "tv_on", "biscuit_sit");
            K.Bitmap(cc, Art.Item("d3_ykq", 90), new SKPoint(56, 100), 1f);
            K.Arrow(cc, new SKPoint(80, 136), new SKPoint(120, 150), -0.3f);
        });
        OrtizPanel(c, panels[1], cc =>
        {
            K.Bitmap(cc, room.SpriteNamed("biscuit_turned").Bitmap, new SKPoint(418, 200), 1f);
            K.Code(cc, new SKPoint(418, 356), "471", 50);
        });
        K.Badge(c, new SKPoint(36, 36), 1);
        K.Badge(c, new SKPoint(312, 36), 2);
    }
}
