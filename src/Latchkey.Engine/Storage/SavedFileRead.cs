namespace Latchkey.Engine.Storage;

/// <summary>The outcome of reading a saved file: its bytes, or why it was not read.</summary>
public readonly record struct SavedFileRead(SavedFileState State, byte[] Bytes, string Reason, bool NoPermission)
{
    public static SavedFileRead Missing { get; } = new(SavedFileState.Missing, Array.Empty<byte>(), "", false);

    public static SavedFileRead Refused(string reason, bool noPermission = false) => new(SavedFileState.Refused, Array.Empty<byte>(), reason, noPermission);
}
