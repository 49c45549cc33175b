/*
 * Paints the sprites that need no translation and hands them out as one lazy sequence. All chains
 * the private groups, and each group is an iterator, so a picture is painted only when the
 * consumer reaches it, and a second enumeration paints it again. Shapes sit at fixed pixel
 * positions on a bitmap of stated size, and later drawing covers earlier, so shadows and glows go
 * first and rims before faces. A sprite meant to stretch carries a Border that has to stay clear
 * of its rounded corners; changing a size or radius means checking that border too.
 */
using Latchkey.AssetGen.Common;
using SkiaSharp;

namespace Latchkey.AssetGen.Ui;

/// <summary>The word-free pieces every screen uses: icon buttons, plain buttons, panels, slots, badges, clock, slider, ripples, masks.</summary>
public static class Widgets
{
    /// <summary>
    /// Concat keeps this order and runs nothing until enumeration. A new group has to be chained
    /// here, because this is the only caller the private groups have.
    /// </summary>
    public static IEnumerable<PaintedSprite> All() =>
        IconButtons().Concat(PlainButtons()).Concat(Panels()).Concat(Inventory()).Concat(Badges())
            .Concat(Clock()).Concat(Slider()).Concat(Ripples()).Concat(Masks()).Concat(Cards());

    /// <summary>
    /// A table drives the painting: name, diameter with margin, swatch and icon painter. Adding a
    /// row is enough to add a button.
    /// </summary>
    private static IEnumerable<PaintedSprite> IconButtons()
    {
        // The cream buttons take this tint for their icons, as white would hardly show on cream;
        // the other swatches take white icons.
        var tealArrow = Palette.TealDeep;
        (string, int, Swatch, Action<SKCanvas, SKRect>)[] list =
        [
            ("btn_room_left", 120, Swatch.Cream, Icons.Tinted(b => Icons.Arrow(b, -1), tealArrow)),
            ("btn_room_right", 120, Swatch.Cream, Icons.Tinted(b => Icons.Arrow(b, 1), tealArrow)),
            ("btn_hint", 120, Swatch.Butter, Icons.White(Icons.Bulb)),
            ("btn_menu", 110, Swatch.Teal, Icons.White(Icons.Gear)),
            ("btn_home", 130, Swatch.Teal, Icons.White(Icons.Home)),
            ("btn_close", 100, Swatch.Terracotta, Icons.White(Icons.Close)),
            ("btn_replay", 130, Swatch.Teal, Icons.White(Icons.Replay)),
            ("btn_next", 130, Swatch.Butter, Icons.White(Icons.Play)),
            ("btn_page_left", 110, Swatch.Butter, Icons.White(b => Icons.Arrow(b, -1))),
            ("btn_page_right", 110, Swatch.Butter, Icons.White(b => Icons.Arrow(b, 1))),
            ("btn_achievement", 130, Swatch.Brass, Icons.White(Icons.Trophy)),
            ("btn_more", 110, Swatch.Teal, Icons.White(Icons.Grid)),
            ("btn_back", 110, Swatch.Teal, Icons.White(b => Icons.Arrow(b, -1))),
            ("btn_agreement", 96, Swatch.Cream, Icons.Tinted(Icons.Document, tealArrow)),
            ("btn_privacy", 96, Swatch.Cream, Icons.Tinted(Icons.Shield, tealArrow)),
            ("btn_sound_on", 110, Swatch.Teal, Icons.White(b => Icons.Speaker(b, true))),
            ("btn_sound_off", 110, Swatch.Grey, Icons.White(b => Icons.Speaker(b, false))),
            ("btn_video", 110, Swatch.Terracotta, Icons.White(Icons.Video)),
        ];
        // The size is the bitmap's width, and RoundButton adds 8 px of height for the shadow. Size
        // 120 gives a 120 by 128 picture whose rim has a radius of 120 / 2 - 8 = 52.
        foreach (var (name, size, swatch, icon) in list)
            yield return new PaintedSprite(name, UiKit.RoundButton(size, swatch, icon, name));
    }

