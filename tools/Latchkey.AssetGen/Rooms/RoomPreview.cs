/*
 * Composes a room's screens side by side into PNG files, one per view. The public Write stops at
 * once when the context has no sheet folder; otherwise it calls the private Write twice, each time
 * with a filter that picks the shown pieces. Pixels and positions come from the RoomDescription,
 * which is only read.
 */
using Latchkey.AssetGen.Common;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms;

/// <summary>
/// Review pictures of a composed room (backgrounds with every sprite placed from the description), at
/// the start and with every later piece shown, written beside the contact sheets when a run asks for them.
/// </summary>
public static class RoomPreview
{
    public static void Write(GeneratorContext context, RoomDescription room)
    {
        if (context.SheetFolder is not { } folder)
            return;
        Write(folder, room, "start", p => p.Stage == RoomStage.Start);
        Write(folder, room, "later", p => p.Stage != RoomStage.Closeup);
    }

    private static void Write(string folder, RoomDescription room, string suffix, Func<RoomPiece, bool> shown)
    {
        int w = room.ScreenWidth;
        // Gaps of 8 pixels lie only between screens: three of 750 give 2250 + 16 = 2266.
        using var sheet = Png.NewBitmap(w * room.Screens.Count + 8 * (room.Screens.Count - 1), RoomDescription.ScreenHeight);
        using (var c = new SKCanvas(sheet))
        {
            c.Clear(new SKColor(0x30, 0x30, 0x34));
            for (int i = 0; i < room.Screens.Count; i++)
            {
                c.Save();
                c.Translate(i * (w + 8), 0);
                c.ClipRect(new SKRect(0, 0, w, RoomDescription.ScreenHeight));
                c.DrawBitmap(room.SpriteNamed(room.Screens[i]).Bitmap, 0, 0);
                // Collected over all screens, so a piece can be hidden by an object on another
                // one.
                var visible = room.Pieces.Where(shown).Select(p => p.Object).ToHashSet();
                var pieces = room.Pieces.Where(p => p.Screen == i && shown(p) && (p.HideWhen == null || !visible.Contains(p.HideWhen)))
                    .Select((p, index) => (p, index)).OrderBy(t => t.p.Order).ThenBy(t => t.index);
                using var paint = new SKPaint { IsAntialias = true };
                foreach (var (p, _) in pieces)
                {
                    var s = room.SpriteNamed(p.Sprite);
                    var size = room.ShownSize(p.Sprite);
                    // Pivot.Y counts up from the sprite's bottom while y runs down: pivot 0.25 on
                    // a 100-pixel height puts top 75 above At.Y.
                    float left = p.At.X - s.Pivot.X * size.Width, top = p.At.Y - (1 - s.Pivot.Y) * size.Height;
                    c.DrawBitmap(s.Bitmap, new SKRect(left, top, left + size.Width, top + size.Height), paint);
                }
                c.Restore();
            }
        }
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, $"Room_{room.Level}_{suffix}.png"), Png.Encode(sheet));
    }
}
