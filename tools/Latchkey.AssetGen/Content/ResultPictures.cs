using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms;
using Latchkey.AssetGen.Rooms.Painters;
using SkiaSharp;
using K = Latchkey.AssetGen.Content.PictureKit;

namespace Latchkey.AssetGen.Content;

/// <summary>Each day's result pictures ("d01_win", "d03_lose", …); the UI step packs them into "Sprites/Main/UI1".</summary>
public static partial class ResultPictures
{
    public static IReadOnlyList<PaintedSprite> PaintAll() =>
    [
        new PaintedSprite("d01_win", K.Picture("d01_win", Day01Win)),
        new PaintedSprite("d02_win", K.Picture("d02_win", Day02Win)),
        new PaintedSprite("d03_win", K.Picture("d03_win", Day03Win)),
        new PaintedSprite("d03_lose", K.Picture("d03_lose", Day03Lose)),
    ];

    // The front door open on a sunny landing, the spare key still in the lock, Mochi trotting out first.
    private static void Day01Win(SKCanvas c)
    {
        var room = RoomsGenerator.Room("Day01");
        K.HomeBackdrop(c, 362);
        // The middle of the door frame on its screen.
        var door = new SKPoint(415, 597.5f);
        K.Cluster(c, room, door, new SKPoint(330, 190), 0.6f, "door_open");
        // Sunlight pours from the landing across the floor.
        using (var spill = Brush.Poly(new(278, 362), new(382, 362), new(470, 420), new(200, 420)))
            Brush.Flat(c, spill, Palette.Lamp.WithAlpha(110), 10);
        Brush.Glow(c, new SKPoint(330, 180), 170, new SKColor(0xFF, 0xF4, 0xD0), 0.55f);
        K.Cluster(c, room, new SKPoint(655, 150), new SKPoint(490, 70), 0.7f, "lantern");
        K.Cluster(c, room, new SKPoint(160, 1010), new SKPoint(452, 330), 0.85f, "mochi");
        K.Bitmap(c, Art.Item("d1_hb", 170, -20), new SKPoint(110, 300), 1f);
        foreach (var (x, y, s) in new[] { (60f, 220f, 14f), (176f, 236f, 10f), (520f, 200f, 12f), (150f, 360f, 12f), (420f, 40f, 10f) })
            Doors.Sparkle(c, new SKPoint(x, y), s, Palette.Cream);
    }

    // The hall lit by the torch on its hook, the padlock fallen open at 2-8-5, the door open on the landing.
    private static void Day02Win(SKCanvas c)
    {
        var room = RoomsGenerator.Room("Day02");
        K.View(c, room, 1, new SKRect(0, 330, 750, 892), "door_open", "torch_on_hook");
        Lights.ScreenGlow(c, new SKPoint(490, 230), 250, Palette.Lamp, 0.7f);
        Lights.ScreenGlow(c, new SKPoint(490, 210), 90, SKColors.White, 0.5f);
        Brush.Gradient(c, new SKRect(0, 0, K.Width, 40), new SKColor(0x1E, 0x24, 0x48, 200), new SKColor(0x1E, 0x24, 0x48, 0));
        K.Bitmap(c, room.SpriteNamed("padlock_open").Bitmap, new SKPoint(120, 360), 0.8f);
        K.Bitmap(c, room.SpriteNamed("stars_yellow_glow").Bitmap, new SKPoint(120, 70), 0.55f);
        K.Bitmap(c, room.SpriteNamed("stars_pink_glow").Bitmap, new SKPoint(470, 60), 0.5f);
        foreach (var (x, y, s) in new[] { (60f, 200f, 12f), (520f, 250f, 10f), (300f, 30f, 9f) })
            Doors.Sparkle(c, new SKPoint(x, y), s, Palette.Cream);
    }

    // Biscuit at the open door with his lead in his mouth: walkies!
    private static void Day03Win(SKCanvas c)
    {
        var room = RoomsGenerator.Room("Day03");
        K.View(c, room, 1, new SKRect(40, 360, 815, 941), "door_open", "slippers");
        Lights.ScreenGlow(c, new SKPoint(330, 160), 230, new SKColor(0xFF, 0xF0, 0xC8), 0.6f);
        K.Bitmap(c, room.SpriteNamed("biscuit_lead").Bitmap, new SKPoint(300, 300), 1.1f);
        foreach (var (x, y, s) in new[] { (120f, 80f, 14f), (470f, 110f, 12f), (90f, 300f, 10f), (510f, 330f, 12f), (200f, 40f, 9f) })
            Doors.Sparkle(c, new SKPoint(x, y), s, Palette.Cream);
        Pictograms.Heart(c, new SKPoint(420, 200), 20, Palette.KeeperRed, 4, filled: true);
    }

    // Time ran out: Biscuit has found Mrs. Ortiz's slipper and is very pleased about it.
    private static void Day03Lose(SKCanvas c)
    {
        var room = RoomsGenerator.Room("Day03");
        K.View(c, room, 1, new SKRect(0, 693, 855, 1334), "basket_back", "basket_front");
        var dog = new SKRect(210, 120, 370, 316);
        Pets.BiscuitTurned(c, dog, "");
        // The slipper clamped sideways in his jaws, fluff flying.
        c.Save();
        c.Translate(14, 30);
        c.Scale(0.82f, 0.82f, 290, 210);
        c.RotateDegrees(-12, 290, 210);
        using var slipper = Brush.Blob(0.45f, new(196, 196), new(250, 176), new(390, 186), new(392, 226), new(250, 236), new(200, 228));
        Brush.Fill(c, slipper, Palette.Rose);
        Brush.Oval(c, new SKRect(300, 180, 380, 222), Palette.Lighten(Palette.Rose, 0.35f), 0.6f);
        foreach (var x in new[] { 214f, 230f, 246f })
            Brush.Line(c, new SKPoint(x, 200), new SKPoint(x + 4, 214), Palette.Cream, 3);
        c.Restore();
        var noise = new Common.SeededNoise(3);
        for (int i = 0; i < 12; i++)
        {
            float x = 140 + noise.NextFloat() * 300, y = 60 + noise.NextFloat() * 160, r = 6 + noise.NextFloat() * 10;
            Brush.FlatOval(c, new SKRect(x - r, y - r * 0.8f, x + r, y + r * 0.8f), new SKColor(0xFB, 0xE4, 0xEA, 230), 2);
        }
        K.Bitmap(c, room.SpriteNamed("slippers").Bitmap, new SKPoint(470, 360), 0.8f);
        Pictograms.Clock(c, new SKPoint(490, 80), 40, 12, Palette.TerracottaDeep, 5);
    }
}
