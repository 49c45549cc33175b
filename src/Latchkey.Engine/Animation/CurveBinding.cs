namespace Latchkey.Engine;

/// <summary>A curve driving one property of the animator's object or of a descendant named by a path ("Hand/Tip").</summary>
public sealed class CurveBinding
{
    public CurveBinding(string path, AnimatedProperty property, AnimationCurve curve)
    {
        Path = path ?? throw new ArgumentNullException(nameof(path));
        Property = property;
        Curve = curve ?? throw new ArgumentNullException(nameof(curve));
        Segments = AnimationPath.Split(path);
    }

    /// <summary>Child names from the animator's object, separated by '/'; empty for the object itself.</summary>
    public string Path { get; }

    public AnimatedProperty Property { get; }

    public AnimationCurve Curve { get; }

    internal string[] Segments { get; }
}
