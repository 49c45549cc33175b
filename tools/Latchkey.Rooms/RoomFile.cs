namespace Latchkey.Rooms;

/// <summary>A day's room file read from content/: its parsed text and where it lives, for messages.</summary>
public sealed class RoomFile
{
    public const string Folder = "content";
    public const string Suffix = ".room.jsonc";

    private RoomFile(string name, RoomValue root, string level)
    {
        Name = name;
        Root = root;
        Level = level;
    }

    /// <summary>The file as messages name it: "content/Day01.room.jsonc".</summary>
    public string Name { get; }

    public RoomValue Root { get; }

    /// <summary>The level name, which is also the file's own name ("Day01").</summary>
    public string Level { get; }

    /// <summary>Every room file of the repository's content folder, in name order.</summary>
    public static IReadOnlyList<string> List(string repository)
    {
        var folder = Path.Combine(repository, Folder);
        return Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*" + Suffix).Order(StringComparer.Ordinal).ToList()
            : [];
    }

    /// <summary>Reads one room file; a fault throws with the file, line and message in <see cref="RoomFileLoadException"/>.</summary>
    public static RoomFile Load(string path, string? shownAs = null)
    {
        string name = shownAs ?? Folder + "/" + Path.GetFileName(path);
        try
        {
            var root = RoomValue.Parse(File.ReadAllBytes(path));
            if (!root.IsObject)
            {
                throw new RoomFileException(root.Line, "a room file is one object");
            }
            string level = root.Required("level").Text;
            string expected = Path.GetFileName(path)[..^Suffix.Length];
            if (level != expected)
            {
                throw new RoomFileException(root.Required("level").Line, $"level '{level}' is not the file's name '{expected}'");
            }
            return new RoomFile(name, root, level);
        }
        catch (RoomFileException e)
        {
            throw new RoomFileLoadException(new RoomProblem(name, e.Line, e.Piece, e.Message));
        }
    }

    /// <summary>The day's number from its level name "DayNN"; another name is a fault at <paramref name="at"/>, what needs the day.</summary>
    public int Day(RoomValue at) => Level.StartsWith("Day", StringComparison.Ordinal) && int.TryParse(Level.AsSpan(3), out int day)
        ? day
        : throw new RoomFileException(at.Line, $"a day's texts and level row need a level named DayNN, not '{Level}'");

    public RoomProblem Problem(RoomFileException e) => new(Name, e.Line, e.Piece, e.Message);
}
