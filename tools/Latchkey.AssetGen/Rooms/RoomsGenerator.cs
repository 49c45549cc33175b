using Latchkey.AssetGen.Common;
using Latchkey.Rooms;

namespace Latchkey.AssetGen.Rooms;

/// <summary>Paints every built day's room: its atlas "Sprites/Levels/DayNN", its placement file and review pictures.</summary>
public sealed class RoomsGenerator : IGenerator
{
    public string Name => "rooms";

    public int Order => 30;

    private static readonly Lazy<IReadOnlyList<RoomDescription>> Built = new(Paint);

    /// <summary>The repository's content/ room files; their names make the list of built days.</summary>
    public static string Repository { get; set; } = FindRepository();

    /// <summary>The built rooms, painted once per run (the answer and result pictures reuse their sprites).</summary>
    public static IReadOnlyList<RoomDescription> All() => Built.Value;

    private static IReadOnlyList<RoomDescription> Paint()
    {
        return RoomFile.List(Repository).Select(path => RoomArt.Build(RoomFile.Load(path))).ToList();
    }

    private static string FindRepository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Latchkey.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("cannot find the repository root (Latchkey.slnx) above " + AppContext.BaseDirectory);
    }

    public static RoomDescription Room(string level) => All().First(r => r.Level == level);

    /// <summary>
    /// A room's atlas, block-compressed: the solid pieces (backgrounds, walls, floors) on a BC1 page, the
    /// cut-outs on a BC3 page, so a room costs a fraction of its RGBA size in the driver.
    /// </summary>
    public static AtlasBuilder RoomAtlas(RoomDescription room)
    {
        var atlas = new AtlasBuilder(room.AtlasPath) { BlockCompressed = true };
        var solid = room.Sprites.Where(s => BlockPage.IsOpaque(s.Bitmap)).ToList();
        var cutOuts = room.Sprites.Where(s => !BlockPage.IsOpaque(s.Bitmap)).ToList();
        atlas.AddRange(solid);
        if (solid.Count > 0 && cutOuts.Count > 0)
            atlas.Page("cut-outs");
        return atlas.AddRange(cutOuts);
    }

    public void Run(GeneratorContext context)
    {
        foreach (var room in All())
        {
            RoomAtlas(room).Write(context);
            PlacementFile.Write(context, room);
            RoomPreview.Write(context, room);
        }
    }
}
