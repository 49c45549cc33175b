namespace Latchkey.Desktop.App;

/// <summary>A command line the game cannot run: printed as one line with the usage, exit code 2.</summary>
public sealed class UsageException(string message) : Exception(message);
