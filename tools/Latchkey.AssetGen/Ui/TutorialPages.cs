/*
 * Paints the tutorial sprites of one language per call of Sprites, each when the caller asks for
 * it. Page builds the shared frame: card, clipped room, border and caption; the scene passed to it
 * draws only what is special to that page. A scene places its objects from the edges of the
 * picture rectangle it receives and shares Finger, Ring and Key with the others. It ends with the
 * hand, so that the gesture lies on top.
 */
using Latchkey.AssetGen.Common;
using SkiaSharp;

namespace Latchkey.AssetGen.Ui;

/// <summary>
/// The tutorial: four pages (a small illustrated room scene above a caption) and its buttons, in
/// Chinese ("…_zh", swapped in by the language step) and English ("…_en", the scene's defaults).
/// </summary>
public static class TutorialPages
{
    private const int W = 600, H = 520;

    /// <summary>
    /// The language decides how text is painted, while the flag decides which words are taken, so
    /// the caller has to pass two that agree. The suffix becomes the end of each sprite name, and
    /// the atlas pages look sprites up by those names.
    /// </summary>
    public static IEnumerable<PaintedSprite> Sprites(string suffix, TextLanguage lang, bool chinese)
    {
        string Pick((string Zh, string En) w) => chinese ? w.Zh : w.En;
        yield return Page("xszd_yxsm_" + suffix, Pick(Words.HowToPlay), lang, TapScene);
        yield return Page("xszd_drag_" + suffix, Pick(Words.Drag), lang, DragScene);
        yield return Page("xszd_yxts_" + suffix, Pick(Words.HintEtc), lang, HintScene);
        yield return Page("xszd_xygcj_" + suffix, Pick(Words.MoveRoom), lang, MoveScene);
        // The grain key leaves the suffix out, so the button has the same key in both languages.
        // The pages are seeded with their full name instead.
        yield return new PaintedSprite("xszd_close_" + suffix, UiKit.Button(280, 116, Swatch.Butter, Pick(Words.CloseTutorial), lang, grainKey: "xszd_close"));
        yield return new PaintedSprite("xszd_ok_" + suffix, UiKit.Button(260, 116, Swatch.Butter, Pick(Words.Ok), lang, grainKey: "xszd_ok"));
        yield return new PaintedSprite("xszd_hddj_" + suffix, TitlePainter.RibbonTitle(Pick(Words.GotItem), lang, Swatch.Terracotta, 520, 130));
        yield return new PaintedSprite("xszd_title_" + suffix, TitlePainter.RibbonTitle(Pick(Words.TutorialTitle), lang, Swatch.Teal, 460, 124));
        // This name starts with "yxcg_", not "xszd_", so the page builder's prefix search for
        // tutorial pages passes it by; the result page takes it by name.
        yield return new PaintedSprite("yxcg_next_" + suffix, UiKit.Button(300, 120, Swatch.Butter, Pick(Words.Next), lang, Icons.White(Icons.Play), grainKey: "yxcg_next"));
    }

    private static PaintedSprite Page(string name, string caption, TextLanguage lang, Action<SKCanvas, SKRect> scene)
    {
        var bitmap = Paint.Bitmap(W, H, c =>
        {
            var card = new SKRect(10, 8, W - 10, H - 18);
            Paint.SoftShadow(c, card, 36, 12);
            Paint.RoundRect(c, card, 36, Palette.Cream, Palette.CreamDeep);
            var pic = new SKRect(36, 30, W - 36, 330);
            // Room and scene are drawn under a rounded clip, so they may use square corners and
            // run over the edge. The restore has to come before the border, or the clip would cut
            // away the outer half of its stroke.
            c.Save();
            using (var clip = new SKPath())
            {
                clip.AddRoundRect(pic, 26, 26);
                c.ClipPath(clip, antialias: true);
                MiniRoom(c, pic);
                scene(c, pic);
            }
            c.Restore();
            Paint.RoundRectStroke(c, pic, 26, Palette.Darken(Palette.CreamDeep, 0.25f), 4);
            TextPainter.Draw(c, caption, lang, new SKRect(40, 346, W - 40, H - 34), new TextStyle(Palette.Ink) { LineHeight = 1.3f }, 38, 24);
        });
        Paint.PaperGrain(bitmap, SeededNoise.SeedOf(name), 0.025f);
        return new PaintedSprite(name, bitmap);
    }

