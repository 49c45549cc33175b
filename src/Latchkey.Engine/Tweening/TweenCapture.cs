/*
 * Fixes a tween's start and end values at the moment it begins. Begin reads the target's current
 * transform or colours, in the space the tween asks for, and stores From and To, the path lengths
 * or the colour lists for TweenApply.At to interpolate. Both sides must agree on local or world
 * space for a kind, or the object would jump on the first write.
 */
using System.Numerics;

namespace Latchkey.Engine.Tweening;

/// <summary>Reads the start state of a tween when it begins, after its delay, and turns speed into duration.</summary>
internal static class TweenCapture
{
    public static void Begin(RunningTween tween)
    {
        var transform = tween.Target.Transform;
        switch (tween.Kind)
        {
            case TweenKind.MoveTo:
                tween.From = tween.IsLocal ? transform.LocalPosition : transform.Position;
                tween.To = Merge(tween.From, tween);
                // Speed is applied only to the two move kinds; the others keep the duration they
                // were given.
                ApplySpeed(tween, Vector3.Distance(tween.From, tween.To));
                break;
            case TweenKind.MovePath:
                BeginPath(tween, tween.IsLocal ? transform.LocalPosition : transform.Position);
                break;
            case TweenKind.RotateTo:
                tween.From = tween.IsLocal ? transform.LocalEulerAngles : transform.EulerAngles;
                // From 350 to a requested 10, the difference is 20 and To becomes 370. Axes not
                // given merge to their start value, so their difference is 0.
                tween.To = Merge(tween.From, tween);
                // Turn the short way round, as a swing from 0 to -15 should.
                tween.To = new Vector3(
                    tween.From.X + MathUtil.DeltaAngle(tween.From.X, tween.To.X),
                    tween.From.Y + MathUtil.DeltaAngle(tween.From.Y, tween.To.Y),
                    tween.From.Z + MathUtil.DeltaAngle(tween.From.Z, tween.To.Z));
                break;
            case TweenKind.RotateBy:
                tween.FromRotation = tween.Space == Space.World ? transform.Rotation : transform.LocalRotation;
                tween.From = Vector3.Zero;
                // End counts whole turns, so 0.25 becomes 90 degrees. From is zero because the
                // turn is added to FromRotation when applied.
                tween.To = tween.End * 360f;
                break;
            case TweenKind.ScaleTo:
                tween.From = transform.LocalScale;
                tween.To = Merge(tween.From, tween);
                break;
            case TweenKind.ColorTo:
                BeginColor(tween);
                break;
        }
    }

    /// <summary>
    /// With only y given as 5, a start of (1, 2, 3) yields (1, 5, 3).
    /// </summary>
    private static Vector3 Merge(Vector3 from, RunningTween tween) => new(
        tween.HasX ? tween.End.X : from.X,
        tween.HasY ? tween.End.Y : from.Y,
        tween.HasZ ? tween.End.Z : from.Z);

    private static void ApplySpeed(RunningTween tween, float distance)
    {
        // A positive speed overrides the duration: 6 units at speed 3 take 2 seconds, and a
        // distance of 0 gives a duration of 0. Otherwise the duration stands.
        if (tween.Speed > 0f)
        {
            tween.Duration = distance / tween.Speed;
        }
    }

    // The path starts where the object stands, then runs through every node.
    private static void BeginPath(RunningTween tween, Vector3 start)
    {
        // This changes Path itself, so Begin must run once per use; a second run would insert
        // another start point.
        tween.Path.Insert(0, start);
        tween.PathLengths.Clear();
        var total = 0f;
        // The leading 0 keeps the indexes in step with Path: nodes 3 and 7 units along a line give
        // 0, 3, 7.
        tween.PathLengths.Add(0f);
        for (var i = 1; i < tween.Path.Count; i++)
        {
            total += Vector3.Distance(tween.Path[i - 1], tween.Path[i]);
            tween.PathLengths.Add(total);
        }
        ApplySpeed(tween, total);
    }

    private static void BeginColor(RunningTween tween)
    {
        tween.ColorTargets.Clear();
        tween.ColorFrom.Clear();
        Collect(tween.Target, tween);
        if (tween.IncludeChildren)
        {
            CollectChildren(tween.Target.Transform, tween);
        }
    }

    /// <summary>
    /// Recurses through all levels below the parent, not just its direct children.
    /// </summary>
    private static void CollectChildren(Transform parent, RunningTween tween)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            Collect(child.SceneObject, tween);
            CollectChildren(child, tween);
        }
    }

    private static void Collect(SceneObject obj, RunningTween tween)
    {
        // Takes one colour target per object and skips objects without one. Both lists grow
        // together, because TweenApply pairs them by index.
        var target = obj.GetComponent<IColorTarget>();
        if (target is not null)
        {
            tween.ColorTargets.Add(target);
            tween.ColorFrom.Add(target.Color);
        }
    }
}
