using System.Numerics;

namespace Latchkey.Engine.Tweening;

/// <summary>A named path of nodes placed in a scene; move tweens and commands find it by name while it is enabled.</summary>
public sealed class TweenPath : Behaviour
{
    private static readonly List<TweenPath> s_enabled = new();

    public string PathName = "";
    public List<Vector3> Nodes = new();

    /// <summary>The nodes of the first enabled path with that name, or null.</summary>
    public static IReadOnlyList<Vector3>? GetPath(string name)
    {
        for (var i = 0; i < s_enabled.Count; i++)
        {
            if (s_enabled[i].PathName == name)
            {
                return s_enabled[i].Nodes;
            }
        }
        return null;
    }

    /// <summary>The nodes of the named path in reverse order, or null.</summary>
    public static Vector3[]? GetPathReversed(string name)
    {
        var path = GetPath(name);
        if (path is null)
        {
            return null;
        }
        var reversed = new Vector3[path.Count];
        for (var i = 0; i < path.Count; i++)
        {
            reversed[i] = path[path.Count - 1 - i];
        }
        return reversed;
    }

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);
}
