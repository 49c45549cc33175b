using SkiaSharp;

namespace Latchkey.AssetGen.Rooms;

/// <summary>Flat 3C and the home days' colours: butter walls, cream woodwork, terracotta and teal.</summary>
public static class HomePalette
{
    public static readonly SKColor Wall = new(0xF1, 0xD6, 0x8C);
    public static readonly SKColor WallStripe = new(0xFB, 0xEB, 0xC2);
    public static readonly SKColor Wainscot = new(0x6F, 0xAE, 0xA4);
    public static readonly SKColor Skirting = new(0xF3, 0xE6, 0xCC);
    public static readonly SKColor Ceiling = new(0xF7, 0xEC, 0xD2);
    public static readonly SKColor Floor = new(0xC0, 0x84, 0x56);
    public static readonly SKColor Door = new(0xC8, 0x68, 0x4A);
    public static readonly SKColor Cabinet = new(0xEF, 0xE2, 0xC8);
    public static readonly SKColor Wood = new(0xC2, 0x86, 0x50);
    public static readonly SKColor Raincoat = new(0xE8, 0xB8, 0x3A);
    public static readonly SKColor Rug = new(0x3F, 0x8C, 0x86);
    public static readonly SKColor RugBorder = new(0xD9, 0x71, 0x4E);
    public static readonly SKColor Lantern = new(0xFA, 0xEA, 0xCF);

    // The ceiling's star stickers and the rings on day 2's torch.
    public static readonly SKColor StarPink = new(0xF4, 0x8C, 0xB8);
    public static readonly SKColor StarBlue = new(0x6C, 0xB4, 0xF0);
    public static readonly SKColor StarYellow = new(0xF8, 0xD8, 0x4A);

    // Mrs. Ortiz's living room (2B): apricot walls, teal sofa and door, butter cushion.
    public static readonly SKColor OrtizWall = new(0xEE, 0xB8, 0x8C);
    public static readonly SKColor OrtizWallStripe = new(0xFA, 0xE2, 0xC4);
    public static readonly SKColor OrtizDado = new(0xF4, 0xE6, 0xCC);
    public static readonly SKColor OrtizFloor = new(0xA8, 0x6E, 0x48);
    public static readonly SKColor OrtizWood = new(0xB0, 0x74, 0x44);
    public static readonly SKColor SofaTeal = new(0x3F, 0x8C, 0x86);
    public static readonly SKColor DoorTeal = new(0x2F, 0x72, 0x7A);
    public static readonly SKColor CushionButter = new(0xF2, 0xC4, 0x4E);
}