    /// <summary>A tiny room: butter wall, terracotta floor, a window of teal sky.</summary>
    private static void MiniRoom(SKCanvas c, SKRect r)
    {
        Paint.RoundRect(c, r, 0, Palette.Lighten(Palette.Butter, 0.35f), Palette.Butter);
        // The floor is painted over the lower 32% of the wall: in the 300 px high picture it
        // starts 204 px down.
        var floor = new SKRect(r.Left, r.Top + r.Height * 0.68f, r.Right, r.Bottom);
        Paint.RoundRect(c, floor, 0, Palette.Lighten(Palette.Terracotta, 0.2f), Palette.Terracotta);
        var window = new SKRect(r.Left + r.Width * 0.62f, r.Top + 26, r.Left + r.Width * 0.9f, r.Top + 130);
        // The frame is the pane's rectangle grown by 8 px, painted first so that the pane leaves
        // it visible as a border.
        Paint.RoundRect(c, SKRect.Inflate(window, 8, 8), 12, Palette.Cream, Palette.CreamDeep, 6);
        Paint.RoundRect(c, window, 6, Palette.TealLight, Palette.Teal);
        using var bar = new SKPaint { Color = Palette.Cream, StrokeWidth = 6 };
        c.DrawLine(window.MidX, window.Top, window.MidX, window.Bottom, bar);
        c.DrawLine(window.Left, window.MidY, window.Right, window.MidY, bar);
        // The vignette comes last in the room but before the scene, so it shades the walls and not
        // the objects added later.
        Paint.WarmVignette(c, r, 0.3f);
    }

    private static void Finger(SKCanvas c, SKPoint tip, float angle = -20)
    {
        c.Save();
        c.Translate(tip.X, tip.Y);
        // The fingertip is the origin, so any angle keeps it on its target. A negative angle
        // swings the hand to the lower right and a positive one to the lower left, which suits
        // targets near the right edge.
        c.RotateDegrees(angle);
        using var hand = new SKPath();
        hand.AddRoundRect(new SKRect(-14, 0, 14, 70), 14, 14);
        hand.AddRoundRect(new SKRect(-24, 40, 30, 110), 22, 22);
        // Finger and palm overlap between y 40 and 70. Merging them keeps the outline from
        // crossing the inside of the hand. Simplify gives null when it fails, and the copy then
        // stands in, so there is a separate path to dispose either way.
        using var merged = hand.Simplify() ?? new SKPath(hand);
        Paint.Fill(c, merged, new SKColor(0xFF, 0xDC, 0xC0));
        Paint.Outline(c, merged, Palette.Ink, 4);
        c.Restore();
    }

    private static void Ring(SKCanvas c, SKPoint at)
    {
        // The inner ring is the stronger one and the outer is about half transparent, so the tap
        // seems to fade as it spreads.
        Paint.CircleStroke(c, at, 22, new SKColor(255, 255, 255, 0xE0), 5);
        Paint.CircleStroke(c, at, 36, new SKColor(255, 255, 255, 0x80), 3);
    }

    private static void Key(SKCanvas c, SKPoint at, float size)
    {
        var b = new SKRect(at.X - size / 2, at.Y - size / 2, at.X + size / 2, at.Y + size / 2);
        // The outline is drawn first and the brass shape over it, leaving the outer part of the
        // ink as a rim.
        using (var outline = Icons.HeartKey(b))
            Paint.Outline(c, outline, Palette.Ink, 6);
        Icons.Draw(c, Icons.HeartKey(b), Palette.Brass);
    }

    private static void TapScene(SKCanvas c, SKRect r)
    {
        // A drawer chest; the finger taps its drawer.
        var chest = new SKRect(r.Left + 60, r.Top + 120, r.Left + 260, r.Top + 250);
        Paint.RoundRect(c, chest, 12, Palette.Lighten(Palette.Teal, 0.1f), Palette.TealDeep, 8);
        for (int i = 0; i < 2; i++)
        {
            // The drawers are 48 px high and set 56 apart, which leaves a gap of 8.
            var d = new SKRect(chest.Left + 14, chest.Top + 14 + i * 56, chest.Right - 14, chest.Top + 62 + i * 56);
            Paint.RoundRect(c, d, 8, Palette.Lighten(Palette.TealLight, 0.2f), Palette.Teal);
            Paint.Circle(c, new SKPoint(d.MidX, d.MidY), 7, Palette.Lighten(Palette.Brass, 0.3f), Palette.BrassDeep);
        }
        // At 38 px down this is the middle of the upper drawer (14 + 24), and 20 px to the right
        // keeps the tap beside the knob.
        var tap = new SKPoint(chest.MidX + 20, chest.Top + 38);
        Ring(c, tap);
        Finger(c, tap);
    }

