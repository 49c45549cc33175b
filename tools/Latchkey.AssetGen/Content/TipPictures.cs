using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms;
using SkiaSharp;
using K = Latchkey.AssetGen.Content.PictureKit;

namespace Latchkey.AssetGen.Content;

/// <summary>The answer pictures of "Sprites/Tip" ("dNN_tipN"), each a day's solution told in pictures.</summary>
public static partial class TipPictures
{
    public static IEnumerable<PaintedSprite> PaintAll()
    {
        yield return new PaintedSprite("d01_tip1", K.Picture("d01_tip1", Day01Tip));
    }

    // Open the high cabinet, hook the red string with the drawer's hanger; the key drops to the lower shelf.
    private static void Day01Tip(SKCanvas c)
    {
        var room = RoomsGenerator.Room("Day01");
        K.Backdrop(c, HomePalette.Wall, HomePalette.Floor, 350);
        var drawer = new SKPoint(Day01.DrawerSlot.MidX, Day01.DrawerSlot.MidY);
        K.Cluster(c, room, drawer, new SKPoint(118, 250), 1.15f, "hall_table", "drawer_open", "pick_hanger");
        var cabinet = new SKPoint(Day01.CabinetBody.MidX, Day01.CabinetBody.MidY);
        K.Cluster(c, room, cabinet, new SKPoint(390, 196), 0.86f, "cabinet_open", "string_end", "hat_boxes", "hanger_hooked", "key_on_shelf");
        K.Arrow(c, new SKPoint(150, 232), new SKPoint(372, 226), 0.22f);
        K.Arrow(c, new SKPoint(468, 118), new SKPoint(458, 262), -0.25f, dashed: true);
        K.Badge(c, new SKPoint(54, 190), 1);
        K.Badge(c, new SKPoint(300, 56), 2);
        K.Badge(c, new SKPoint(512, 300), 3);
    }
}
