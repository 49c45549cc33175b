using Latchkey.Desktop.App;

namespace Latchkey.Desktop.Tests;

/// <summary>The executable's own start-up, headless, on the shipped data: loading scene, hand-over, the game scene, saves in --data-dir.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class HeadlessRunTests : IDisposable
{
    private readonly string saves = Path.Combine(Path.GetTempPath(), "latchkey-run-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(saves, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder does no harm.
        }
    }

    [Fact]
    public void Three_seconds_headless_reach_the_game_and_write_the_first_launch_files()
    {
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        int exit;
        try
        {
            exit = GameLauncher.Run(["--headless", "--frames", "180", "--data-dir", saves, "--lang", "en", "--open-panel", "Level_Panel"]);
        }
        finally
        {
            Console.SetOut(previous);
        }

        Assert.Equal(0, exit);
        Assert.Contains("latchkey: ran 180 headless frames, scene 'Game'", output.ToString());
        Assert.True(File.Exists(Path.Combine(saves, "Level.json")));
    }
}
