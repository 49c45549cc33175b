using System.Numerics;

namespace Latchkey.Engine;

/// <summary>
/// A local rectangle under a transform, placed on the screen as the backend draws quads: the top-left
/// corner, the size in pixels and a rotation about that corner (degrees, clockwise on screen). A mirrored
/// transform becomes a vertical flip of the texture; skew is dropped.
/// </summary>
internal readonly struct ScreenQuad
{
    public readonly Vector2 TopLeft;
    public readonly Vector2 Size;
    public readonly float RotationDegrees;
    public readonly bool FlipVertical;

    /// <summary>Screen pixels per local unit along the rect's x and y.</summary>
    public readonly float ScaleX;
    public readonly float ScaleY;

    private ScreenQuad(Vector2 topLeft, Vector2 size, float rotationDegrees, bool flipVertical, float scaleX, float scaleY)
    {
        TopLeft = topLeft;
        Size = size;
        RotationDegrees = rotationDegrees;
        FlipVertical = flipVertical;
        ScaleX = scaleX;
        ScaleY = scaleY;
    }

    /// <summary>Places local (in the transform's space) on the screen; mirrorX/mirrorY flip it about the local origin.</summary>
    public static ScreenQuad Place(in Matrix4x4 localToWorld, Rect local, in ScreenProjection projection, bool mirrorX = false, bool mirrorY = false)
    {
        float k = projection.PixelsPerUnit;
        var axisX = new Vector2(localToWorld.M11, localToWorld.M12);
        var axisY = new Vector2(localToWorld.M21, localToWorld.M22);
        if (mirrorX)
        {
            axisX = -axisX;
        }
        if (mirrorY)
        {
            axisY = -axisY;
        }
        // Screen vectors of one local unit along x and y (screen y points down).
        var u = new Vector2(axisX.X * k, -axisX.Y * k);
        var v = new Vector2(axisY.X * k, -axisY.Y * k);
        float scaleX = u.Length();
        float angle = scaleX > 0f ? MathF.Atan2(u.Y, u.X) : 0f;
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        // Local "down" (-v) measured along the rotated rect's own downward axis.
        float scaleY = -v.X * -sin + -v.Y * cos;
        bool flip = scaleY < 0f;
        if (flip)
        {
            scaleY = -scaleY;
        }
        var corner = new Vector2(local.XMin, flip ? local.YMin : local.YMax);
        var origin = new Vector2(localToWorld.M41, localToWorld.M42);
        var world = origin + axisX * corner.X + axisY * corner.Y;
        return new ScreenQuad(
            projection.WorldToScreen(world),
            new Vector2(local.Width * scaleX, local.Height * scaleY),
            angle * MathUtil.Rad2Deg,
            flip,
            scaleX,
            scaleY);
    }

    /// <summary>The screen point of a point in the rect's rotated frame, measured in pixels from the top-left corner.</summary>
    public Vector2 Offset(float right, float down)
    {
        float a = RotationDegrees * MathUtil.Deg2Rad;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        return new Vector2(TopLeft.X + right * cos - down * sin, TopLeft.Y + right * sin + down * cos);
    }

    /// <summary>World-space bounding box of a local rectangle under a transform.</summary>
    public static Rect WorldBounds(in Matrix4x4 m, Rect local)
    {
        var a = Vector2.Transform(new Vector2(local.XMin, local.YMin), m);
        var b = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
        var c = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        float xMin = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float xMax = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float yMin = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float yMax = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return Rect.MinMax(xMin, yMin, xMax, yMax);
    }
}
