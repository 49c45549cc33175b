namespace Latchkey.Rooms;

/// <summary>A room file that cannot be used, with the problems that say why.</summary>
public sealed class RoomFileLoadException(IReadOnlyList<RoomProblem> problems)
    : Exception(string.Join(Environment.NewLine, problems))
{
    public RoomFileLoadException(RoomProblem problem) : this([problem])
    {
    }

    public IReadOnlyList<RoomProblem> Problems { get; } = problems;
}
