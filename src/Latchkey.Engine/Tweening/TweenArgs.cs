using System.Numerics;

namespace Latchkey.Engine.Tweening;

/// <summary>
/// The named arguments of one tween ("x", "time", "easetype", "oncomplete", ...). Keys are case-insensitive,
/// since stored data spells both "isLocal" and "islocal". Read once when the tween starts, never per frame.
/// </summary>
public sealed class TweenArgs
{
    private readonly Dictionary<string, object?> _values = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Builds arguments from alternating names and values: <c>TweenArgs.Of("z", -15f, "time", 0.5f)</c>.</summary>
    public static TweenArgs Of(params object?[] namesAndValues)
    {
        if (namesAndValues.Length % 2 != 0)
        {
            throw new ArgumentException("tween arguments come in name/value pairs", nameof(namesAndValues));
        }
        var args = new TweenArgs();
        for (var i = 0; i < namesAndValues.Length; i += 2)
        {
            if (namesAndValues[i] is not string name)
            {
                throw new ArgumentException($"tween argument {i / 2} has no name (found {namesAndValues[i] ?? "null"})", nameof(namesAndValues));
            }
            args._values[name] = namesAndValues[i + 1];
        }
        return args;
    }

    public TweenArgs Set(string name, object? value)
    {
        _values[name] = value;
        return this;
    }

    public bool Has(string name) => _values.ContainsKey(name);

    public object? this[string name] => _values.TryGetValue(name, out var v) ? v : null;

    /// <summary>A number given as any numeric type.</summary>
    public bool TryGetFloat(string name, out float value)
    {
        switch (this[name])
        {
            case float f: value = f; return true;
            case double d: value = (float)d; return true;
            case int i: value = i; return true;
            case long l: value = l; return true;
            case decimal m: value = (float)m; return true;
            default: value = 0f; return false;
        }
    }

    public float GetFloat(string name, float fallback) => TryGetFloat(name, out var v) ? v : fallback;

    public bool GetBool(string name, bool fallback) => this[name] is bool b ? b : fallback;

    public string? GetString(string name) => this[name] as string;

    /// <summary>A point given as a 3D or 2D vector (z 0).</summary>
    public bool TryGetVector(string name, out Vector3 value)
    {
        switch (this[name])
        {
            case Vector3 v3: value = v3; return true;
            case Vector2 v2: value = new Vector3(v2, 0f); return true;
            default: value = default; return false;
        }
    }

    public EaseType GetEase(EaseType fallback) => this["easetype"] switch
    {
        EaseType e => e,
        int i when Enum.IsDefined((EaseType)i) => (EaseType)i,
        string s when Enum.TryParse<EaseType>(s, true, out var e) => e,
        _ => fallback,
    };

    public LoopType GetLoop(LoopType fallback) => this["looptype"] switch
    {
        LoopType l => l,
        int i when Enum.IsDefined((LoopType)i) => (LoopType)i,
        string s when Enum.TryParse<LoopType>(s, true, out var l) => l,
        _ => fallback,
    };

    public Space GetSpace(Space fallback) => this["space"] switch
    {
        Space s => s,
        int i when Enum.IsDefined((Space)i) => (Space)i,
        string s when Enum.TryParse<Space>(s, true, out var sp) => sp,
        _ => fallback,
    };

    /// <summary>Path nodes given as an array or list of points.</summary>
    public IReadOnlyList<Vector3>? GetPath() => this["path"] switch
    {
        Vector3[] a => a,
        IReadOnlyList<Vector3> l => l,
        _ => null,
    };
}
