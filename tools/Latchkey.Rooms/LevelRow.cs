namespace Latchkey.Rooms;

/// <summary>
/// A day's row of the level table as its room file gives it: "layout", "startScreen" (from 1, one of the
/// layout's screens) and "timed" (a day played against the clock). Only the first day is open at the start.
/// </summary>
public sealed record LevelRow(int Day, string Name, int Layout, int StartScreen, bool Timed)
{
    // Screens side by side per layout: one, two, two wide, three, three wide.
    private static readonly int[] ScreensOfLayout = [1, 2, 2, 3, 3];

    /// <summary>The row of a room file; a missing or impossible value is a fault at its line.</summary>
    public static LevelRow Read(RoomFile file)
    {
        int day = file.Day(file.Root);
        var layout = file.Root.Required("layout");
        if (!layout.IsNumber || layout.Int is < 0 or > 4)
        {
            throw new RoomFileException(layout.Line, $"layout is 0 to 4, not {layout.Describe()}");
        }
        var start = file.Root.Required("startScreen");
        int screens = ScreensOfLayout[layout.Int];
        if (!start.IsNumber || start.Int < 1 || start.Int > screens)
        {
            throw new RoomFileException(start.Line, $"startScreen is one of layout {layout.Int}'s screens, 1 to {screens}, not {start.Describe()}");
        }
        bool timed = file.Root["timed"] is { } t && t.Bool;
        return new LevelRow(day, file.Level, layout.Int, start.Int, timed);
    }
}
