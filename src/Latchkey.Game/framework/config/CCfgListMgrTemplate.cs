using Latchkey.Engine.Resources;

namespace Tamrel;

/// <summary>A table kept as a plain list in array order.</summary>
public abstract class CCfgListMgrTemplate<TManager, TItem> : TMSingleton<TManager>, IConfigManager
    where TManager : class, new()
    where TItem : class
{
    protected List<TItem> m_ItemTable = new();

    public virtual List<TItem> ItemTable => m_ItemTable;

    public virtual bool Init(TextAsset? text)
    {
        if (!TabLoader.TryBegin(typeof(TManager).Name, text, m_ItemTable.Count, out List<TItem> records))
        {
            return false;
        }

        m_ItemTable.Clear();
        m_ItemTable.AddRange(records);
        return true;
    }

    /// <exception cref="ArgumentOutOfRangeException">The index is outside the list.</exception>
    public virtual TItem this[int index] => m_ItemTable[index];
}
