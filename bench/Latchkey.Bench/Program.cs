using System.Globalization;
using System.Runtime.InteropServices;
using Latchkey.Bench;
using Latchkey.Bench.Scene;
using Latchkey.Engine.Diagnostics;
using static Latchkey.Bench.Stats;

// "dotnet run -c Release --project bench/Latchkey.Bench": every figure with its baseline from this same run,
// printed as one Markdown table.
const int HeadlessFrames = 3000;
const int RenderedFrames = 2000;
const int Repeats = 5;
const int StartupRepeats = 5;
const int LevelRepeats = 3;

Log.ConsoleEnabled = false;
var figures = new List<Figure>();
var notes = new List<string>();

// Headless: the engine's own cost of a level-like frame, against an empty engine frame.
var empty = HeadlessBench.Measure(HeadlessBench.EmptyScene, HeadlessFrames);
var room = HeadlessBench.Measure(SyntheticRoom.Build, HeadlessFrames);
figures.Add(new Figure("Frame cost, headless (median of 3000)", room.MedianMilliseconds, "ms", empty.MedianMilliseconds, "empty engine frame", 0.25, GoalKind.ValueAtMost));
figures.Add(new Figure("Allocated per frame after warm-up", room.BytesPerFrame, "B", empty.BytesPerFrame, "empty engine frame", 0, GoalKind.ValueAtMost));
figures.Add(new Figure("GC collections over 3000 frames", room.Collections, "", empty.Collections, "empty engine frame", 0, GoalKind.ValueAtMost));
figures.Add(LevelLoad.Measure(notes));

