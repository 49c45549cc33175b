using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Game.Tests.Core;

/// <summary>Where UI rectangles land on the screen, as the main camera projects them.</summary>
public static class ScreenRects
{
    /// <summary>A rect transform's rectangle in screen pixels (y down).</summary>
    public static Rect Of(RectTransform rect)
    {
        var camera = Camera.Main!;
        Rect local = rect.Rect;
        Vector3 a = camera.WorldToScreenPoint(rect.TransformPoint(new Vector3(local.X, local.Y, 0f)));
        Vector3 b = camera.WorldToScreenPoint(rect.TransformPoint(new Vector3(local.XMax, local.YMax, 0f)));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>True when inner lies within outer, to half a pixel.</summary>
    public static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
