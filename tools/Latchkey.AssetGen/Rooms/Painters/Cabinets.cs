using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>
/// Cabinets with one or two doors. The open picture is drawn over the closed one, so it covers the body
/// completely: the shadowed inside fills the door's place and the leaves swing out (about 110°) beside it.
/// </summary>
public static class Cabinets
{
    [Painter("a wall or floor cabinet, shut, one or two doors", Name = "CabinetClosed")]
    public static void Closed(SKCanvas c, SKRect body, SKColor colour, bool twoDoors, bool knobLeft = false)
    {
        Body(c, body, colour);
        var face = Face(body);
        if (twoDoors)
        {
            var l = new SKRect(face.Left, face.Top, face.MidX - 2, face.Bottom);
            var r = new SKRect(face.MidX + 2, face.Top, face.Right, face.Bottom);
            DoorFront(c, l, colour, knobAt: new SKPoint(l.Right - 18, l.MidY));
            DoorFront(c, r, colour, knobAt: new SKPoint(r.Left + 18, r.MidY));
        }
        else
            DoorFront(c, face, colour, knobAt: new SKPoint(knobLeft ? face.Left + 22 : face.Right - 22, face.MidY));
    }

    /// <summary>The open cabinet: inside painted by <paramref name="inside"/>, door leaves swung out by <paramref name="swing"/> px.</summary>
    [Painter("a cabinet open, its doors swung out, its inside painted by 'inside' for the cavity", Name = "CabinetOpen")]
    public static void Open(SKCanvas c, SKRect body, SKColor colour, bool twoDoors, float swing, Action<SKCanvas, SKRect> inside, bool hingeRight = false)
    {
        Body(c, body, colour);
        var face = Face(body);
        var cavity = SKRect.Inflate(face, -2, -2);
        Brush.Fill(c, cavity, 6, Palette.Mix(colour, Palette.Ink, 0.55f), 0.3f, 0.1f, 0f);
        c.Save();
        c.ClipRect(cavity);
        inside(c, cavity);
        // The back corners fall into shade.
        using var shade = new SKPaint { IsAntialias = true };
        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, cavity.Top), new SKPoint(0, cavity.Top + 40),
            [Palette.Ink.WithAlpha(110), Palette.Ink.WithAlpha(0)], null, SKShaderTileMode.Clamp);
        c.DrawRect(cavity, shade);
        c.Restore();
        if (twoDoors)
        {
            SwungLeaf(c, face, colour, swing, left: true);
            SwungLeaf(c, face, colour, swing, left: false);
        }
        else
            SwungLeaf(c, face, colour, swing, left: !hingeRight);
    }

    public static SKRect Face(SKRect body) => new(body.Left + 14, body.Top + 18, body.Right - 14, body.Bottom - 16);

    private static void Body(SKCanvas c, SKRect body, SKColor colour)
    {
        Brush.Flat(c, new SKRect(body.Left + 10, body.Top + 14, body.Right + 10, body.Bottom + 12), 10, Palette.Ink.WithAlpha(55), 10);
        Brush.Fill(c, body, 10, Palette.Mix(colour, Brush.Shade(colour), 0.2f), 0.5f);
        Brush.Fill(c, new SKRect(body.Left - 6, body.Top - 4, body.Right + 6, body.Top + 14), 5, Palette.Lighten(colour, 0.15f), 0.5f);
    }

    private static void DoorFront(SKCanvas c, SKRect r, SKColor colour, SKPoint knobAt)
    {
        Brush.Fill(c, r, 6, colour, 0.5f, 0.25f, 0.2f);
        var inset = SKRect.Inflate(r, -Math.Min(18, r.Width * 0.14f), -Math.Min(20, r.Height * 0.08f));
        Brush.Flat(c, inset, 5, Brush.Shade(colour).WithAlpha(70));
        var lit = SKRect.Inflate(inset, -4, -4);
        lit.Offset(1.5f, 1.5f);
        Brush.Fill(c, lit, 4, Palette.Lighten(colour, 0.05f), 0.4f, 0.15f, 0.2f);
        Brush.Oval(c, new SKRect(knobAt.X - 9, knobAt.Y - 9, knobAt.X + 9, knobAt.Y + 9), Palette.Brass);
    }

    private static void SwungLeaf(SKCanvas c, SKRect face, SKColor colour, float swing, bool left)
    {
        float hx = left ? face.Left : face.Right;
        float ox = left ? face.Left - swing : face.Right + swing;
        float rise = face.Height * 0.05f;
        using var leaf = Brush.Poly(new(hx, face.Top), new(ox, face.Top - rise), new(ox, face.Bottom + rise), new(hx, face.Bottom));
        // The inside of the leaf faces us: a plainer, slightly lighter board.
        Brush.Fill(c, leaf, Palette.Lighten(colour, 0.08f), 0.4f, 0.25f, 0.15f);
        float ix = left ? 10 : -10;
        using var inner = Brush.Poly(new(hx - ix * 1.4f, face.Top + 16), new(ox + ix, face.Top - rise + 18), new(ox + ix, face.Bottom + rise - 18), new(hx - ix * 1.4f, face.Bottom - 16));
        Brush.Flat(c, inner, Brush.Shade(colour).WithAlpha(55));
        using var edge = Brush.Poly(new(ox, face.Top - rise), new(ox + (left ? 8 : -8), face.Top - rise + 2), new(ox + (left ? 8 : -8), face.Bottom + rise - 2), new(ox, face.Bottom + rise));
        Brush.Flat(c, edge, Brush.Shade(colour));
    }

    /// <summary>A shelf board inside a cabinet, with its shadow on the back wall.</summary>
    [Painter("a shelf board with its shadow")]
    public static void Shelf(SKCanvas c, float left, float right, float y, SKColor colour)
    {
        Brush.Flat(c, new SKRect(left, y + 8, right, y + 26), 0, Palette.Ink.WithAlpha(70), 6);
        Brush.Fill(c, new SKRect(left, y - 6, right, y + 10), 2, Palette.Lighten(colour, 0.1f), 0.5f);
    }

    /// <summary>The inside back of a cabinet: darker wood with a little light from the room.</summary>
    [Painter("the dark inside back of a cabinet", Name = "CabinetBack")]
    public static void Back(SKCanvas c, SKRect r, SKColor colour)
    {
        Brush.Gradient(c, r, Palette.Mix(colour, Palette.Ink, 0.55f), Palette.Mix(colour, Palette.Ink, 0.35f));
    }

    /// <summary>A side table or hall table with an apron and a dark slot where its drawer sits.</summary>
    [Painter("a side or hall table, with a dark drawer slot if given")]
    public static void Table(SKCanvas c, SKRect top, float legHeight, SKColor colour, SKRect? drawerSlot)
    {
        var leg = Palette.Mix(colour, Brush.Shade(colour), 0.25f);
        float apronH = 70;
        foreach (var x in new[] { top.Left + 18, top.Right - 40 })
            Brush.Fill(c, new SKRect(x, top.Bottom, x + 22, top.Bottom + legHeight), 6, leg, 0.6f);
        Brush.Fill(c, new SKRect(top.Left + 12, top.Bottom - 4, top.Right - 12, top.Bottom + apronH), 4, colour, 0.4f);
        if (drawerSlot is { } slot)
            Brush.Fill(c, slot, 4, Palette.Mix(colour, Palette.Ink, 0.65f), 0.3f, 0.1f, 0f);
        Brush.Fill(c, top, 8, Palette.Lighten(colour, 0.12f), 0.5f, 0.2f, 0.25f);
    }

    /// <summary>A drawer front that fills its slot, with a round pull.</summary>
    [Painter("a drawer front with a round pull")]
    public static void DrawerFront(SKCanvas c, SKRect r, SKColor colour)
    {
        Brush.Fill(c, r, 5, colour, 0.5f, 0.25f, 0.2f);
        Brush.Oval(c, new SKRect(r.MidX - 11, r.MidY - 9, r.MidX + 11, r.MidY + 9), Palette.Brass);
    }

    /// <summary>
    /// The drawer pulled two-thirds out towards the viewer: the front drops by <paramref name="pull"/>
    /// px and the box's inside shows above it, covering the slot.
    /// </summary>
    [Painter("a drawer pulled out of its slot, its floor painted by 'inside'")]
    public static void DrawerOut(SKCanvas c, SKRect slot, SKColor colour, float pull, Action<SKCanvas, SKRect> inside)
    {
        float grow = pull * 0.18f;
        var front = new SKRect(slot.Left - grow, slot.Top + pull, slot.Right + grow, slot.Bottom + pull + grow * 0.6f);
        using var box = Brush.Poly(new(slot.Left - 2, slot.Top - 2), new(slot.Right + 2, slot.Top - 2), new(front.Right, front.Top), new(front.Left, front.Top));
        Brush.Fill(c, box, Palette.Mix(colour, Palette.Ink, 0.35f), 0.4f, 0.2f, 0f);
        var floor = new SKRect(slot.Left + 8, slot.Top + 6, slot.Right - 8, front.Top - 2);
        using var floorPath = Brush.Poly(new(slot.Left + 8, slot.Top + 4), new(slot.Right - 8, slot.Top + 4), new(front.Right - 10, front.Top), new(front.Left + 10, front.Top));
        Brush.Flat(c, floorPath, Palette.Mix(colour, Palette.Ink, 0.2f));
        c.Save();
        c.ClipPath(floorPath, SKClipOperation.Intersect, true);
        inside(c, floor);
        c.Restore();
        Brush.Flat(c, new SKRect(front.Left, front.Bottom, front.Right, front.Bottom + 14), 4, Palette.Ink.WithAlpha(60), 6);
        DrawerFront(c, front, colour);
    }
}
