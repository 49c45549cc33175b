/*
 * Turns a progress value into a write on the tweened object. At branches on the kind, eases
 * between the values that TweenCapture.Begin captured, and sets the transform or the colour
 * targets. Begin must therefore have run first. Results are computed from the captured start and
 * not from the last value written, so steps don't accumulate error and progress may also run
 * backwards.
 */
using System.Numerics;

namespace Latchkey.Engine.Tweening;

/// <summary>Writes a tween's state at a progress along its curve.</summary>
internal static class TweenApply
{
    public static void At(RunningTween tween, float progress)
    {
        var transform = tween.Target.Transform;
        var ease = tween.Ease;
        switch (tween.Kind)
        {
            case TweenKind.MoveTo:
                SetPosition(tween, transform, Lerp(ease, tween.From, tween.To, progress));
                break;
            case TweenKind.MovePath:
                // The curve eases the fraction of the path covered, not the coordinates.
                SetPosition(tween, transform, AlongPath(tween, Easing.Evaluate(ease, 0f, 1f, progress)));
                break;
            case TweenKind.RotateTo:
                // To was already unwrapped at capture, so plain interpolation goes the short way:
                // 350 to 370, not 350 to 10.
                var euler = Lerp(ease, tween.From, tween.To, progress);
                if (tween.IsLocal)
                {
                    transform.LocalEulerAngles = euler;
                }
                else
                {
                    transform.EulerAngles = euler;
                }
                break;
            case TweenKind.RotateBy:
                // Interpolating angles instead of quaternions keeps whole turns: a full turn
                // passes through 180 degrees, while its start and end orientations are the same.
                var turn = Rotation.FromEuler(Lerp(ease, tween.From, tween.To, progress));
                if (tween.Space == Space.World)
                {
                    // Concatenate applies its first argument first. Turning after the start
                    // rotation is about world axes; the other branch turns before it, which is
                    // about the object's own axes.
                    transform.Rotation = Quaternion.Normalize(Quaternion.Concatenate(tween.FromRotation, turn));
                }
                else
                {
                    transform.LocalRotation = Quaternion.Normalize(Quaternion.Concatenate(turn, tween.FromRotation));
                }
                break;
            case TweenKind.ScaleTo:
                transform.LocalScale = Lerp(ease, tween.From, tween.To, progress);
                break;
            case TweenKind.ColorTo:
                for (var i = 0; i < tween.ColorTargets.Count; i++)
                {
                    var from = tween.ColorFrom[i];
                    // Without a given colour the channels stay at their start, so a lone alpha
                    // fades without tinting. When both are given, the separate alpha replaces the
                    // colour's own.
                    var to = tween.ColorGiven ? tween.ColorEnd : from;
                    if (tween.AlphaGiven) to.A = tween.AlphaEnd;
                    tween.ColorTargets[i].Color = new Color(
                        Easing.Evaluate(ease, from.R, to.R, progress),
                        Easing.Evaluate(ease, from.G, to.G, progress),
                        Easing.Evaluate(ease, from.B, to.B, progress),
                        Easing.Evaluate(ease, from.A, to.A, progress));
                }
                break;
        }
    }

    private static void SetPosition(RunningTween tween, Transform transform, Vector3 position)
    {
        if (tween.IsLocal)
        {
            transform.LocalPosition = position;
        }
        else
        {
            transform.Position = position;
        }
    }

    private static Vector3 Lerp(EaseType ease, Vector3 from, Vector3 to, float t) => new(
        Easing.Evaluate(ease, from.X, to.X, t),
        Easing.Evaluate(ease, from.Y, to.Y, t),
        Easing.Evaluate(ease, from.Z, to.Z, t));

    // Constant speed along the polyline through the nodes, by arc length.
    private static Vector3 AlongPath(RunningTween tween, float fraction)
    {
        var path = tween.Path;
        // The start position is in the list too, so a single entry means no nodes were given.
        if (path.Count == 1)
        {
            return path[0];
        }
        var lengths = tween.PathLengths;
        var total = lengths[^1];
        // All points coincide, so there is no length to divide up.
        if (total <= 0f)
        {
            return path[^1];
        }
        // Curves that overshoot are held at the ends of the path.
        var distance = Math.Clamp(fraction, 0f, 1f) * total;
        for (var i = 1; i < path.Count; i++)
        {
            if (distance <= lengths[i])
            {
                var segment = lengths[i] - lengths[i - 1];
                // With lengths 0, 3, 7 and a fraction of 0.5, the distance is 3.5, which lies (3.5
                // - 3) / 4 = 0.125 into the second segment. Coinciding nodes give a segment of 0,
                // and t = 1 avoids dividing by it.
                var t = segment > 0f ? (distance - lengths[i - 1]) / segment : 1f;
                return Vector3.Lerp(path[i - 1], path[i], t);
            }
        }
        return path[^1];
    }
}
