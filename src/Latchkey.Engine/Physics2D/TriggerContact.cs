namespace Latchkey.Engine;

/// <summary>Two overlapping colliders, at least one a trigger; A has the lower id. Ordered by their pair key.</summary>
internal readonly struct TriggerContact : IComparable<TriggerContact>
{
    public TriggerContact(Collider2D a, Collider2D b)
    {
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
        }
        A = a;
        B = b;
        Key = ((ulong)(uint)a.Id << 32) | (uint)b.Id;
    }

    public ulong Key { get; }

    public Collider2D A { get; }

    public Collider2D B { get; }

    public int CompareTo(TriggerContact other) => Key.CompareTo(other.Key);
}
