/*
 * Builds icon shapes as vector paths and paints them over a soft drop shadow. The shape methods
 * work out their geometry from the given box, or from a centre and size, and return a new path
 * that the caller owns. White and Tinted wrap a shape method in a painting callback that builds
 * the path and hands it to Draw, which disposes it. Stroked, Union and Difference also dispose the
 * paths passed to them, so a path must not be used again after it is handed over; pass a copy
 * where it is still needed. Many vertical lengths derive from the box's width, so the box should
 * be square.
 */
using Latchkey.AssetGen.Common;
using SkiaSharp;

namespace Latchkey.AssetGen.Ui;

/// <summary>
/// White pictograms for the round buttons, drawn into a square box. Each is one filled path (or a
/// stroked one) with a faint ink drop, so they read on every button colour.
/// </summary>
public static class Icons
{
    /// <summary>
    /// The shape is built afresh on every call of the returned callback, because Draw disposes the
    /// path; a path kept between calls would be dead the second time. Shapes with an extra argument
    /// need a lambda, such as b =&gt; Arrow(b, -1).
    /// </summary>
    public static Action<SKCanvas, SKRect> White(Func<SKRect, SKPath> shape) => (c, box) => Draw(c, shape(box), Palette.White);

    public static Action<SKCanvas, SKRect> Tinted(Func<SKRect, SKPath> shape, SKColor colour) => (c, box) => Draw(c, shape(box), colour);

