/*
 * Loads a JSON table into nested sorted dictionaries and answers lookups by one or both keys. Init
 * has TabLoader.TryBegin map the text to records, then files each one under the keys it reports.
 * GetConfig, Has and the indexers all go through GetGroup, so before Init fills the table they
 * find nothing.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;

namespace Tamrel;

/// <summary>
/// A table of one record per pair of keys, grouped by the first key; both levels in ascending order.
/// A repeated pair stops the load: the records before it stay and the table counts as loaded.
/// </summary>
public abstract class CCfg2KeyMgrTemplate<TManager, TKey1, TKey2, TItem> : TMSingleton<TManager>, IConfigManager
    where TManager : class, new()
    where TKey1 : notnull
    where TKey2 : notnull
    where TItem : class, ITabItemWith2Key<TKey1, TKey2>
{
    protected SortedDictionary<TKey1, SortedDictionary<TKey2, TItem>> m_ItemTable = new();

    public virtual SortedDictionary<TKey1, SortedDictionary<TKey2, TItem>> ItemTable => m_ItemTable;

    public virtual bool Init(TextAsset? text)
    {
        string table = typeof(TManager).Name;
        // The count passed is of first keys, not records; any non-zero value refuses a reload,
        // while an empty array leaves it at 0 and Init can run again.
        if (!TabLoader.TryBegin(table, text, m_ItemTable.Count, out List<TItem> records))
        {
            return false;
        }

        m_ItemTable.Clear();
        for (int i = 0; i < records.Count; i++)
        {
            TItem item = records[i];
            TKey1 key1 = item.GetKey1();
            TKey2 key2 = item.GetKey2();
            if (!m_ItemTable.TryGetValue(key1, out SortedDictionary<TKey2, TItem>? group))
            {
                group = new SortedDictionary<TKey2, TItem>();
                m_ItemTable.Add(key1, group);
            }
            else if (group.ContainsKey(key2))
            {
                Log.Error(TabLoader.MultiKey2(table, key1, key2, i + 1));
                return false;
            }

            group.Add(key2, item);
        }

        return true;
    }

    public virtual TItem? GetConfig(TKey1 key1, TKey2 key2)
    {
        SortedDictionary<TKey2, TItem>? group = GetGroup(key1);
        return group != null && group.TryGetValue(key2, out TItem? item) ? item : null;
    }

    /// <summary>
    /// Hands out the table's own group, not a copy, so a caller's changes alter later lookups.
    /// </summary>
    public virtual SortedDictionary<TKey2, TItem>? GetGroup(TKey1 key1)
        => m_ItemTable.TryGetValue(key1, out SortedDictionary<TKey2, TItem>? group) ? group : null;

    /// <summary>
    /// A missing group yields null, and null == true is false.
    /// </summary>
    public virtual bool Has(TKey1 key1, TKey2 key2) => GetGroup(key1)?.ContainsKey(key2) == true;

    public virtual SortedDictionary<TKey2, TItem>? this[TKey1 key1] => GetGroup(key1);

    public virtual TItem? this[TKey1 key1, TKey2 key2] => GetConfig(key1, key2);
}
