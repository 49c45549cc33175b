namespace Latchkey.Engine.Diagnostics;

/// <summary>How serious a log line is; warnings and errors go to stderr.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
