using System.Numerics;

namespace Latchkey.Engine.Tweening;

/// <summary>
/// Tweens driven by named arguments: "time" or "speed", "delay", "easetype" (default ease-out exponential),
/// "looptype", "islocal", "name", and completion by method name: "oncomplete" called on "oncompletetarget"
/// (default: the tweened object) with "oncompleteparams". Tweens run in game time in the update stage.
/// </summary>
public static class Tween
{
    private const float DefaultTime = 1f;

    /// <summary>Moves to "position" or to the given "x"/"y"/"z", or along "path" (points; a name of a <see cref="TweenPath"/>).</summary>
    public static void MoveTo(SceneObject target, TweenArgs args)
    {
        var path = args.GetPath() ?? NamedPath(args.GetString("path"));
        var tween = Start(target, path is null ? TweenKind.MoveTo : TweenKind.MovePath, args);
        if (path is not null)
        {
            for (var i = 0; i < path.Count; i++)
            {
                tween.Path.Add(path[i]);
            }
        }
        else
        {
            ReadAxes(tween, args, "position");
        }
        Systems.Add(tween);
    }

    /// <summary>Rotates to "rotation" or the given "x"/"y"/"z" Euler angles in degrees, the short way round.</summary>
    public static void RotateTo(SceneObject target, TweenArgs args)
    {
        var tween = Start(target, TweenKind.RotateTo, args);
        ReadAxes(tween, args, "rotation");
        Systems.Add(tween);
    }

    /// <summary>Rotates by "amount" (or "x"/"y"/"z") in whole turns per axis (1 = 360°), about own or world axes ("space").</summary>
    public static void RotateBy(SceneObject target, TweenArgs args)
    {
        var tween = Start(target, TweenKind.RotateBy, args);
        ReadAxes(tween, args, "amount");
        tween.End = new Vector3(tween.HasX ? tween.End.X : 0f, tween.HasY ? tween.End.Y : 0f, tween.HasZ ? tween.End.Z : 0f);
        tween.Space = args.GetSpace(Space.Self);
        Systems.Add(tween);
    }

    /// <summary>Scales to "scale" or the given "x"/"y"/"z".</summary>
    public static void ScaleTo(SceneObject target, TweenArgs args)
    {
        var tween = Start(target, TweenKind.ScaleTo, args);
        ReadAxes(tween, args, "scale");
        Systems.Add(tween);
    }

    /// <summary>
    /// Fades the tint of the object's colour targets (and its children's unless "includechildren" is false)
    /// to "color" and/or alpha "a". "namedcolorvalue" picks the material colour; our renderers have one, the main colour.
    /// </summary>
    public static void ColorTo(SceneObject target, TweenArgs args)
    {
        var tween = Start(target, TweenKind.ColorTo, args);
        if (args["color"] is Color color)
        {
            tween.ColorEnd = color;
            tween.ColorGiven = true;
        }
        if (args.TryGetFloat("a", out var alpha) || args.TryGetFloat("alpha", out alpha))
        {
            tween.AlphaEnd = alpha;
            tween.AlphaGiven = true;
        }
        tween.IncludeChildren = args.GetBool("includechildren", true);
        Systems.Add(tween);
    }

    /// <summary>Pauses every tween on the object (and its children).</summary>
    public static void Pause(SceneObject target, bool includeChildren = true) => Systems.SetPaused(target, includeChildren, true);

    /// <summary>Resumes paused tweens on the object (and its children) from where they stood.</summary>
    public static void Resume(SceneObject target, bool includeChildren = true) => Systems.SetPaused(target, includeChildren, false);

    /// <summary>Stops the object's tweens where they stand; no completion is called.</summary>
    public static void Stop(SceneObject target, bool includeChildren = false) => Systems.Stop(target, includeChildren, null);

    /// <summary>Stops the object's tweens of that name.</summary>
    public static void StopByName(SceneObject target, string name) => Systems.Stop(target, false, name);

    /// <summary>Forces every tween on the object to its end state at once and runs its completion.</summary>
    public static void Finish(SceneObject target) => Systems.Finish(target);

    /// <summary>Number of live tweens on the object (and its children).</summary>
    public static int Count(SceneObject target, bool includeChildren = false) => Systems.CountOn(target, includeChildren);

    /// <summary>True when a live tween on the object is paused.</summary>
    /// <summary>Seconds until the last one-shot tween on the object ends (its delay included); 0 when none runs. Looping tweens never end and are not counted.</summary>
    public static float SecondsLeft(SceneObject target) => Systems.SecondsLeft(target);

    public static bool IsPaused(SceneObject target) => Systems.AnyPaused(target);

    private static TweenSystem Systems => TweenStage.For(EngineRuntime.Require("start a tween"));

    private static RunningTween Start(SceneObject target, TweenKind kind, TweenArgs args)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(args);
        var tween = Systems.Rent();
        tween.Kind = kind;
        tween.Target = target;
        tween.Name = args.GetString("name");
        tween.Duration = MathF.Max(0f, args.GetFloat("time", DefaultTime));
        tween.Speed = args.GetFloat("speed", 0f);
        tween.Delay = args.GetFloat("delay", 0f);
        tween.Ease = args.GetEase(EaseType.EaseOutExpo);
        tween.Loop = args.GetLoop(LoopType.None);
        tween.IsLocal = args.GetBool("islocal", false);
        tween.OnComplete = args.GetString("oncomplete");
        tween.OnCompleteTarget = args["oncompletetarget"] as SceneObject;
        tween.OnCompleteParams = args["oncompleteparams"];
        return tween;
    }

    private static void ReadAxes(RunningTween tween, TweenArgs args, string vectorName)
    {
        if (args.TryGetVector(vectorName, out var v))
        {
            tween.End = v;
            tween.HasX = tween.HasY = tween.HasZ = true;
            return;
        }
        var end = Vector3.Zero;
        if (args.TryGetFloat("x", out var x)) { end.X = x; tween.HasX = true; }
        if (args.TryGetFloat("y", out var y)) { end.Y = y; tween.HasY = true; }
        if (args.TryGetFloat("z", out var z)) { end.Z = z; tween.HasZ = true; }
        tween.End = end;
    }

    private static IReadOnlyList<Vector3>? NamedPath(string? name) => name is null ? null : TweenPath.GetPath(name);
}
