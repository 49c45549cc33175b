namespace Tamrel;

/// <summary>A table record with a pair of keys.</summary>
public interface ITabItemWith2Key<TKey1, TKey2> : ITabItemWith1Key<TKey1>
{
    TKey2 GetKey2();
}
