using System.Numerics;

namespace Latchkey.Engine;

/// <summary>
/// One or more closed outlines (paths) in the object's local plane, shifted by <see cref="Collider2D.Offset"/>.
/// A point is inside when it is inside any path, each path read by the even-odd rule; paths may be concave.
/// Paths of fewer than three points, or of no area, take no part.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    [SerializeField] private Vector2[][] paths =
    {
        new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) },
    };

    private int _version;
    private int _builtVersion = -1;
    private Vector2[][]? _builtPaths;

    /// <summary>Number of paths. Growing adds empty paths; shrinking drops the last ones.</summary>
    public int PathCount
    {
        get => paths.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == paths.Length)
            {
                return;
            }
            var resized = new Vector2[value][];
            for (int i = 0; i < value; i++)
            {
                resized[i] = i < paths.Length ? paths[i] : Array.Empty<Vector2>();
            }
            paths = resized;
            _version++;
        }
    }

    /// <summary>The points of path 0 (a copy); setting them makes path 0 (and at least one path).</summary>
    public Vector2[] Points
    {
        get => paths.Length == 0 ? Array.Empty<Vector2>() : (Vector2[])paths[0].Clone();
        set
        {
            if (paths.Length == 0)
            {
                PathCount = 1;
            }
            SetPath(0, value);
        }
    }

    /// <summary>Points over all paths.</summary>
    public int TotalPointCount
    {
        get
        {
            int total = 0;
            for (int i = 0; i < paths.Length; i++)
            {
                total += paths[i].Length;
            }
            return total;
        }
    }

    /// <summary>A copy of path index's points.</summary>
    public Vector2[] GetPath(int index) => (Vector2[])paths[CheckIndex(index)].Clone();

    /// <summary>Copies path index's points into results (cleared first), without allocating.</summary>
    public void GetPath(int index, List<Vector2> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(paths[CheckIndex(index)]);
    }

    /// <summary>Replaces path index's points with a copy of the given ones.</summary>
    public void SetPath(int index, ReadOnlySpan<Vector2> points)
    {
        paths[CheckIndex(index)] = points.ToArray();
        _version++;
    }

    public void SetPath(int index, Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        SetPath(index, points.AsSpan());
    }

    internal override bool IsBox => false;

    private int CheckIndex(int index)
    {
        if ((uint)index >= (uint)paths.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"'{Name}' has {paths.Length} collider paths");
        }
        return index;
    }

    private protected override bool LocalShapeChanged()
    {
        bool changed = _version != _builtVersion || !ReferenceEquals(paths, _builtPaths);
        _builtVersion = _version;
        _builtPaths = paths;
        return changed;
    }

    private protected override void BuildWorldShape(in Matrix4x4 m)
    {
        EnsureCapacity(TotalPointCount, paths.Length);
        int write = 0;
        _pathCount = 0;
        for (int p = 0; p < paths.Length; p++)
        {
            var path = paths[p];
            if (path is null || path.Length < 3)
            {
                continue;
            }
            int start = write;
            for (int i = 0; i < path.Length; i++)
            {
                _vertices[write++] = ToWorld(m, path[i]);
            }
            if (MathF.Abs(ShapeMath.SignedArea(_vertices.AsSpan(start, path.Length))) <= ShapeMath.AreaEpsilon)
            {
                write = start;
                continue;
            }
            _pathEnds[_pathCount++] = write;
        }
        _hasArea = _pathCount > 0;
    }

    private protected override bool ContainsWorldPoint(Vector2 p) => ShapeMath.PathsContain(this, p);
}
