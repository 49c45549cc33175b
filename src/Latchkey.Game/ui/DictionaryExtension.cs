namespace Latchkey.Game.Ui;

public static class DictionaryExtension
{
    /// <summary>The value under key, or the type's default when the key is absent.</summary>
    public static TValue? TryGet<TKey, TValue>(this Dictionary<TKey, TValue> dict, TKey key) where TKey : notnull =>
        dict.TryGetValue(key, out var value) ? value : default;
}
