using Latchkey.Engine.Headless;
using Latchkey.Game.Levels.Lint;

namespace Latchkey.Levels.Tests.Lint;

/// <summary>The room arrows against the tap areas: the fixture's room, made two screens wide, puts its drawer and door under them.</summary>
public sealed class ArrowCheckTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LintFixture data = new();

    private string[] Lint() => ContentLinter.Run(data.Root).Select(p => p.ToString()).Where(p => p.Contains("room arrow")).ToArray();

    [Fact]
    public void A_tap_area_under_an_arrow_of_a_screen_is_reported_with_the_arrow_and_the_screen()
    {
        // Two screens with cameras at x -3.75 and 3.75: screen 1's right arrow spans x -1.35 to -0.15, screen 2's left one 0.15 to 1.35.
        data.Break("Jsons/Level.json", "\"SizeType\": 0", "\"SizeType\": 1");

        var problems = Lint();

        Assert.Contains("data/Templates/Levels/Day01.json: $.children[0].children[0].components[1]: the right room arrow on screen 1 covers part of 'Room/Drawer's tap area", problems);
        Assert.Contains("data/Templates/Levels/Day01.json: $.children[0].children[3].components[0]: the left room arrow on screen 2 covers part of 'Room/Door's tap area", problems);
    }

    [Fact]
    public void Tap_areas_clear_of_the_arrows_and_full_screen_close_ups_pass()
    {
        data.Break("Jsons/Level.json", "\"SizeType\": 0", "\"SizeType\": 1");
        // The drawer and door moved to the screens' middles; the close-up, hidden at first, covers a whole screen.
        data.Break("Templates/Levels/Day01.json", "{\"name\": \"Drawer\", ", "{\"name\": \"Drawer\", \"transform\": {\"position\": [-3.75, 0, 0]}, ");
        data.Break("Templates/Levels/Day01.json", "{\"name\": \"Door\", ", "{\"name\": \"Door\", \"transform\": {\"position\": [3.75, 0, 0]}, ");
        data.Break("Templates/Levels/Day01.json", "\"size\": [4, 4]", "\"size\": [8, 14]");

        Assert.Empty(Lint());
    }

    public void Dispose()
    {
        data.Dispose();
        host.Dispose();
    }
}