    /// <summary>
    /// Takes ownership of path and disposes it even if painting throws. A caller that needs the
    /// shape for something else, such as an outline, must use a copy or do that work first.
    /// </summary>
    public static void Draw(SKCanvas c, SKPath path, SKColor colour)
    {
        using (path)
        {
            using (var drop = new SKPaint { IsAntialias = true, Color = new SKColor(0x3A, 0x2A, 0x22, 0x50), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f) })
            {
                // Offset changes a path in place, so the shadow is moved on a copy and the icon
                // itself stays put.
                using var moved = new SKPath(path);
                moved.Offset(0, 3);
                c.DrawPath(moved, drop);
            }
            Paint.Fill(c, path, colour);
        }
    }

    /// <summary>
    /// Turns a line drawing into the filled outline of its stroke, so that it can be combined with
    /// other shapes and painted as a fill. Disposes source. Round caps lengthen each open end by
    /// half the width; pass Butt where a line must stop exactly at its end.
    /// </summary>
    private static SKPath Stroked(SKPath source, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        var result = paint.GetFillPath(source);
        source.Dispose();
        return result;
    }

    private static SKPath Union(SKPath a, SKPath b)
    {
        // When the path operation yields null, the result is a copy of a alone, without b. It has
        // to be a copy because a is disposed on the next line.
        var r = a.Op(b, SKPathOp.Union) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return r;
    }

    /// <summary>
    /// Cuts b out of a, so the order of the arguments matters; both are disposed. Where a cut is
    /// made the icon is open and the button shows through. If the operation yields null, a comes
    /// back uncut.
    /// </summary>
    private static SKPath Difference(SKPath a, SKPath b)
    {
        var r = a.Op(b, SKPathOp.Difference) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return r;
    }

    /// <summary>A chunky chevron arrow pointing left (dir -1) or right (dir 1).</summary>
    public static SKPath Arrow(SKRect b, int dir)
    {
        var p = new SKPath();
        // dir multiplies only the horizontal offsets, so -1 mirrors the arrow. In a 100 px box
        // with dir 1 the tip lies 27 px right of the centre and the tails 18 px left; 0 would
        // flatten it to a vertical line.
        float cx = b.MidX, w = b.Width * 0.3f, h = b.Height * 0.36f;
        p.MoveTo(cx - dir * w * 0.6f, b.MidY - h);
        p.LineTo(cx + dir * w * 0.9f, b.MidY);
        p.LineTo(cx - dir * w * 0.6f, b.MidY + h);
        return Stroked(p, b.Width * 0.17f);
    }

    /// <summary>A solid triangle "play / next".</summary>
    public static SKPath Play(SKRect b)
    {
        var p = new SKPath();
        float s = b.Width * 0.34f;
        p.MoveTo(b.MidX - s * 0.7f, b.MidY - s);
        p.LineTo(b.MidX + s, b.MidY);
        p.LineTo(b.MidX - s * 0.7f, b.MidY + s);
        p.Close();
        // Adding the round-joined stroke softens the corners and grows the triangle by 4% of the
        // box width on each side. Stroked gets a copy because p is still needed as the second
        // operand.
        return Union(Stroked(new SKPath(p), b.Width * 0.08f), p);
    }

    public static SKPath Close(SKRect b)
    {
        // Two separate open lines, which enclose no area until Stroked gives them width.
        var p = new SKPath();
        float s = b.Width * 0.26f;
        p.MoveTo(b.MidX - s, b.MidY - s); p.LineTo(b.MidX + s, b.MidY + s);
        p.MoveTo(b.MidX + s, b.MidY - s); p.LineTo(b.MidX - s, b.MidY + s);
        return Stroked(p, b.Width * 0.16f);
    }

    public static SKPath Home(SKRect b)
    {
        float w = b.Width;
        var roof = new SKPath();
        roof.MoveTo(b.MidX - w * 0.36f, b.MidY - w * 0.02f);
        roof.LineTo(b.MidX, b.MidY - w * 0.34f);
        roof.LineTo(b.MidX + w * 0.36f, b.MidY - w * 0.02f);
        var house = Stroked(roof, w * 0.11f);
        var body = new SKPath();
        body.AddRoundRect(new SKRect(b.MidX - w * 0.24f, b.MidY - w * 0.1f, b.MidX + w * 0.24f, b.MidY + w * 0.3f), w * 0.05f, w * 0.05f);
        var door = new SKPath();
        // The door reaches 0.32 below the centre and the body only 0.30, so the cut opens through
        // the bottom edge instead of leaving a thin sill.
        door.AddRoundRect(new SKRect(b.MidX - w * 0.07f, b.MidY + w * 0.08f, b.MidX + w * 0.07f, b.MidY + w * 0.32f), w * 0.06f, w * 0.06f);
        return Difference(Union(house, body), door);
    }

    public static SKPath Replay(SKRect b)
    {
        float w = b.Width, r = w * 0.25f;
        var arc = new SKPath();
        // Angles run clockwise from the right, so the arc goes from -60 to 230 degrees and leaves
        // a 70 degree gap at the top. Butt caps keep the ends from growing into that gap.
        arc.AddArc(new SKRect(b.MidX - r, b.MidY - r, b.MidX + r, b.MidY + r), -60, 290);
        var ring = Stroked(arc, w * 0.12f, SKStrokeCap.Butt);
        // Arrow head at the arc's start, pointing along the turn.
        var head = new SKPath();
        // The same -60 degrees as the arc's start, in radians for Cos and Sin; change both
        // together or the head leaves the ring. In a 100 px box the head sits around 12.5 px right
        // of and 21.7 px above the centre.
        double a = -60 * Math.PI / 180;
        float hx = b.MidX + r * (float)Math.Cos(a), hy = b.MidY + r * (float)Math.Sin(a);
        head.MoveTo(hx - w * 0.17f, hy - w * 0.04f);
        head.LineTo(hx + w * 0.1f, hy - w * 0.12f);
        head.LineTo(hx + w * 0.04f, hy + w * 0.16f);
        head.Close();
        return Union(ring, head);
    }

    public static SKPath Bulb(SKRect b)
    {
        float w = b.Width;
        var glass = new SKPath();
        glass.AddCircle(b.MidX, b.MidY - w * 0.08f, w * 0.25f);
        var neck = new SKPath();
        neck.AddRoundRect(new SKRect(b.MidX - w * 0.13f, b.MidY + w * 0.05f, b.MidX + w * 0.13f, b.MidY + w * 0.22f), w * 0.04f, w * 0.04f);
        var baseCap = new SKPath();
        // The neck ends at 0.22 and the cap begins at 0.25, so a slit of 3% of the width separates
        // them. The union keeps the cap as a detached piece.
        baseCap.AddRoundRect(new SKRect(b.MidX - w * 0.11f, b.MidY + w * 0.25f, b.MidX + w * 0.11f, b.MidY + w * 0.36f), w * 0.05f, w * 0.05f);
        var shape = Union(Union(glass, neck), baseCap);
        var shine = new SKPath();
        // This arc shares the glass's centre, 0.08 above the middle, so the shine follows the rim
        // at the upper left. It is cut out, not painted.
        shine.AddArc(new SKRect(b.MidX - w * 0.15f, b.MidY - w * 0.23f, b.MidX + w * 0.15f, b.MidY + w * 0.07f), 190, 70);
        return Difference(shape, Stroked(shine, w * 0.05f));
    }

    public static SKPath Gear(SKRect b)
    {
        float w = b.Width, ro = w * 0.36f, ri = w * 0.27f;
        var g = new SKPath();
        const int teeth = 8;
        for (int i = 0; i < teeth * 4; i++)
        {
            double a = i * Math.PI * 2 / (teeth * 4);
            // Each tooth takes four of the 32 points: two on the outer radius, then two on the
            // inner. Points 0 and 1 (0 and 11.25 degrees) make a tooth tip, points 2 and 3 the gap
            // after it.
            float r = (i % 4 == 0 || i % 4 == 1) ? ro : ri;
            float x = b.MidX + r * (float)Math.Cos(a), y = b.MidY + r * (float)Math.Sin(a);
            if (i == 0) g.MoveTo(x, y); else g.LineTo(x, y);
        }
        g.Close();
        var hole = new SKPath();
        hole.AddCircle(b.MidX, b.MidY, w * 0.12f);
        var rounded = Stroked(new SKPath(g), w * 0.04f);
        // The hole is cut last, after the rounding stroke has been merged in, so nothing added
        // later can fill it.
        return Difference(Union(g, rounded), hole);
    }

    public static SKPath Menu(SKRect b)
    {
        var p = new SKPath();
        float w = b.Width;
        for (int i = -1; i <= 1; i++)
        {
            // In a 100 px box the bars lie at -20, 0 and 20 and are 12 px thick, which leaves 8 px
            // between them; a thicker stroke closes those gaps.
            p.MoveTo(b.MidX - w * 0.24f, b.MidY + i * w * 0.2f);
            p.LineTo(b.MidX + w * 0.24f, b.MidY + i * w * 0.2f);
        }
        return Stroked(p, w * 0.12f);
    }

    /// <summary>A trophy cup: the achievement button.</summary>
    public static SKPath Trophy(SKRect b)
    {
        float w = b.Width;
        var cup = new SKPath();
        cup.MoveTo(b.MidX - w * 0.24f, b.MidY - w * 0.3f);
        cup.LineTo(b.MidX + w * 0.24f, b.MidY - w * 0.3f);
        cup.CubicTo(b.MidX + w * 0.24f, b.MidY + w * 0.02f, b.MidX + w * 0.12f, b.MidY + w * 0.1f, b.MidX, b.MidY + w * 0.1f);
        cup.CubicTo(b.MidX - w * 0.12f, b.MidY + w * 0.1f, b.MidX - w * 0.24f, b.MidY + w * 0.02f, b.MidX - w * 0.24f, b.MidY - w * 0.3f);
        cup.Close();
        var handles = new SKPath();
        // Sweeping 180 degrees from 90 draws the left half of its circle, and from -90 below the
        // right half, so the handles bulge outwards.
        handles.AddArc(new SKRect(b.MidX - w * 0.38f, b.MidY - w * 0.26f, b.MidX - w * 0.14f, b.MidY - w * 0.02f), 90, 180);
        handles.AddArc(new SKRect(b.MidX + w * 0.14f, b.MidY - w * 0.26f, b.MidX + w * 0.38f, b.MidY - w * 0.02f), -90, 180);
        var stem = new SKPath();
        // The stem overlaps the cup (which ends at 0.10) and the foot (which starts at 0.22), so
        // the unions fuse them into one piece.
        stem.AddRect(new SKRect(b.MidX - w * 0.05f, b.MidY + w * 0.08f, b.MidX + w * 0.05f, b.MidY + w * 0.24f));
        var foot = new SKPath();
        foot.AddRoundRect(new SKRect(b.MidX - w * 0.18f, b.MidY + w * 0.22f, b.MidX + w * 0.18f, b.MidY + w * 0.33f), w * 0.04f, w * 0.04f);
        return Union(Union(Union(cup, Stroked(handles, w * 0.07f)), stem), foot);
    }

    public static SKPath Padlock(SKRect b)
    {
        float w = b.Width;
        var shackle = new SKPath();
        shackle.AddArc(new SKRect(b.MidX - w * 0.18f, b.MidY - w * 0.36f, b.MidX + w * 0.18f, b.MidY), 180, 180);
        // Straight legs carry the half circle down to -0.02, past the body's top at -0.06. The
        // overlap hides the butt ends and leaves no gap.
        shackle.MoveTo(b.MidX - w * 0.18f, b.MidY - w * 0.18f); shackle.LineTo(b.MidX - w * 0.18f, b.MidY - w * 0.02f);
        shackle.MoveTo(b.MidX + w * 0.18f, b.MidY - w * 0.18f); shackle.LineTo(b.MidX + w * 0.18f, b.MidY - w * 0.02f);
        var body = new SKPath();
        body.AddRoundRect(new SKRect(b.MidX - w * 0.3f, b.MidY - w * 0.06f, b.MidX + w * 0.3f, b.MidY + w * 0.36f), w * 0.08f, w * 0.08f);
        var hole = new SKPath();
        hole.AddCircle(b.MidX, b.MidY + w * 0.1f, w * 0.06f);
        hole.AddRect(new SKRect(b.MidX - w * 0.025f, b.MidY + w * 0.1f, b.MidX + w * 0.025f, b.MidY + w * 0.24f));
        return Difference(Union(Stroked(shackle, w * 0.09f, SKStrokeCap.Butt), body), hole);
    }

    public static SKPath Check(SKRect b)
    {
        var p = new SKPath();
        float w = b.Width;
        // One continuous line, so the elbow gets Stroked's round join.
        p.MoveTo(b.MidX - w * 0.27f, b.MidY + w * 0.01f);
        p.LineTo(b.MidX - w * 0.07f, b.MidY + w * 0.2f);
        p.LineTo(b.MidX + w * 0.29f, b.MidY - w * 0.2f);
        return Stroked(p, w * 0.15f);
    }

    /// <summary>A film-strip play badge: "watch a video" on rewarded buttons.</summary>
    public static SKPath Video(SKRect b)
    {
        float w = b.Width;
        var screen = new SKPath();
        screen.AddRoundRect(new SKRect(b.MidX - w * 0.4f, b.MidY - w * 0.28f, b.MidX + w * 0.4f, b.MidY + w * 0.28f), w * 0.1f, w * 0.1f);
        var tri = new SKPath();
        tri.MoveTo(b.MidX - w * 0.1f, b.MidY - w * 0.15f);
        tri.LineTo(b.MidX + w * 0.17f, b.MidY);
        tri.LineTo(b.MidX - w * 0.1f, b.MidY + w * 0.15f);
        tri.Close();
        // The triangle is a hole in the screen, so the symbol takes the colour of whatever lies
        // behind the icon.
        return Difference(screen, tri);
    }

    public static SKPath Document(SKRect b)
    {
        float w = b.Width;
        var page = new SKPath();
        page.AddRoundRect(new SKRect(b.MidX - w * 0.24f, b.MidY - w * 0.32f, b.MidX + w * 0.24f, b.MidY + w * 0.32f), w * 0.06f, w * 0.06f);
        var lines = new SKPath();
        for (int i = 0; i < 3; i++)
        {
            // The text lines fall at -14, -1 and 12 in a 100 px box, well inside a page that spans
            // -32 to 32, so the cuts never reach its edge.
            lines.MoveTo(b.MidX - w * 0.12f, b.MidY - w * 0.14f + i * w * 0.13f);
            lines.LineTo(b.MidX + w * 0.12f, b.MidY - w * 0.14f + i * w * 0.13f);
        }
        return Difference(page, Stroked(lines, w * 0.06f));
    }

    public static SKPath Shield(SKRect b)
    {
        float w = b.Width;
        var s = new SKPath();
        s.MoveTo(b.MidX, b.MidY - w * 0.34f);
        s.LineTo(b.MidX + w * 0.28f, b.MidY - w * 0.22f);
        // This curve and the next mirror each other about the middle; change their numbers in
        // pairs to keep the shield symmetric. Close adds the last edge, from the left shoulder to
        // the top.
        s.CubicTo(b.MidX + w * 0.28f, b.MidY + w * 0.1f, b.MidX + w * 0.14f, b.MidY + w * 0.26f, b.MidX, b.MidY + w * 0.35f);
        s.CubicTo(b.MidX - w * 0.14f, b.MidY + w * 0.26f, b.MidX - w * 0.28f, b.MidY + w * 0.1f, b.MidX - w * 0.28f, b.MidY - w * 0.22f);
        s.Close();
        var tick = new SKPath();
        tick.MoveTo(b.MidX - w * 0.12f, b.MidY);
        tick.LineTo(b.MidX - w * 0.02f, b.MidY + w * 0.1f);
        tick.LineTo(b.MidX + w * 0.14f, b.MidY - w * 0.1f);
        return Difference(s, Stroked(tick, w * 0.07f));
    }

    public static SKPath Speaker(SKRect b, bool on)
    {
        float w = b.Width;
        var s = new SKPath();
        s.MoveTo(b.MidX - w * 0.3f, b.MidY - w * 0.1f);
        s.LineTo(b.MidX - w * 0.16f, b.MidY - w * 0.1f);
        s.LineTo(b.MidX + w * 0.02f, b.MidY - w * 0.28f);
        s.LineTo(b.MidX + w * 0.02f, b.MidY + w * 0.28f);
        s.LineTo(b.MidX - w * 0.16f, b.MidY + w * 0.1f);
        s.LineTo(b.MidX - w * 0.3f, b.MidY + w * 0.1f);
        s.Close();
        var extra = new SKPath();
        if (on)
        {
            // Starting at -50 and sweeping 100 degrees centres each wave on the rightward
            // direction. The second arc has the larger box, so it forms the outer wave.
            extra.AddArc(new SKRect(b.MidX - w * 0.1f, b.MidY - w * 0.18f, b.MidX + w * 0.26f, b.MidY + w * 0.18f), -50, 100);
            extra.AddArc(new SKRect(b.MidX - w * 0.12f, b.MidY - w * 0.32f, b.MidX + w * 0.4f, b.MidY + w * 0.32f), -50, 100);
        }
        else
        {
            extra.MoveTo(b.MidX + w * 0.12f, b.MidY - w * 0.12f); extra.LineTo(b.MidX + w * 0.34f, b.MidY + w * 0.12f);
            extra.MoveTo(b.MidX + w * 0.34f, b.MidY - w * 0.12f); extra.LineTo(b.MidX + w * 0.12f, b.MidY + w * 0.12f);
        }
        return Union(s, Stroked(extra, w * 0.07f));
    }

    /// <summary>Four small squares: "more games".</summary>
    public static SKPath Grid(SKRect b)
    {
        float w = b.Width, s = w * 0.2f, g = w * 0.05f;
        var p = new SKPath();
        foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            // In a 100 px box s is 20 and g is 5, so each centre lies 15 px off the middle and the
            // squares are 10 px apart. They never touch, so one path holds them without a union.
            float x = b.MidX + dx * (g + s / 2), y = b.MidY + dy * (g + s / 2);
            p.AddRoundRect(new SKRect(x - s / 2, y - s / 2, x + s / 2, y + s / 2), w * 0.05f, w * 0.05f);
        }
        return p;
    }

    /// <summary>The Keeper's key: a heart-shaped bow, a shaft and two teeth.</summary>
    public static SKPath HeartKey(SKRect b)
    {
        float w = b.Width;
        var heart = Heart(new SKPoint(b.MidX - w * 0.2f, b.MidY), w * 0.26f);
        var hole = new SKPath();
        hole.AddCircle(b.MidX - w * 0.2f, b.MidY - w * 0.02f, w * 0.05f);
        var shaft = new SKPath();
        shaft.AddRoundRect(new SKRect(b.MidX - w * 0.06f, b.MidY - w * 0.045f, b.MidX + w * 0.4f, b.MidY + w * 0.045f), w * 0.03f, w * 0.03f);
        var teeth = new SKPath();
        teeth.AddRect(new SKRect(b.MidX + w * 0.22f, b.MidY, b.MidX + w * 0.28f, b.MidY + w * 0.14f));
        teeth.AddRect(new SKRect(b.MidX + w * 0.32f, b.MidY, b.MidX + w * 0.38f, b.MidY + w * 0.11f));
        // The shaft starts inside the heart and the teeth start on the shaft's centre line, so the
        // unions leave no seams. The hole is cut last, through the finished bow.
        return Difference(Union(Union(heart, shaft), teeth), hole);
    }

    /// <summary>A heart whose bounding width is about 2 × size, centred on c (tip pointing left when used as a key bow it is rotated).</summary>
    public static SKPath Heart(SKPoint c, float size)
    {
        var p = new SKPath();
        // Starts and ends at the bottom tip, 0.75 of size below c, and passes the notch 0.42 above
        // it. The two curves are mirror images, so edit them together.
        p.MoveTo(c.X, c.Y + size * 0.75f);
        p.CubicTo(c.X - size * 1.1f, c.Y + size * 0.05f, c.X - size * 0.75f, c.Y - size * 0.95f, c.X, c.Y - size * 0.42f);
        p.CubicTo(c.X + size * 0.75f, c.Y - size * 0.95f, c.X + size * 1.1f, c.Y + size * 0.05f, c.X, c.Y + size * 0.75f);
        p.Close();
        return p;
    }

    public static SKPath Star(SKPoint c, float outer, float inner, int points = 5)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            // Starts straight up, since y grows downwards, and alternates between outer and inner
            // radius. Five points give ten corners 36 degrees apart. With points at 0 the loop is
            // skipped and the path stays empty.
            double a = -Math.PI / 2 + i * Math.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            float x = c.X + r * (float)Math.Cos(a), y = c.Y + r * (float)Math.Sin(a);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p;
    }
}
