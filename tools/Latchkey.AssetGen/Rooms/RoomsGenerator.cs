using Latchkey.AssetGen.Common;

namespace Latchkey.AssetGen.Rooms;

/// <summary>Paints every built day's room: its atlas "Sprites/Levels/DayNN", its placement file and review pictures.</summary>
public sealed class RoomsGenerator : IGenerator
{
    public string Name => "rooms";

    public int Order => 30;

    private static readonly Lazy<IReadOnlyList<RoomDescription>> Built = new(() => [Day01.Build(), Day02.Build(), Day03.Build()]);

    /// <summary>The built rooms, painted once per run (the answer and result pictures reuse their sprites).</summary>
    public static IReadOnlyList<RoomDescription> All() => Built.Value;

    public static RoomDescription Room(string level) => All().First(r => r.Level == level);

    public void Run(GeneratorContext context)
    {
        foreach (var room in All())
        {
            new AtlasBuilder(room.AtlasPath).AddRange(room.Sprites).Write(context);
            PlacementFile.Write(context, room);
            RoomPreview.Write(room);
        }
    }
}