    private static IEnumerable<PaintedSprite> PlainButtons()
    {
        // Nine-slice: the rounded ends and the shadow stay, the middle stretches to any width.
        var border = new SpriteBorder(60, 52, 60, 44);
        // At 240 by 120 the button's body is 98 px high, so its radius is 98 * 0.42, about 41. The
        // rounded end stops 8 + 41 = 49 px from the side, inside the 60 px border, which leaves
        // 120 px of straight middle to stretch.
        foreach (var (name, swatch) in new[] { ("btn_plain_butter", Swatch.Butter), ("btn_plain_teal", Swatch.Teal), ("btn_plain_terracotta", Swatch.Terracotta), ("btn_plain_grey", Swatch.Grey) })
            yield return new PaintedSprite(name, UiKit.Button(240, 120, swatch, grainKey: name)) { Border = border };
    }

    private static IEnumerable<PaintedSprite> Panels()
    {
        // UiKit.Panel starts the frame 12 px in from the side and rounds it by 44, so the corner
        // ends at 56, inside the 72 px border. The inner line's corner ends at 59 and fits as
        // well.
        yield return new PaintedSprite("panel_cream", UiKit.Panel(240, 240, Palette.Cream, Palette.CreamDeep, Palette.TerracottaDeep)) { Border = new SpriteBorder(72, 80, 72, 72) };
        // Same size and default radius as the cream panel, so the same border holds; change the
        // two together.
        yield return new PaintedSprite("panel_teal", UiKit.Panel(240, 240, Palette.Lighten(Palette.TealLight, 0.6f), Palette.Lighten(Palette.TealLight, 0.25f), Palette.TealDeep)) { Border = new SpriteBorder(72, 80, 72, 72) };
        yield return new PaintedSprite("panel_well", Paint.Bitmap(120, 120, c =>
        {
            // The corners end at 4 + 24 = 28 px, within the 40 px border, which leaves a 40 px
            // middle to stretch.
            var r = new SKRect(4, 4, 116, 116);
            Paint.RoundRect(c, r, 24, Palette.Darken(Palette.CreamDeep, 0.08f), Palette.CreamDeep);
            // Inner shadow along the top edge: the well is sunk into the panel.
            using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = new SKColor(0x3A, 0x2A, 0x22, 0x30), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
            // Save and Restore keep the clip to this one stroke. Without the clip, half of the
            // blurred line would spill outside the well's outline.
            c.Save();
            using var clip = new SKPath();
            clip.AddRoundRect(r, 24, 24);
            c.ClipPath(clip, antialias: true);
            // The outline is pushed 2 px down at the top and 12 px at the bottom. Its top line
            // therefore shades the inside of the well, while its bottom line, at y 128, falls
            // outside the clip and the 120 px bitmap.
            c.DrawRoundRect(new SKRect(r.Left, r.Top + 2, r.Right, r.Bottom + 12), 24, 24, p);
            c.Restore();
        })) { Border = SpriteBorder.All(40) };
        yield return new PaintedSprite("topbar_bg", Paint.Bitmap(240, 150, c =>
        {
            // The shape overshoots the bitmap by 40 px at the top and both sides. With a radius of
            // 40 the lower corners end exactly at x 0 and x 240, so only a straight lower edge
            // shows, with 22 px under it for the shadow.
            var body = new SKRect(-40, -40, 280, 128);
            Paint.SoftShadow(c, body, 40, 14);
            Paint.RoundRect(c, body, 40, Palette.Lighten(Palette.Teal, 0.1f), Palette.TealDeep);
            // Stops 10 px above the darker shape beneath it, which stays visible from y 118 to 128
            // as the strip's lower rim.
            Paint.RoundRect(c, new SKRect(-40, -40, 280, 118), 36, Palette.Lighten(Palette.Teal, 0.25f), Palette.Teal);
            // A brass piping along the lower edge and a faint sheen line: the strip reads as trimmed, not flat.
            // Straight runs only, so the stretched middle of the slice stays true.
            Paint.RoundRectStroke(c, new SKRect(-40, -40, 280, 110), 32, Palette.Lighten(Palette.Brass, 0.2f), 4);
            Paint.RoundRectStroke(c, new SKRect(-40, -40, 280, 102), 28, Palette.Lighten(Palette.Teal, 0.45f).WithAlpha(0x70), 2);
            // Starts at y 0, not at -40 like the strip, so that the highlight is laid out over the
            // part that can be seen.
            Paint.TopHighlight(c, new SKRect(-40, 0, 280, 90), 28, 0.18f);
        })) { Border = new SpriteBorder(60, 60, 60, 40) };
        // The radius of 37 is half the 74 px height, which makes a full pill. Its ends stop 43 px
        // from the sides, inside the 50 px border; a taller pill needs a larger radius and border.
        yield return new PaintedSprite("toast_bg", Paint.Bitmap(160, 90, c =>
            Paint.RoundRect(c, new SKRect(6, 6, 154, 80), 37, new SKColor(0x3A, 0x2A, 0x22, 0xE0), new SKColor(0x2A, 0x1E, 0x18, 0xE8), 8))) { Border = new SpriteBorder(50, 30, 50, 30) };
        yield return new PaintedSprite("frame_picture", Paint.Bitmap(160, 160, c =>
        {
            var r = new SKRect(8, 6, 152, 146);
            Paint.SoftShadow(c, r, 20, 10);
            Paint.RoundRect(c, r, 20, Palette.Lighten(Palette.Brass, 0.35f), Palette.BrassDeep);
            // Clear mode wipes pixels to transparent whatever the paint's colour, so the picture
            // behind shows through the frame. It has to run after the shadow and the brass fill,
            // since it removes both from the middle.
            using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
            c.DrawRoundRect(SKRect.Inflate(r, -14, -14), 10, 10, hole);
            // Traces the edge of the opening, and comes after the cut because the cut would wipe
            // away the part of the line that lies inside it.
            Paint.RoundRectStroke(c, SKRect.Inflate(r, -14, -14), 10, Palette.Darken(Palette.BrassDeep, 0.3f), 3);
        })) { Border = SpriteBorder.All(44) };
        // The on and off dots share a bitmap size and a centre, so swapping them does not shift
        // the row; the lit dot is just larger, radius 12 against 10.
        yield return new PaintedSprite("page_dot_on", Paint.Bitmap(32, 32, c => Paint.Circle(c, new SKPoint(16, 16), 12, Palette.Lighten(Palette.Terracotta, 0.2f), Palette.TerracottaDeep)));
        yield return new PaintedSprite("page_dot_off", Paint.Bitmap(32, 32, c => Paint.Circle(c, new SKPoint(16, 16), 10, Palette.Darken(Palette.CreamDeep, 0.1f), Palette.Darken(Palette.CreamDeep, 0.2f))));
        yield return new PaintedSprite("dot_red", Paint.Bitmap(40, 40, c =>
        {
            Paint.Circle(c, new SKPoint(20, 20), 16, Palette.Lighten(Palette.KeeperRed, 0.2f), Palette.KeeperRed, 4);
            Paint.CircleStroke(c, new SKPoint(20, 20), 16, Palette.White, 3);
        }));
    }

