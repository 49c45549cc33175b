namespace Latchkey.Rooms;

/// <summary>A fault in a room file at a line, optionally inside a named piece; the loader adds the file.</summary>
public sealed class RoomFileException(int line, string message, string? piece = null) : Exception(message)
{
    public int Line { get; } = line;

    public string? Piece { get; } = piece;
}
