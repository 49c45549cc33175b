namespace Latchkey.Engine.Diagnostics;

/// <summary>One line written to the log, as a capture sees it.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text)
{
    public override string ToString() => $"[{Level}] {Text}";
}
