using System.Numerics;

namespace Latchkey.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the ordered children.
/// Names: Local* are relative to the parent; Position/Rotation/EulerAngles/LossyScale are world values.
/// Angles are degrees; EulerAngles read back in [0, 360) (z is the 2D angle). The local-to-world matrix
/// is cached and rebuilt only after a change here or above (row-vector convention of System.Numerics).
/// </summary>
public partial class Transform : Component
{
    internal Vector3 _localPosition;
    internal Quaternion _localRotation = Quaternion.Identity;
    internal Vector3 _localScale = Vector3.One;

    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private bool _dirty = true;
    private bool _inverseDirty = true;

    internal Transform()
    {
    }

    public Vector3 LocalPosition
    {
        get => ComputeLocalPosition();
        set
        {
            if (value == ComputeLocalPosition())
            {
                return;
            }
            ApplyLocalPosition(value);
            SetDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var normal = Quaternion.Normalize(value);
            if (normal == _localRotation)
            {
                return;
            }
            _localRotation = normal;
            SetDirty();
        }
    }

    /// <summary>Local rotation as Euler degrees, each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Engine.Rotation.ToEuler(_localRotation);
        set => LocalRotation = Engine.Rotation.FromEuler(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value == _localScale)
            {
                return;
            }
            _localScale = value;
            SetDirty();
        }
    }

    /// <summary>Local-to-world matrix; transform a point with <c>Vector3.Transform(p, LocalToWorld)</c>.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(ComputeLocalPosition());
                _localToWorld = _parent is null ? local : local * _parent.LocalToWorld;
                _dirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>Inverse of LocalToWorld; a zero scale makes it collapse everything to the origin.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            if (_inverseDirty || _dirty)
            {
                if (!Matrix4x4.Invert(LocalToWorld, out _worldToLocal))
                {
                    _worldToLocal = new Matrix4x4();
                }
                _inverseDirty = false;
            }
            return _worldToLocal;
        }
    }

    /// <summary>The local position the matrix uses; a rect transform derives it from its anchors.</summary>
    internal virtual Vector3 ComputeLocalPosition() => _localPosition;

    internal virtual void ApplyLocalPosition(Vector3 value) => _localPosition = value;

    /// <summary>Marks this transform and everything below for a matrix rebuild, and the frame for drawing.</summary>
    internal void SetDirty()
    {
        MarkDrawnChange();
        SetTreeDirty();
    }

    private void SetTreeDirty()
    {
        if (_dirty && _inverseDirty)
        {
            // Invariant: a dirty transform has dirty descendants.
            return;
        }
        _dirty = true;
        _inverseDirty = true;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].SetTreeDirty();
        }
    }

    internal void ThrowIfDestroyedFor(string action)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"transform of '{Name}' is destroyed; cannot {action}");
        }
    }
}
