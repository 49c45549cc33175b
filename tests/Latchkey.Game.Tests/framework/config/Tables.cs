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

/// <summary>Swaps the framework log's capture in and out around a test.</summary>
public sealed class LogCapture : IDisposable
{
    public List<string> Lines { get; } = new();

    public LogCapture() => TMLog.Capture = Lines.Add;

    public void Dispose() => TMLog.Capture = null;
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrameworkLogCollection
{
    public const string Name = "Framework log";
}
