namespace Tamrel;

/// <summary>The framework's log line sink. The texts carry their own bracketed level.</summary>
internal static class TMLog
{
    /// <summary>Receives every line as well as the console; tests point it at a capture list.</summary>
    internal static Action<string>? Capture;

    internal static void Info(string message) => Write(message);

    internal static void Warning(string message) => Write(message);

    internal static void Error(string message) => Write(message);

    private static void Write(string message)
    {
        Console.WriteLine(message);
        Capture?.Invoke(message);
    }
}