string? desktop = DesktopBuild.Find();
using VirtualDisplay? display = desktop is null ? null : VirtualDisplay.Start();
if (desktop is null || display is null)
{
    string why = desktop is null ? "the desktop build was not found" : "no Xvfb to draw on";
    figures.Insert(0, Figure.NotMeasured("Start-up to first drawn frame", "ms", 1.5, GoalKind.RatioAtMost, why));
    figures.Add(Figure.NotMeasured("Frame cost, rendered (vsync off)", "ms", 1.2, GoalKind.RatioAtMost, why));
    figures.Add(Figure.NotMeasured("CPU of a still screen in the window", "%", 0.15, GoalKind.RatioAtMost, why));
    figures.Add(Figure.NotMeasured("Peak resident memory", "MB", 1.1, GoalKind.RatioAtMost, why));
    figures.Add(Figure.NotMeasured("Growth of peak memory, first built level to the last", "MB", 15, GoalKind.ValueAtMost, why));
}
else
{
    long enginePeak = 0, barePeak = 0, bareWindowPeak = 0;
    var levelGrowths = new List<double>();
    var engineStarts = new List<double>();
    var waits = new List<double>();
    var totals = new List<double>();
    var levelPeaks = new List<string>();
    var bareStarts = new List<double>();
    var windowLoads = new Dictionary<string, List<double>>();
    int windowFrames = 0;
    string save = Path.Combine(Path.GetTempPath(), $"latchkey-bench-save-{Environment.ProcessId}");
    try
    {
        // The first launch copies the shipped tables into the save folder; the measured ones are later launches.
        string[] game = ["--startup-bench", "--data-dir", save];
        ChildRun.Start(desktop, display.Name, game).Number("startup");
        // Alternated, so a slow moment of the shared machine falls on both sides.
        for (int i = 0; i < StartupRepeats; i++)
        {
            var engine = ChildRun.Start(desktop, display.Name, game);
            engineStarts.Add(engine.Number("startup"));
            waits.Add(engine.Number("wait"));
            totals.Add(engine.Number("total"));
            enginePeak = Math.Max(enginePeak, engine.PeakKilobytes);
            var bare = ChildRun.Start(desktop, display.Name, "--bare-baseline", "--startup");
            bareStarts.Add(bare.Number("startup"));
            bareWindowPeak = Math.Max(bareWindowPeak, bare.PeakKilobytes);
        }

        // Level load as the player meets it: LoadLevel from the map to the end of the first frame that drew the
        // room in the window, its pictures decoded; each level's median over the runs.
        for (int i = 0; i < LevelRepeats; i++)
        {
            var run = ChildRun.Start(desktop, display.Name, "--level-bench", "--data-dir", save);
            enginePeak = Math.Max(enginePeak, run.PeakKilobytes);
            var levels = LevelLoad.BuiltLevels();
            foreach (string level in levels)
            {
                if (!windowLoads.TryGetValue(level, out var list)) windowLoads[level] = list = new List<double>();
                list.Add(run.Number($"level-bench {level} ms"));
                windowFrames = Math.Max(windowFrames, (int)run.Number($"level-bench {level} frames"));
            }
            // What playing on costs: the peak once the last level is drawn over the peak once the first was.
            if (levels.Count > 0)
            {
                levelGrowths.Add((run.Number($"level-bench {levels[^1]} peak-kb") - run.Number($"level-bench {levels[0]} peak-kb")) / 1024.0);
            }
        }

        // Memory through the levels too: each built level opened in the game (test mode) and run for five seconds,
        // the loading scene's two first, then the room on screen.
        foreach (string level in LevelLoad.BuiltLevels())
        {
            var run = ChildRun.Start(desktop, display.Name, "--data-dir", save, "--test-level", level, "--frames", "300");
            enginePeak = Math.Max(enginePeak, run.PeakKilobytes);
            levelPeaks.Add($"{level} {run.PeakKilobytes / 1024.0:0} MB");
        }
    }
    finally
    {
        Directory.Delete(save, recursive: true);
    }
    if (windowLoads.Count > 0)
    {
        var slowest = windowLoads.MaxBy(p => Median(p.Value));
        figures.Add(new Figure($"Level load in the window, slowest built level (LoadLevel to the room's first drawn frame, median of {LevelRepeats})", Median(slowest.Value), "ms", null, slowest.Key, 20, GoalKind.ValueAtMost));
        figures.Add(new Figure("Frames from LoadLevel to the room drawn, most of any level", windowFrames, "", null, "", 2, GoalKind.ValueAtMost));
        notes.Add("Level load in the window per level (median): " + string.Join(", ", windowLoads.Select(p => $"{p.Key} {Median(p.Value):0.0} ms")) + ".");
    }
    figures.Insert(0, new Figure($"Start-up to first drawn frame of the home panel (median of {StartupRepeats}, loading wait excluded)", Median(engineStarts), "ms", Median(bareStarts), "bare raylib: open, draw one frame", 1.5, GoalKind.RatioAtMost));
    // The wait is game time, so whatever its frames do (drawing, first decodes) runs inside it: the whole road is shown too.
    ReleaseStartup.Measure(figures, notes, display.Name, StartupRepeats);
    notes.Add($"Loading scene's wait, excluded from start-up: median {Median(waits):0} ms; process start to the home panel with the wait: median {Median(totals):0} ms.");

    var engineFrames = new List<double>();
    var bareFrames = new List<double>();
    var engineCpu = new List<double>();
    var bareCpu = new List<double>();
    int quads = 0, texts = 0;
    string framesArg = RenderedFrames.ToString(CultureInfo.InvariantCulture);
    string recording = Path.Combine(Path.GetTempPath(), $"latchkey-bench-frame-{Environment.ProcessId}.json");
    try
    {
        for (int i = 0; i < Repeats; i++)
        {
            // The engine writes the frame it drew; the bare program draws that same frame with raylib alone.
            var engine = ChildRun.Start(desktop, display.Name, "--frame-bench", "--frames", framesArg, "--record", recording);
            engineFrames.Add(engine.Number("mean frame"));
            engineCpu.Add(engine.Number("cpu frame"));
            quads = (int)engine.Number("quads");
            texts = (int)engine.Number("texts");
            enginePeak = Math.Max(enginePeak, engine.PeakKilobytes);
            var bare = ChildRun.Start(desktop, display.Name, "--bare-baseline", "--replay", recording, "--frames", framesArg);
            bareFrames.Add(bare.Number("mean frame"));
            bareCpu.Add(bare.Number("cpu frame"));
            barePeak = Math.Max(barePeak, bare.PeakKilobytes);
        }
    }
    finally
    {
        File.Delete(recording);
    }
    figures.Add(new Figure($"Frame cost, rendered (vsync off, mean of {RenderedFrames}, median of {Repeats} runs)", Median(engineFrames), "ms", Median(bareFrames), $"bare raylib: the same {quads} quads and {texts} texts", 1.2, GoalKind.RatioAtMost));
    figures.Add(new Figure($"Frame CPU time, rendered, all threads (vsync off, mean of {RenderedFrames}, median of {Repeats} runs)", Median(engineCpu), "ms", Median(bareCpu), $"bare raylib: the same {quads} quads and {texts} texts", 1.2, GoalKind.RatioAtMost));
    IdleCpu.Measure(desktop, display.Name, figures, notes);
    notes.Add("Peak resident memory per level run: " + string.Join(", ", levelPeaks) + $"; a bare raylib window that draws one frame: {bareWindowPeak / 1024.0:0} MB.");
    figures.Add(new Figure("Peak resident memory (VmHWM; game start-up, every built level, bench room)", enginePeak / 1024.0, "MB", barePeak / 1024.0, "bare raylib replaying the same atlases", 1.1, GoalKind.RatioAtMost));
    if (levelGrowths.Count > 0)
    {
        figures.Add(new Figure($"Growth of peak memory from the first built level to the last, one process (median of {levelGrowths.Count})", Median(levelGrowths), "MB", null, "", 15, GoalKind.ValueAtMost));
    }
}

Console.WriteLine($"Latchkey bench, {DateTime.UtcNow:yyyy-MM-dd} UTC, {Machine.Describe()}");
Console.WriteLine();
Console.Write(ResultTable.Render(figures));
foreach (string note in notes)
{
    Console.WriteLine();
    Console.WriteLine(note);
}
return 0;
