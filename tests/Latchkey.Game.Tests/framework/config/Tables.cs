using Latchkey.Engine.Diagnostics;
using Tamrel;

namespace Latchkey.Game.Tests.Framework.Config;

/// <summary>A record that any of the four table shapes can hold: keyed by ID, then by Sub.</summary>
public sealed class Row : ITabItemWith2Key<int, int>
{
    public int ID;
    public int Sub;
    public string Name = "from constructor";
    public Dictionary<string, string> Others = new();

    // Not a field: the mapping leaves it alone.
    public string Shadow { get; set; } = "untouched";

    public int GetKey1() => ID;

    public int GetKey2() => Sub;
}

public sealed class OneKeyTable : CCfg1KeyMgrTemplate<OneKeyTable, int, Row>;

public sealed class TwoKeyTable : CCfg2KeyMgrTemplate<TwoKeyTable, int, int, Row>;

public sealed class GroupTable : CCfg1GroupMgrTemplate<GroupTable, int, Row>;

public sealed class ListTable : CCfgListMgrTemplate<ListTable, Row>;

/// <summary>The table loaders' log lines while a test runs; lines of other writers are left out.</summary>
public sealed class TableLog : IDisposable
{
    private readonly LogCapture _capture = Log.Capture();

    public List<string> Lines => _capture.Entries.Where(e => e.Text.Contains("TabManager:", StringComparison.Ordinal)).Select(e => e.Text).ToList();

    public void Dispose() => _capture.Dispose();
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrameworkLogCollection
{
    public const string Name = "Framework log";
}
