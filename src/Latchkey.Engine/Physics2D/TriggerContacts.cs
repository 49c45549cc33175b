using System.Runtime.InteropServices;

namespace Latchkey.Engine;

/// <summary>
/// Finds the overlapping trigger pairs of a fixed step and raises enter and exit against the last step.
/// Broad phase: the colliders sorted by their left edge (insertion sort: the order barely changes between
/// steps), each compared only with those starting before its right edge. Every list is kept and reused,
/// so a step allocates nothing.
/// </summary>
internal sealed class TriggerContacts
{
    private readonly EngineRuntime _runtime;
    private readonly List<Collider2D> _sweep = new(128);
    private List<TriggerContact> _previous = new(64);
    private List<TriggerContact> _current = new(64);
    private readonly List<TriggerContact> _exits = new(16);
    private readonly List<TriggerContact> _enters = new(16);
    private bool _membershipChanged;

    public TriggerContacts(EngineRuntime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Pairs overlapping after the last step.</summary>
    public int Count => _previous.Count;

    public void MarkMembershipChanged() => _membershipChanged = true;

    public void Step(List<Collider2D> colliders)
    {
        if (_membershipChanged)
        {
            _sweep.Clear();
            for (int i = 0; i < colliders.Count; i++)
            {
                _sweep.Add(colliders[i]);
            }
            _membershipChanged = false;
        }
        for (int i = 0; i < _sweep.Count; i++)
        {
            _sweep[i].Refresh();
        }
        SortByLeftEdge();
        FindPairs();
        CollectChanges();
        (_previous, _current) = (_current, _previous);
        Raise(_exits, enter: false);
        Raise(_enters, enter: true);
        _exits.Clear();
        _enters.Clear();
    }

    private void SortByLeftEdge()
    {
        for (int i = 1; i < _sweep.Count; i++)
        {
            var item = _sweep[i];
            float key = item._bounds.XMin;
            int j = i - 1;
            while (j >= 0 && _sweep[j]._bounds.XMin > key)
            {
                _sweep[j + 1] = _sweep[j];
                j--;
            }
            _sweep[j + 1] = item;
        }
    }

    private void FindPairs()
    {
        _current.Clear();
        int n = _sweep.Count;
        for (int i = 0; i < n; i++)
        {
            var a = _sweep[i];
            if (!a._hasArea)
            {
                continue;
            }
            float right = a._bounds.XMax;
            for (int j = i + 1; j < n; j++)
            {
                var b = _sweep[j];
                if (b._bounds.XMin > right)
                {
                    break;
                }
                if ((a.IsTrigger || b.IsTrigger) && a.SceneObject != b.SceneObject && ShapeOverlap.Test(a, b))
                {
                    _current.Add(new TriggerContact(a, b));
                }
            }
        }
        CollectionsMarshal.AsSpan(_current).Sort();
    }

    /// <summary>Merges the sorted pair lists: only in the old one is an exit, only in the new one an enter.</summary>
    private void CollectChanges()
    {
        int i = 0, j = 0;
        while (i < _previous.Count || j < _current.Count)
        {
            if (j >= _current.Count || (i < _previous.Count && _previous[i].Key < _current[j].Key))
            {
                _exits.Add(_previous[i++]);
            }
            else if (i >= _previous.Count || _current[j].Key < _previous[i].Key)
            {
                _enters.Add(_current[j++]);
            }
            else
            {
                i++;
                j++;
            }
        }
    }

    private void Raise(List<TriggerContact> contacts, bool enter)
    {
        for (int i = 0; i < contacts.Count; i++)
        {
            var contact = contacts[i];
            RaiseOn(contact.A, contact.B, enter);
            RaiseOn(contact.B, contact.A, enter);
        }
    }

    /// <summary>Tells every behaviour of self's object (if it still exists) about other.</summary>
    private void RaiseOn(Collider2D self, Collider2D other, bool enter)
    {
        var obj = self.SceneObject;
        if (obj.IsDestroyed)
        {
            return;
        }
        var components = obj._components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed || b.State == LifeState.Created)
            {
                continue;
            }
            try
            {
                if (enter)
                {
                    b.OnTriggerEnter2D(other);
                }
                else
                {
                    b.OnTriggerExit2D(other);
                }
            }
            catch (Exception e) when (_runtime.ShouldSwallow(e, b, enter ? nameof(Behaviour.OnTriggerEnter2D) : nameof(Behaviour.OnTriggerExit2D)))
            {
            }
        }
    }
}