    private static void DragScene(SKCanvas c, SKRect r)
    {
        // A door with a keyhole; a key travels from a slot of the bar to it along a dotted path.
        var door = new SKRect(r.Left + 70, r.Top + 30, r.Left + 230, r.Top + 280);
        Paint.RoundRect(c, door, 10, Palette.Lighten(Palette.TerracottaDeep, 0.15f), Palette.TerracottaDeep, 8);
        Paint.Circle(c, new SKPoint(door.Right - 30, door.MidY), 10, Palette.Lighten(Palette.Brass, 0.3f), Palette.BrassDeep);
        var bar = new SKRect(r.Left + 300, r.Bottom - 86, r.Right - 20, r.Bottom - 10);
        Paint.RoundRect(c, bar, 18, Palette.Darken(Palette.Terracotta, 0.1f), Palette.TerracottaDeep, 6);
        var slot = new SKRect(bar.Left + 12, bar.Top + 10, bar.Left + 68, bar.Bottom - 10);
        Paint.RoundRect(c, slot, 10, Palette.Cream, Palette.CreamDeep);
        using (var path = new SKPath())
        {
            path.MoveTo(slot.MidX, slot.Top);
            path.QuadTo(slot.MidX - 40, door.MidY - 80, door.Right - 30, door.MidY - 6);
            // Dashes of 0.1 px with round caps on a 6 px stroke come out as round dots, one about
            // every 16 px.
            using var dots = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Palette.White, StrokeCap = SKStrokeCap.Round, PathEffect = SKPathEffect.CreateDash([0.1f, 16], 0) };
            c.DrawPath(path, dots);
        }
        // The key's place is worked out apart from the curve: it stands at (326, 155), close to
        // the curve's midpoint near (321, 161). Whoever moves the slot, the door or the bend has
        // to move the key as well.
        var keyAt = new SKPoint(door.Right + 60, door.MidY - 30);
        Key(c, keyAt, 90);
        Finger(c, new SKPoint(keyAt.X + 10, keyAt.Y + 16), -10);
    }

    private static void HintScene(SKCanvas c, SKRect r)
    {
        // The top bar with the hint bulb glowing; a finger taps it.
        var bar = new SKRect(r.Left, r.Top, r.Right, r.Top + 84);
        Paint.RoundRect(c, bar, 0, Palette.Lighten(Palette.Teal, 0.25f), Palette.Teal);
        var bulbAt = new SKPoint(r.Right - 70, r.Top + 42);
        // The blurred circle is wider than the disc painted over it, 48 against 34, so only a halo
        // remains around the button.
        using (var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xE3, 0x8A, 0xC0), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16) })
            c.DrawCircle(bulbAt, 48, glow);
        Paint.Circle(c, bulbAt, 34, Palette.Lighten(Palette.Butter, 0.25f), Palette.ButterDeep, 6);
        Icons.Draw(c, Icons.Bulb(new SKRect(bulbAt.X - 28, bulbAt.Y - 28, bulbAt.X + 28, bulbAt.Y + 28)), Palette.White);
        Ring(c, bulbAt);
        Finger(c, new SKPoint(bulbAt.X - 4, bulbAt.Y + 14), 25);
        // A puzzled face of a drawer lock in the room: what the hint helps with.
        var lockBox = new SKRect(r.Left + 90, r.Top + 140, r.Left + 250, r.Top + 260);
        Paint.RoundRect(c, lockBox, 18, Palette.Lighten(Palette.Slate, 0.3f), Palette.Slate, 8);
        for (int i = 0; i < 3; i++)
        {
            // Three wheels of 38 px at steps of 46 fill the 160 px box, with 16 px left free on
            // one side and 14 on the other.
            var wheel = new SKRect(lockBox.Left + 16 + i * 46, lockBox.Top + 26, lockBox.Left + 54 + i * 46, lockBox.Bottom - 26);
            Paint.RoundRect(c, wheel, 8, Palette.Cream, Palette.CreamDeep);
            TextPainter.Draw(c, "?", TextLanguage.English, wheel, new TextStyle(Palette.InkSoft), 44, 20);
        }
    }

    private static void MoveScene(SKCanvas c, SKRect r)
    {
        // Two round arrows at the room's sides, the right one tapped; a glimpse of the next room.
        var left = new SKPoint(r.Left + 50, r.MidY + 10);
        var right = new SKPoint(r.Right - 50, r.MidY + 10);
        // The direction, -1 or 1, is handed to the arrow icon, so one loop paints both buttons
        // from the same measures.
        foreach (var (p, dir) in new[] { (left, -1), (right, 1) })
        {
            Paint.Circle(c, p, 34, Palette.White, Palette.CreamDeep, 6);
            Icons.Draw(c, Icons.Arrow(new SKRect(p.X - 30, p.Y - 30, p.X + 30, p.Y + 30), dir), Palette.TealDeep);
        }
        // A plant in the middle so the room reads as a room.
        var pot = new SKRect(r.MidX - 40, r.Top + 200, r.MidX + 40, r.Top + 262);
        foreach (var (dx, dy, rad) in new[] { (-30f, -40f, 34f), (28f, -48f, 30f), (0f, -80f, 34f) })
            Paint.Circle(c, new SKPoint(r.MidX + dx, pot.Top + dy), rad, Palette.Lighten(Palette.Leaf, 0.1f), Palette.LeafDeep);
        Paint.RoundRect(c, pot, 12, Palette.Lighten(Palette.Terracotta, 0.25f), Palette.TerracottaDeep, 6);
        // The tap marks come after the plant and both arrows, and only the right-hand one gets
        // them.
        Ring(c, right);
        Finger(c, new SKPoint(right.X - 6, right.Y + 14), 20);
    }
}
