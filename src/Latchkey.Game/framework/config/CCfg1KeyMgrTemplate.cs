/*
 * Indexes config records by a unique key: Init gets the parsed records from TabLoader and stores
 * them by GetKey1, logging and skipping repeats, and GetConfig, Has and the indexer then look them
 * up.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;

namespace Tamrel;

/// <summary>A table of one record per key, in ascending key order. The first record of a key wins.</summary>
public abstract class CCfg1KeyMgrTemplate<TManager, TKey, TItem> : TMSingleton<TManager>, IConfigManager
    where TManager : class, new()
    where TKey : notnull
    where TItem : class, ITabItemWith1Key<TKey>
{
    protected SortedDictionary<TKey, TItem> m_ItemTable = new();

    public virtual SortedDictionary<TKey, TItem> ItemTable => m_ItemTable;

    public virtual bool Init(TextAsset? text)
    {
        string table = typeof(TManager).Name;
        if (!TabLoader.TryBegin(table, text, m_ItemTable.Count, out List<TItem> records))
        {
            return false;
        }

        // Runs only after TryBegin succeeds, so a refused load leaves the earlier records
        // readable.
        m_ItemTable.Clear();
        for (int i = 0; i < records.Count; i++)
        {
            TItem item = records[i];
            TKey key = item.GetKey1();
            if (m_ItemTable.ContainsKey(key))
            {
                // The position is reported from 1, so a repeat at index 2 is logged as 3; Init
                // still returns true.
                Log.Error(TabLoader.MultiKey(table, key, i + 1));
                continue;
            }

            m_ItemTable.Add(key, item);
        }

        return true;
    }

    /// <summary>
    /// An absent key gives null, without an exception or a log line.
    /// </summary>
    public virtual TItem? GetConfig(TKey key) => m_ItemTable.TryGetValue(key, out TItem? item) ? item : null;

    public virtual bool Has(TKey key) => m_ItemTable.ContainsKey(key);

    public virtual TItem? this[TKey key] => GetConfig(key);
}
