namespace Latchkey.Rooms;

/// <summary>One fault found in a room file: "content/Day04.room.jsonc:17: piece 'Drawer': no such object".</summary>
public sealed record RoomProblem(string File, int Line, string? Piece, string Message)
{
    public override string ToString() => Piece is null ? $"{File}:{Line}: {Message}" : $"{File}:{Line}: piece '{Piece}': {Message}";
}
