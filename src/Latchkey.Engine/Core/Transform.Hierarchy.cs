/*
 * Keeps the two-way link between a transform and its parent or scene root list, and the sibling
 * order that decides drawing. SetParent validates the move, reads the world values, detaches,
 * attaches, and then writes those values back through the setters, which compute against the new
 * parent. Reordering goes through the SiblingIndex setter to MoveWithin, for children and scene
 * roots alike. Code that changes a link must also mark the transform dirty, since its cached
 * matrices include the parent's.
 */
using System.Numerics;

namespace Latchkey.Engine;

public partial class Transform
{
    /// <summary>
    /// Must agree with the parent's _children: AddChild, DetachFromParentOrScene and TakeOver
    /// change both sides together. Null means there is no parent, whether or not a scene lists the
    /// object as a root.
    /// </summary>
    internal Transform? _parent;
    internal readonly List<Transform> _children = new();

    /// <summary>The parent, null for a root. Setting it keeps the world position (SetParent(value, true)).</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The topmost ancestor (itself for a root).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }
            return t;
        }
    }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index)
    {
        // The unsigned cast lets one comparison reject both ends: -1 becomes 4294967295, which is
        // above any count.
        if ((uint)index >= (uint)_children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"'{Name}' has {_children.Count} children");
        }
        return _children[index];
    }

    /// <summary>
    /// Moves the object under parent (null: root of its scene), as the last child. worldPositionStays keeps
    /// the world position, rotation and scale; false keeps the local values.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        ThrowIfDestroyedFor("change its parent");
        if (parent == _parent)
        {
            return;
        }
        if (parent is not null)
        {
            parent.ThrowIfDestroyedFor("take a child");
            // The walk starts at the new parent itself, so parenting a transform to itself is
            // refused too. A cycle would make upward walks such as Root and IsChildOf loop
            // forever.
            for (var t = parent; t is not null; t = t._parent)
            {
                if (t == this)
                {
                    throw new InvalidOperationException($"cannot parent '{Name}' under its own descendant '{parent.Name}'");
                }
            }
        }
        // World values must be read before detaching, because they are computed through the old
        // parent chain.
        Vector3 position = default, scale = default;
        Quaternion rotation = default;
        if (worldPositionStays)
        {
            position = Position;
            rotation = Rotation;
            scale = LossyScale;
        }
        var owner = SceneObject;
        var scene = owner.Scene ?? owner.Runtime.Scenes.ActiveScene;
        bool wasDetachedRoot = _parent is null && owner._detached;
        DetachFromParentOrScene();
        if (parent is null)
        {
            if (!wasDetachedRoot)
            {
                scene.AddRoot(owner);
            }
        }
        else
        {
            owner._detached = false;
            parent.AddChild(this);
        }
        if (worldPositionStays)
        {
            // These setters convert from world to local through _parent, so they run only once the
            // new link is in place.
            Position = position;
            Rotation = rotation;
            // Each axis is divided by the new parent's world scale: world scale 2 under a parent
            // of scale 4 gives local 0.5.
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        // Needed for a move to root: detaching marks nothing, and the setters above return early
        // when the local value is unchanged or are skipped entirely.
        SetDirty();
        owner.UpdateActive();
    }

    /// <summary>Index among the parent's children (or among the scene's roots); later siblings draw on top.</summary>
    public int SiblingIndex
    {
        get
        {
            if (_parent is not null)
            {
                return _parent._children.IndexOf(this);
            }
            var owner = SceneObject;
            // An object with neither parent nor scene reads as 0, and setting its index does
            // nothing.
            return owner._scene is null ? 0 : owner._scene._roots.IndexOf(owner);
        }
        set
        {
            if (_parent is not null)
            {
                MoveWithin(_parent._children, this, value);
            }
            else if (SceneObject._scene is { } scene)
            {
                MoveWithin(scene._roots, SceneObject, value);
            }
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>
    /// MoveWithin clamps the index, so int.MaxValue lands on the last place.
    /// </summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>A descendant by a path of child names ("Door/Handle"), inactive ones included; null when none.</summary>
    public Transform? Find(string path)
    {
        // An empty path skips the loop and returns this transform. Names are compared exactly,
        // case included.
        ArgumentNullException.ThrowIfNull(path);
        var t = this;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var head = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            Transform? next = null;
            for (int i = 0; i < t._children.Count; i++)
            {
                // The first child with the name wins and there is no backtracking: with two
                // children named "Door", "Door/Handle" searches only the first.
                if (head.SequenceEqual(t._children[i].SceneObject.Name))
                {
                    next = t._children[i];
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            t = next;
        }
        return t;
    }

    /// <summary>True when this is ancestor or the ancestor itself.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Does not remove the child from an earlier parent or root list, so the caller detaches it
    /// first.
    /// </summary>
    internal void AddChild(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        // SetTreeDirty stops at a dirty transform, trusting that everything below is dirty too. A
        // clean child added under a dirty parent would break that rule and keep a stale matrix.
        child.SetDirty();
    }

    /// <summary>Leaves the parent's child list, or the scene's root list.</summary>
    internal void DetachFromParentOrScene()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
        else
        {
            var owner = SceneObject;
            owner._scene?.RemoveRoot(owner);
        }
    }

    /// <summary>Moves parent, children and local values from the transform this one replaces.</summary>
    internal void TakeOver(Transform old)
    {
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        // Set before ApplyLocalPosition, which is virtual, so that an override already sees the
        // final parent.
        _parent = old._parent;
        ApplyLocalPosition(old._localPosition);
        if (_parent is not null)
        {
            // Reusing the old transform's slot, rather than appending, keeps the sibling order.
            int index = _parent._children.IndexOf(old);
            _parent._children[index] = this;
        }
        for (int i = 0; i < old._children.Count; i++)
        {
            old._children[i]._parent = this;
            _children.Add(old._children[i]);
        }
        old._children.Clear();
        old._parent = null;
        SetDirty();
    }

    /// <summary>
    /// The target is the item's index in the finished list: moving A to 2 in A, B, C, D removes it
    /// first, then inserts it, giving B, C, A, D.
    /// </summary>
    private void MoveWithin<T>(List<T> list, T item, int to) where T : class
    {
        int from = list.IndexOf(item);
        to = Math.Clamp(to, 0, list.Count - 1);
        if (from >= 0 && from != to)
        {
            list.RemoveAt(from);
            list.Insert(to, item);
            // Sibling order is draw order.
            MarkDrawnChange();
        }
    }

    /// <summary>
    /// With a zero parent scale no local scale can restore the world scale, so the world value is
    /// kept instead of an infinity or NaN.
    /// </summary>
    private static float Divide(float a, float b) => b == 0f ? a : a / b;
}
