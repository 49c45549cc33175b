using Latchkey.AssetGen.Rooms.Catalogue;
using Latchkey.AssetGen.Rooms.Painters;
using SkiaSharp;
using K = Latchkey.AssetGen.Content.PictureKit;

namespace Latchkey.AssetGen.Content;

/// <summary>
/// The painters of a day's answer, result and card pictures that draw its own room: pieces where they
/// belong, a window onto a screen, a sprite, an item's picture. The room is the day being painted.
/// </summary>
public static partial class PicturePainters
{
    [Painter("pieces of the day's room at their places about a point of their screen (anchor), scaled and moved to 'to'", PicturesOnly = true)]
    public static void RoomPieces(SKCanvas c, string[] pieces, SKPoint anchor, SKPoint to, float scale) =>
        K.Cluster(c, PictureRoom.Current, anchor, to, scale, pieces);

    [Painter("a window onto one of the day's screens: its 'source' part filling the picture's width, with the named pieces", PicturesOnly = true)]
    public static void RoomView(SKCanvas c, int screen, SKRect source, string[] pieces) =>
        K.View(c, PictureRoom.Current, screen, source, pieces);

    [Painter("one sprite of the day's room centred on a point, scaled", PicturesOnly = true)]
    public static void RoomSprite(SKCanvas c, string sprite, SKPoint centre, float scale) =>
        K.Bitmap(c, PictureRoom.Sprite(sprite).Bitmap, centre, scale);

    [Painter("an item kind's own picture, 'size' pixels square, centred on a point, turned 'rotation' degrees")]
    public static void ItemPicture(SKCanvas c, string kind, int size, SKPoint centre, float rotation = 0f)
    {
        using var picture = Art.Item(kind, size, rotation);
        K.Bitmap(c, picture, centre, 1f);
    }
}
