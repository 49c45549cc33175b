/*
 * Groups config records that share a key: Init gets the parsed records from TabLoader, files each
 * under its GetKey1 value, and GetGroup or the indexer reads the lists back.
 */
using Latchkey.Engine.Resources;

namespace Tamrel;

/// <summary>A table of record groups by key, keys ascending, each group in array order.</summary>
public abstract class CCfg1GroupMgrTemplate<TManager, TKey1, TItem> : TMSingleton<TManager>, IConfigManager
    where TManager : class, new()
    where TKey1 : notnull
    where TItem : class, ITabItemWith1Key<TKey1>
{
    protected SortedDictionary<TKey1, List<TItem>> m_ItemTable = new();

    public virtual SortedDictionary<TKey1, List<TItem>> ItemTable => m_ItemTable;

    public virtual bool Init(TextAsset? text)
    {
        if (!TabLoader.TryBegin(typeof(TManager).Name, text, m_ItemTable.Count, out List<TItem> records))
        {
            return false;
        }

        // Reached only once TryBegin succeeds, so a refused load keeps the earlier groups.
        m_ItemTable.Clear();
        for (int i = 0; i < records.Count; i++)
        {
            TItem item = records[i];
            TKey1 key1 = item.GetKey1();
            List<TItem>? group = GetGroup(key1);
            if (group == null)
            {
                // Keys 2, 1, 2 give group 1 the second record and group 2 the first and third.
                group = new List<TItem>();
                m_ItemTable.Add(key1, group);
            }

            group.Add(item);
        }

        return true;
    }

    /// <summary>
    /// Hands out the stored list itself, so a caller's edits change the table.
    /// </summary>
    public virtual List<TItem>? GetGroup(TKey1 key1) => m_ItemTable.TryGetValue(key1, out List<TItem>? group) ? group : null;

    public virtual List<TItem>? this[TKey1 key1] => GetGroup(key1);
}
