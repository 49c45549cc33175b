using System.Numerics;

namespace Tamrel;

public static partial class TMUtility
{
    private const float Rad2Deg = 180f / MathF.PI;
    private const float Deg2Rad = MathF.PI / 180f;

    /// <summary>Turns v counter-clockwise in place.</summary>
    public static void RotateSelf(float radians, ref Vector2 v)
    {
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        float x = (cos * v.X) - (sin * v.Y);
        float y = (cos * v.Y) + (sin * v.X);
        v = new Vector2(x, y);
    }

    /// <summary>The point org turned counter-clockwise about the centre rotate.</summary>
    public static Vector2 RotatePos(float radians, Vector2 org, Vector2 rotate)
    {
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        float dx = org.X - rotate.X;
        float dy = org.Y - rotate.Y;
        return new Vector2((dx * cos) - (dy * sin) + rotate.X, (dy * cos) + (dx * sin) + rotate.Y);
    }

    /// <summary>The unsigned angle in degrees (0..180) between first − cen and second − cen; 0 when either has no length.</summary>
    public static float Angle(Vector2 cen, Vector2 first, Vector2 second) => UnsignedAngle(first - cen, second - cen);

    /// <summary>The foot of the perpendicular from pOut onto the line through pLine with slope k.</summary>
    public static void GetProjectivePoint(Vector2 pLine, float k, Vector2 pOut, ref Vector2 pProject)
    {
        float b = pLine.Y - (k * pLine.X);
        float x = (pOut.X + ((pOut.Y - b) * k)) / (1 + (k * k));
        pProject = new Vector2(x, b + (k * x));
    }

    /// <summary>The turn about z that points an object's up side from curPos at targetPos.</summary>
    public static Quaternion GetTargetAngle(Vector2 curPos, Vector2 targetPos)
    {
        float angle = UnsignedAngle(Vector2.UnitY, targetPos - curPos);
        if (curPos.X < targetPos.X)
        {
            angle = -angle;
        }

        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * Deg2Rad);
    }

    private static float UnsignedAngle(Vector2 a, Vector2 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths == 0f)
        {
            return 0f;
        }

        float cos = Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cos) * Rad2Deg;
    }
}
