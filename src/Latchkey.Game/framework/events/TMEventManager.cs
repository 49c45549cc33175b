namespace Tamrel;

/// <summary>
/// The framework's tagged event bus. Each (tag, owner) pair has at most one listener. Removal only
/// marks a listener; <see cref="Update"/> takes marked listeners out of the maps, so handlers may add
/// and remove listeners, themselves included, during a dispatch.
/// </summary>
public class TMEventManager
{
    private readonly Dictionary<object, List<TMEventEntry>> m_targetMaps = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, List<TMEventEntry>> m_tagMaps = new(StringComparer.Ordinal);
    private readonly List<TMEventEntry> m_removeList = new();
    private bool m_isRemoveDirty;
    private List<TMEventEntry>? _runTagList;
    private List<TMEventEntry>? _runTargetList;
    private TMEventEntry? _runEntry;

    /// <summary>The process-wide bus. The host creates it and calls its Update; nothing here does.</summary>
    public static TMEventManager? SP { get; set; }

    /// <summary>Registers the handler for (tag, owner). An existing listener keeps its first handler.</summary>
    public void AddEvent(string tag, TMEventHandler handler, object target)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(handler);
        ArgumentNullException.ThrowIfNull(target);
        if (!m_targetMaps.TryGetValue(target, out List<TMEventEntry>? list))
        {
            list = new List<TMEventEntry>();
            m_targetMaps.Add(target, list);
        }

        TMEventEntry? entry = _findTagToEntry(list, tag);
        if (entry == null)
        {
            list.Add(_addListenerMap(tag, handler, target));
        }
        else if (entry.isDirty)
        {
            entry.isDirty = false;
            m_removeList.Remove(entry);
        }
    }

    /// <summary>Marks the listener of (tag, owner); it is skipped at once and dropped at the next Update.</summary>
    public void RemoveEvent(string tag, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!m_targetMaps.TryGetValue(target, out List<TMEventEntry>? list))
        {
            return;
        }

        TMEventEntry? entry = _findTagToEntry(list, tag);
        if (entry != null && !entry.isDirty)
        {
            entry.isDirty = true;
            m_removeList.Add(entry);
            m_isRemoveDirty = true;
        }
    }

    /// <summary>Marks every listener of the owner.</summary>
    public void RemoveAllEvent(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!m_targetMaps.TryGetValue(target, out List<TMEventEntry>? list) || list.Count == 0)
        {
            return;
        }

        for (int i = list.Count - 1; i >= 0; i--)
        {
            TMEventEntry entry = list[i];
            if (!entry.isDirty)
            {
                entry.isDirty = true;
                m_removeList.Add(entry);
            }
        }

        m_isRemoveDirty = true;
    }

    /// <summary>Calls the live listeners of the tag, the last registered first, all with the same array.</summary>
    public void ExecuteEvent(string tag, object?[] args)
    {
        ArgumentNullException.ThrowIfNull(tag);
        if (!m_tagMaps.TryGetValue(tag, out List<TMEventEntry>? list))
        {
            return;
        }

        // Listeners added by a handler land beyond the length read here and wait for the next event.
        int len = list.Count;
        for (int i = len - 1; i >= 0; i--)
        {
            TMEventEntry entry = list[i];
            if (!entry.isDirty)
            {
                entry.Execute(args);
            }
        }
    }

    /// <summary>The removal pass. Called by the host, never from inside a handler.</summary>
    public void Update()
    {
        if (!m_isRemoveDirty)
        {
            return;
        }

        for (int i = m_removeList.Count - 1; i >= 0; i--)
        {
            _runEntry = m_removeList[i];
            object? owner = _runEntry.target;
            if (!m_tagMaps.TryGetValue(_runEntry.tag, out _runTagList)
                || owner == null
                || !m_targetMaps.TryGetValue(owner, out _runTargetList))
            {
                continue;
            }

            int ownerCount = _runTargetList.Count;
            _arrRemoveItem(_runTargetList, _runEntry, ownerCount);
            _arrRemoveItem(_runTagList, _runEntry, _runTagList.Count);
            if (ownerCount == 1)
            {
                m_targetMaps.Remove(owner);
            }

            _runEntry.Destory();
        }

        m_removeList.Clear();
        m_isRemoveDirty = false;
        _runTagList = null;
        _runTargetList = null;
        _runEntry = null;
    }

    internal bool HasOwner(object target) => m_targetMaps.ContainsKey(target);

    internal bool IsRemoveDirty => m_isRemoveDirty;

    private static TMEventEntry? _findTagToEntry(List<TMEventEntry> list, string tag)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (string.Equals(list[i].tag, tag, StringComparison.Ordinal))
            {
                return list[i];
            }
        }

        return null;
    }

    private TMEventEntry _addListenerMap(string tag, TMEventHandler handler, object target)
    {
        if (!m_tagMaps.TryGetValue(tag, out List<TMEventEntry>? list))
        {
            list = new List<TMEventEntry>();
            m_tagMaps.Add(tag, list);
        }

        var entry = new TMEventEntry();
        entry.Init(tag, target, handler);
        list.Add(entry);
        return entry;
    }

    // Swap removal: the last element takes the freed place, so the dispatch order changes.
    private static void _arrRemoveItem(List<TMEventEntry> list, TMEventEntry entry, int len)
    {
        if (len == 1)
        {
            list.RemoveAt(0);
            return;
        }

        int index = list.IndexOf(entry);
        if (index < 0)
        {
            return;
        }

        int last = len - 1;
        if (index != last)
        {
            list[index] = list[last];
        }

        list.RemoveAt(last);
    }
}
