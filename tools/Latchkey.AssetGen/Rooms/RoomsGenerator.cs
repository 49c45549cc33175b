using Latchkey.AssetGen.Common;

namespace Latchkey.AssetGen.Rooms;

/// <summary>Paints every built day's room: its atlas "Sprites/Levels/DayNN", its placement file and review pictures.</summary>
public sealed class RoomsGenerator : IGenerator
{
    public string Name => "rooms";

    public int Order => 30;

    public static IEnumerable<RoomSpec> All()
    {
        yield return Day01.Build();
        //yield return Day02.Build();
        //yield return Day03.Build();
    }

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
