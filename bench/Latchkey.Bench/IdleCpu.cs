namespace Latchkey.Bench;

/// <summary>
/// What a still screen costs in the window: the game left alone on the level map and in a room for ten seconds
/// (`latchkey --idle-bench`), against the bare raylib program drawing that same frame at 60 a second for ten
/// seconds in the same run (`latchkey --bare-baseline --replay FILE --paced-seconds 10`). CPU time of every thread.
/// </summary>
public static class IdleCpu
{
    private const double Goal = 0.15;

    private static readonly (string Screen, string Panels)[] Screens =
    [
        ("the level map", "Level_Panel"),
        ("Day 1's room", "level:1"),
    ];

    public static void Measure(string desktop, string display, List<Figure> figures, List<string> notes)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"latchkey-bench-idle-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        try
        {
            foreach (var (screen, panels) in Screens)
            {
                string recording = Path.Combine(folder, "frame.json");
                var game = ChildRun.Start(desktop, display, "--idle-bench", "--record", recording, "--data-dir", Path.Combine(folder, "save"),
                    "--lang", "en", "--open-panel", panels);
                var bare = ChildRun.Start(desktop, display, "--bare-baseline", "--replay", recording, "--paced-seconds", "10");
                figures.Add(new Figure($"CPU of a still screen in the window, {screen} for 10 s (share of one core, every thread)",
                    game.Number("cpu share") * 100, "%", bare.Number("cpu share") * 100,
                    $"bare raylib drawing the same {bare.Number("quads"):0} quads and {bare.Number("texts"):0} texts at 60 a second", Goal, GoalKind.RatioAtMost));
                notes.Add($"Still screen, {screen}: {game.Number("frames run"):0} frames run in 10 s, {game.Number("frames drawn"):0} drawn "
                    + $"(the picture is drawn again once a second); the bare program drew {bare.Number("paced frames"):0}.");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
