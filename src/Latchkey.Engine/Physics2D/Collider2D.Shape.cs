using System.Numerics;

namespace Latchkey.Engine;

public abstract partial class Collider2D
{
    /// <summary>World-space vertices of every path, one after another.</summary>
    internal Vector2[] _vertices = new Vector2[4];

    /// <summary>Exclusive end index in <see cref="_vertices"/> of each path.</summary>
    internal int[] _pathEnds = new int[1];

    internal int _pathCount;
    internal Rect _bounds;

    /// <summary>False for a shape of zero area (zero size, zero scale, fewer than three points): it touches nothing.</summary>
    internal bool _hasArea;

    private bool _built;
    private Matrix4x4 _builtMatrix;
    private Vector2 _builtOffset;

    /// <summary>True for a box: its world shape is one parallelogram, so the separating-axis test applies.</summary>
    internal abstract bool IsBox { get; }

    /// <summary>Rebuilds the world shape when the transform or the shape changed since the last build.</summary>
    internal void Refresh()
    {
        var m = Transform.LocalToWorld;
        if (_built && m == _builtMatrix && offset == _builtOffset && !LocalShapeChanged())
        {
            return;
        }
        _builtMatrix = m;
        _builtOffset = offset;
        _built = true;
        BuildWorldShape(m);
        ComputeBounds();
    }

    /// <summary>Marks the world shape stale after a change the snapshot cannot see.</summary>
    internal void Invalidate() => _built = false;

    /// <summary>True when the subclass's own shape values differ from those of the last build (and snapshots them).</summary>
    private protected abstract bool LocalShapeChanged();

    /// <summary>Fills the vertex and path buffers from the local shape under the matrix.</summary>
    private protected abstract void BuildWorldShape(in Matrix4x4 m);

    private protected abstract bool ContainsWorldPoint(Vector2 p);

    /// <summary>A local point of the collider's plane (offset added) to world x-y.</summary>
    private protected Vector2 ToWorld(in Matrix4x4 m, Vector2 local)
    {
        float x = local.X + offset.X, y = local.Y + offset.Y;
        return new Vector2(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);
    }

    private protected void EnsureCapacity(int vertices, int paths)
    {
        if (_vertices.Length < vertices)
        {
            _vertices = new Vector2[Math.Max(vertices, _vertices.Length * 2)];
        }
        if (_pathEnds.Length < paths)
        {
            _pathEnds = new int[Math.Max(paths, _pathEnds.Length * 2)];
        }
    }

    private void ComputeBounds()
    {
        int count = _pathCount == 0 ? 0 : _pathEnds[_pathCount - 1];
        if (count == 0)
        {
            var at = ToWorld(_builtMatrix, Vector2.Zero);
            _bounds = new Rect(at, Vector2.Zero);
            return;
        }
        Vector2 min = _vertices[0], max = _vertices[0];
        for (int i = 1; i < count; i++)
        {
            min = Vector2.Min(min, _vertices[i]);
            max = Vector2.Max(max, _vertices[i]);
        }
        _bounds = Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }
}
