namespace Latchkey.Engine.Tests.Diagnostics;

/// <summary>Tests that point the one process-wide log file somewhere run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class LogFileCollection
{
    public const string Name = "log file";
}