    private static IEnumerable<PaintedSprite> Inventory()
    {
        yield return new PaintedSprite("bar_bg", Paint.Bitmap(240, 180, c =>
        {
            // Runs to y 200 on a bitmap 180 px high, as do the shapes painted over it, so the bar
            // has no lower rim and seems to continue past the bottom of the picture.
            var body = new SKRect(8, 16, 232, 200);
            // The shadow's box begins 6 px above the body, so that it reaches further over the top
            // rim.
            Paint.SoftShadow(c, new SKRect(8, 10, 232, 200), 36, 16);
            Paint.RoundRect(c, body, 36, Palette.Darken(Palette.Terracotta, 0.1f), Palette.TerracottaDeep);
            Paint.RoundRect(c, new SKRect(14, 24, 226, 200), 30, Palette.Lighten(Palette.Terracotta, 0.12f), Palette.Terracotta);
            Paint.TopHighlight(c, new SKRect(14, 24, 226, 120), 30, 0.25f);
            // Cream piping inside the rim, like the panels' inner line.
            Paint.RoundRectStroke(c, new SKRect(24, 34, 216, 210), 24, Palette.Cream.WithAlpha(0x90), 3);
        })) { Border = new SpriteBorder(64, 40, 64, 60) };
        yield return new PaintedSprite("slot_bg", Paint.Bitmap(136, 136, c =>
        {
            var r = new SKRect(8, 8, 128, 128);
            Paint.RoundRect(c, r, 22, Palette.Darken(Palette.CreamDeep, 0.12f), Palette.CreamDeep);
            // Inset by 5 px, which leaves the darker shape below showing as an even rim.
            Paint.RoundRect(c, SKRect.Inflate(r, -5, -5), 18, Palette.Darken(Palette.CreamDeep, 0.05f), Palette.Cream);
            using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(0x3A, 0x2A, 0x22, 0x28), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) };
            // The sides line up with the inset face, but the top line sits 2 px below the face's
            // upper edge, so the shade falls inside the slot.
            c.DrawRoundRect(new SKRect(r.Left + 5, r.Top + 7, r.Right - 5, r.Bottom), 18, 18, inner);
        }));
        yield return new PaintedSprite("slot_selected", Paint.Bitmap(156, 156, c =>
        {
            // The ring is 132 px wide against the slot's 120, and both are centred in their
            // bitmaps. Centred on a slot at the same scale, its line runs 6 px outside the slot's
            // edge, and half its 9 px width still leaves a gap of 1.5 px.
            var r = new SKRect(12, 12, 144, 144);
            using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = new SKColor(0xFF, 0xE0, 0x80, 0xA0), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) })
                c.DrawRoundRect(r, 26, 26, glow);
            Paint.RoundRectStroke(c, r, 26, Palette.ButterDeep, 9);
            // One pixel further out with a radius one larger, so the curves stay parallel. The 3
            // px light line lies wholly within the 9 px band and reads as a gleam on it.
            Paint.RoundRectStroke(c, SKRect.Inflate(r, 1, 1), 27, Palette.Lighten(Palette.Butter, 0.5f), 3);
        }));
        yield return new PaintedSprite("slot_count_bg", Paint.Bitmap(48, 48, c =>
        {
            Paint.Circle(c, new SKPoint(24, 24), 19, Palette.Lighten(Palette.Teal, 0.15f), Palette.TealDeep, 3);
            Paint.CircleStroke(c, new SKPoint(24, 24), 19, Palette.Cream, 3);
        }));
    }

    private static IEnumerable<PaintedSprite> Badges()
    {
        yield return new PaintedSprite("level_locked", Paint.Bitmap(96, 100, c =>
        {
            Paint.Circle(c, new SKPoint(48, 46), 38, Palette.Lighten(Palette.GreyDeep, 0.1f), Palette.Darken(Palette.GreyDeep, 0.2f), 6);
            Paint.CircleStroke(c, new SKPoint(48, 46), 38, Palette.Cream, 4);
            // The padlock's 56 px box is centred on 48, 46, the same point as the disc; move them
            // together.
            Icons.Draw(c, Icons.Padlock(new SKRect(20, 18, 76, 74)), Palette.Cream);
        }));
        yield return new PaintedSprite("level_passed", Paint.Bitmap(104, 108, c =>
        {
            var centre = new SKPoint(52, 50);
            // A rosette stamp: scalloped edge, green face, white tick.
            using var scallop = Icons.Star(centre, 44, 38, 14);
            using (var sp = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
            {
                // Offset changes a path in place, so the shadow uses a copy. Moving the scallop
                // itself would leave the stamp's edge 4 px below its face.
                using var moved = new SKPath(scallop);
                moved.Offset(0, 4);
                c.DrawPath(moved, sp);
            }
            Paint.Fill(c, scallop, Palette.Darken(Palette.LeafDeep, 0.1f));
            Paint.Circle(c, centre, 34, Palette.Lighten(Palette.Leaf, 0.2f), Palette.LeafDeep);
            Paint.CircleStroke(c, centre, 30, new SKColor(255, 255, 255, 0x90), 2.5f);
            // The tick's 60 px box is centred on the stamp's centre, 52, 50, but written out in
            // numbers, so it does not follow if the centre changes.
            Icons.Draw(c, Icons.Check(new SKRect(22, 20, 82, 80)), Palette.White);
        }));
        yield return new PaintedSprite("level_select", Paint.Bitmap(200, 220, c =>
        {
            // Only strokes are drawn here, which leaves the middle transparent so that whatever
            // lies beneath stays visible.
            var r = new SKRect(12, 12, 188, 208);
            using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, Color = new SKColor(0xFF, 0xE0, 0x80, 0xB0), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7) })
                c.DrawRoundRect(r, 30, 30, glow);
            Paint.RoundRectStroke(c, r, 30, Palette.ButterDeep, 7);
        }));
    }

    private static IEnumerable<PaintedSprite> Clock()
    {
        yield return new PaintedSprite("clock_face", Paint.Bitmap(120, 124, c =>
        {
            var o = new SKPoint(60, 60);
            Paint.Circle(c, o, 52, Palette.Lighten(Palette.Brass, 0.3f), Palette.BrassDeep, 8);
            Paint.Circle(c, o, 43, Palette.White, Palette.Cream);
            using var tick = new SKPaint { IsAntialias = true, Color = Palette.InkSoft, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round };
            for (int i = 0; i < 12; i++)
            {
                // Twelve steps of 30 degrees, clockwise from the top. Sine drives x and cosine is
                // subtracted from y because y grows downwards: i = 3 gives 90 degrees and a line
                // from 90, 60 to 99, 60, the three o'clock mark.
                double a = i * Math.PI / 6;
                // Every third mark starts nearer the centre, so the quarter hours are 9 px long
                // and the others 4. All end at 39, inside the white face's radius of 43.
                float r1 = i % 3 == 0 ? 30 : 35, r2 = 39;
                tick.StrokeWidth = i % 3 == 0 ? 5 : 3;
                c.DrawLine(o.X + r1 * (float)Math.Sin(a), o.Y - r1 * (float)Math.Cos(a), o.X + r2 * (float)Math.Sin(a), o.Y - r2 * (float)Math.Cos(a), tick);
            }
            // The little bell on top: it is a kitchen timer, the sort a mum leaves on the counter.
            Paint.Circle(c, new SKPoint(60, 6), 6, Palette.Lighten(Palette.KeeperRed, 0.2f), Palette.KeeperRed);
        }));
        // The hand turns about its foot: the pivot sits 14 px above the bottom of a 58 px picture.
        yield return new PaintedSprite("clock_hand", Paint.Bitmap(20, 58, c =>
        {
            using var hand = new SKPath();
            // The tip is 42 px above the pivot at y 44, so the turning hand passes over the marks
            // but stays within the 43 px face, provided both pictures share one scale.
            hand.MoveTo(10, 2);
            hand.LineTo(15, 44);
            hand.LineTo(5, 44);
            hand.Close();
            Paint.Fill(c, hand, Palette.KeeperRed);
            // The hub is centred on the pivot point, so it stays in place while the hand turns. If
            // this centre or the bitmap's height changes, the Pivot below must change with it.
            Paint.Circle(c, new SKPoint(10, 44), 8, Palette.Darken(Palette.KeeperRed, 0.1f), Palette.Darken(Palette.KeeperRed, 0.35f));
            Paint.Circle(c, new SKPoint(10, 44), 3, Palette.Cream, Palette.CreamDeep);
        })) { Pivot = new SKPoint(0.5f, 14f / 58f) };
    }

    private static IEnumerable<PaintedSprite> Slider()
    {
        // Only the sides are held: the rounded ends finish at 4 + 16 = 20 px, within 24. The zeros
        // leave the height unsliced.
        var border = new SpriteBorder(24, 0, 24, 0);
        yield return new PaintedSprite("slider_track", Paint.Bitmap(120, 44, c =>
        {
            var r = new SKRect(4, 6, 116, 38);
            Paint.RoundRect(c, r, 16, Palette.Darken(Palette.CreamDeep, 0.2f), Palette.Darken(Palette.CreamDeep, 0.08f));
            using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(0x3A, 0x2A, 0x22, 0x30), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) };
            c.DrawRoundRect(new SKRect(r.Left, r.Top + 2, r.Right, r.Bottom + 6), 16, 16, inner);
        })) { Border = border };
        yield return new PaintedSprite("slider_fill", Paint.Bitmap(120, 44, c =>
        {
            // Same rectangle, radius and border as the track, so the fill covers it exactly when
            // both are drawn at one size.
            var r = new SKRect(4, 6, 116, 38);
            Paint.RoundRect(c, r, 16, Palette.Lighten(Palette.Butter, 0.2f), Palette.ButterDeep);
            Paint.TopHighlight(c, r, 16, 0.4f);
        })) { Border = border };
        // The icon painter draws a cream dot instead of a symbol. For size 76 the rim's radius is
        // 30 and the icon box 39 px, which makes the dot's radius about 7.
        yield return new PaintedSprite("slider_knob", UiKit.RoundButton(76, Swatch.Teal, (c, b) => Paint.Circle(c, new SKPoint(b.MidX, b.MidY), b.Width * 0.18f, Palette.Cream, Palette.CreamDeep), "knob"));
    }

    /// <summary>Five frames of a ring spreading out and fading: the tap ripple.</summary>
    private static IEnumerable<PaintedSprite> Ripples()
    {
        for (int i = 0; i < 5; i++)
        {
            // Runs 0, 0.25, 0.5, 0.75, 1. The divisor is the frame count less one, so the last
            // frame reaches exactly 1, and it must be a float, or integer division would give 0
            // for the first four frames.
            float t = i / 4f;
            yield return new PaintedSprite($"ripple_{i}", Paint.Bitmap(160, 160, c =>
            {
                // Grows from 20 to 74. With the last frame's 3 px line the ring reaches 75.5,
                // still inside the 80 px half-width; a wider spread needs a larger bitmap.
                float r = 20 + 54 * t;
                // Falls from 235 to about 47, so the last frame is faint but not gone.
                byte a = (byte)(235 * (1 - t * 0.8f));
                using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12 - 6 * t, Color = new SKColor(0xFF, 0xF4, 0xDE, (byte)(a / 2)), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
                c.DrawCircle(80, 80, r, glow);
                Paint.CircleStroke(c, new SKPoint(80, 80), r, new SKColor(0xFF, 0xFF, 0xFF, a), 6 - 3 * t);
                // Only the first frame has a filled dot, marking the point of the tap inside the
                // 20 px ring.
                if (i == 0)
                    Paint.Circle(c, new SKPoint(80, 80), 12, new SKColor(255, 255, 255, 0xC0), new SKColor(0xFF, 0xF4, 0xDE, 0xA0));
            }));
        }
    }

    private static IEnumerable<PaintedSprite> Masks()
    {
        // Plain squares the scene tints and stretches: full-screen dimmers and touch blockers.
        yield return new PaintedSprite("mask_white", Paint.Bitmap(16, 16, c => c.Clear(SKColors.White))) { Border = SpriteBorder.All(4) };
        // The dimming is baked into the colour: alpha 0xA8 is 168 of 255, about two thirds opaque.
        yield return new PaintedSprite("mask_dim", Paint.Bitmap(16, 16, c => c.Clear(new SKColor(0x2A, 0x1E, 0x18, 0xA8)))) { Border = SpriteBorder.All(4) };
        yield return new PaintedSprite("mask_circle", Paint.Bitmap(128, 128, c =>
        {
            using var p = new SKPaint { IsAntialias = true, Color = SKColors.White };
            // A radius of 62 leaves 2 px around the disc, which keeps its smoothed edge from being
            // cut off by the bitmap. It has no border, since slicing would spoil the circle.
            c.DrawCircle(64, 64, 62, p);
        }));
    }

    /// <summary>The locked face of an achievement card: a key tag seen from the back, with a question mark.</summary>
    private static IEnumerable<PaintedSprite> Cards()
    {
        yield return new PaintedSprite("card_locked", Paint.Bitmap(220, 280, c =>
        {
            // Leaves 8 px above the card but 16 px below it, where the shadow needs the room.
            var r = new SKRect(10, 8, 210, 264);
            Paint.SoftShadow(c, r, 28, 12);
            Paint.RoundRect(c, r, 28, Palette.Lighten(Palette.Slate, 0.25f), Palette.Slate);
            Paint.RoundRectStroke(c, SKRect.Inflate(r, -10, -10), 20, new SKColor(255, 255, 255, 0x50), 3);
            // The tag's eyelet.
            Paint.Circle(c, new SKPoint(110, 42), 14, Palette.Darken(Palette.Slate, 0.4f), Palette.Darken(Palette.Slate, 0.3f));
            // The 5 px brass ring covers radii 13.5 to 18.5, so it hides the edge of the 14 px
            // hole painted before it.
            Paint.CircleStroke(c, new SKPoint(110, 42), 16, Palette.Lighten(Palette.Brass, 0.2f), 5);
            // The text box is centred on x 110, under the eyelet. The last two numbers are the
            // largest and smallest text size allowed when fitting the mark to the box.
            TextPainter.Draw(c, "?", TextLanguage.English, new SKRect(40, 80, 180, 230),
                new TextStyle(Palette.Lighten(Palette.Slate, 0.55f)) { Stroke = Palette.Darken(Palette.Slate, 0.3f), StrokeRatio = 0.06f }, 130, 60);
        }));
    }
}
