using System.Diagnostics;
using System.Text.RegularExpressions;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Services;
using Latchkey.Game.Core;
using Latchkey.Game.Levels;
using Latchkey.Game.Ui;
using Latchkey.Robustness.Tests.Game;
using Xunit.Abstractions;

namespace Latchkey.Robustness.Tests.Monkey;

/// <summary>
/// Twenty thousand random pointer events from a fixed seed over the whole game headless: home, the level map
/// and its pages, every built day on every screen, its menu, hint panel and result panel. Nothing may escape a
/// frame or a callback, the log may hold no error and only the warnings listed, and leaving a day for the map
/// leaves as many objects in the scene and as much managed memory as the round before.
/// </summary>
public sealed class MonkeyTests : IDisposable
{
    public const int TotalEvents = 20_000;
    private const int Seed = 4_711;
    private const int Rounds = 4;
    private const int HomeEvents = 600;
    private const int MapEvents = 300;

    /// <summary>Events left for the map at the very end.</summary>
    private const int FinalEvents = 400;

    /// <summary>Of a day's share of a round, the part for each of its menu, hint and result panels; the room has the rest.</summary>
    private const double PanelShare = 0.12;

    /// <summary>Every this many events in a room the monkey takes a room-move button, so it sees every screen.</summary>
    private const int MoveEvery = 40;

    /// <summary>
    /// Managed memory a later round may hold beyond round 2 at the same exit: what the collector and the engine's
    /// pools leave from one measure to the next (up to about 100 KiB here). A day left behind shows first in the object count, which must
    /// not change at all; the memory bound catches what holds no scene object (lists, caches, textures' data).
    /// </summary>
    private const long MemoryTolerance = 256 << 10;

    /// <summary>
    /// Warnings the log may hold, each with why it is no fault: the machines have no sound card; the answer
    /// pictures of days whose hint art is not drawn yet are named in the hint table ahead of their atlas; a tap
    /// on a thing whose block is still running is ignored by design, and the flowchart says so.
    /// </summary>
    private static readonly (Regex Pattern, string Why)[] AllowedWarnings =
    [
        (new Regex("^audio device unavailable; running silent$"), "no sound card on the test machines"),
        (new Regex("^图片名:[^;]*;在图集中找不到$"), "hint and card pictures of days whose art is not in the atlas yet"),
        (new Regex("^block '[^']+' of flowchart '[^']+' is already running; not started again$"), "a second tap while the first one's block runs is ignored"),
    ];

    private readonly ScratchFolder saves = new("monkey-saves");
    private readonly ITestOutputHelper output;
    private readonly bool logToConsole = Log.ConsoleEnabled;
    private readonly Action<ProcessStartInfo> launcher = UrlOpener.Launcher;

    /// <summary>Addresses the store and "more games" buttons asked to open; no browser is started.</summary>
    private readonly List<string> opened = new();

    public MonkeyTests(ITestOutputHelper output)
    {
        this.output = output;
        Log.ConsoleEnabled = false;
        UrlOpener.Launcher = start => opened.Add(string.Join(" ", start.ArgumentList));
    }

    [SlowFact]
    public void Twenty_thousand_random_events_over_every_screen_break_nothing_and_leave_no_garbage()
    {
        string[] days = BuiltDays();
        using var game = new HeadlessGame(DataRootLocator.Find(), saves.Path);
        game.Steps(HeadlessGame.StartFrames);
        Assert.True(game.GameStarted, string.Join("\n", game.Faults));
        var monkey = new RandomPointer(game, Seed);
        var facade = GameFacade.Instance!;
        var exits = new Dictionary<string, List<(int Objects, long Memory)>>();
        var problems = new List<LogEntry>();
        // However many days are built, the events add up to the total.
        int dayShare = (TotalEvents - HomeEvents - FinalEvents - Rounds * MapEvents) / (Rounds * days.Length);
        int panelEvents = (int)(dayShare * PanelShare);
        int roomEvents = dayShare - 3 * panelEvents;

        monkey.Run(HomeEvents);
        for (int round = 1; round <= Rounds; round++)
        {
            OpenMap(game);
            Map(monkey);
            foreach (string day in days)
            {
                var level = facade.LevelSystem!.FindLevelbyName(day);
                Assert.True(level is not null, $"{day} is built but not in the level catalogue");
                level!.UnLock = true;
                // From the map, as its level button does (the monkey may have wandered into another day).
                OpenMap(game);
                facade.LoadLevel(level, true);
                game.Steps(30);
                Room(monkey, roomEvents);
                Panel(game, monkey, UIPanelType.CaiDan_Panel, panelEvents);
                Panel(game, monkey, UIPanelType.TiShi_Mall_Panel, panelEvents);
                Result(game, monkey, facade, round, panelEvents);

                OpenMap(game);
                game.Steps(180);
                problems.AddRange(game.DrainProblems());
                (exits.TryGetValue(day, out var list) ? list : exits[day] = new()).Add((ObjectsInScene(), GC.GetTotalMemory(forceFullCollection: true)));
                Assert.True(game.Faults.Count == 0, $"round {round}, {day}: {string.Join("\n", game.Faults)}");
            }
        }
        OpenMap(game);
        monkey.Run(TotalEvents - monkey.Events);

        Assert.True(game.Faults.Count == 0, string.Join("\n", game.Faults));
        Assert.Equal(TotalEvents, monkey.Events);
        problems.AddRange(game.DrainProblems());
        var errors = problems.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).Distinct().ToList();
        Assert.True(errors.Count == 0, "errors in the log:\n" + string.Join("\n", errors));
        var unexplained = problems.Where(e => e.Level == LogLevel.Warning && !AllowedWarnings.Any(a => a.Pattern.IsMatch(e.Text))).Select(e => e.Text).Distinct().ToList();
        Assert.True(unexplained.Count == 0, "warnings nobody explained:\n" + string.Join("\n", unexplained));

        output.WriteLine($"buttons aimed at by name: {string.Join(", ", monkey.NamedTaps.Select(p => $"{p.Key} {p.Value}"))}");
        Assert.True(monkey.NamedTaps.GetValueOrDefault("RMove_Bt") > 0 && monkey.NamedTaps.GetValueOrDefault("LMove_Bt") > 0, "the monkey never moved through a room");
        // The map is built with a page per nine days, so it has pages to turn only once enough days are built.
        if (UIManager.Instance.FindPanel(UIPanelType.Level_Panel) is Level_Panel { MaxPageNum: > 1 })
        {
            Assert.True(monkey.NamedTaps.GetValueOrDefault("RightPage_Bt") > 0, "the monkey never turned a page of the map");
        }
        output.WriteLine($"addresses opened: {opened.Count} ({string.Join(", ", opened.Distinct())})");
        foreach (var (day, list) in exits)
        {
            output.WriteLine($"{day}: after each exit {string.Join(", ", list.Select(e => $"{e.Objects} objects, {e.Memory / 1024} KiB"))}");
            // The first round meets every picture and panel for the first time; from then on nothing may grow.
            for (int i = 2; i < list.Count; i++)
            {
                Assert.True(list[i].Objects == list[1].Objects, $"{day}: {list[1].Objects} objects after round 2, {list[i].Objects} after round {i + 1}");
                Assert.True(list[i].Memory <= list[1].Memory + MemoryTolerance, $"{day}: managed memory grew from {list[1].Memory} to {list[i].Memory} bytes by round {i + 1}");
            }
        }
    }

    /// <summary>Days with a room template, in order.</summary>
    private static string[] BuiltDays() =>
        Directory.GetFiles(Path.Combine(DataRootLocator.Find(), "Templates", "Levels"), "Day*.json")
            .Select(f => Path.GetFileNameWithoutExtension(f)!)
            .Order(StringComparer.Ordinal)
            .ToArray();

    private static void OpenMap(HeadlessGame game)
    {
        GameFacade.Instance!.ReturnToLevelMap();
        game.Steps(30);
    }

    /// <summary>The map: its pages turned forward and back between random events.</summary>
    private static void Map(RandomPointer monkey)
    {
        int end = monkey.Events + MapEvents;
        for (int i = 0; i < 4; i++)
        {
            monkey.TapNamed(i < 2 ? "RightPage_Bt" : "LeftPage_Bt");
            monkey.Run(Math.Min(MapEvents / 4, end - monkey.Events));
        }
        monkey.Run(end - monkey.Events);
    }

    /// <summary>Random events in a room, with the room-move buttons taken now and then to reach every screen.</summary>
    private static void Room(RandomPointer monkey, int events)
    {
        int end = monkey.Events + events;
        for (int turn = 0; end - monkey.Events > 2; turn++)
        {
            if (!monkey.TapNamed(turn % 4 < 2 ? "RMove_Bt" : "LMove_Bt"))
            {
                monkey.TapNamed("Close_Bt");
            }
            monkey.Run(Math.Min(MoveEvery, end - monkey.Events));
        }
        monkey.Run(end - monkey.Events);
    }

    /// <summary>A panel opened over the room as its button would, then random events on it.</summary>
    private static void Panel(HeadlessGame game, RandomPointer monkey, UIPanelType panel, int events)
    {
        if (GameFacade.Instance!.LevelSystem!.CurrLevel_Go is not null)
        {
            UIManager.Instance.PushPanel(panel);
            game.Steps(30);
        }
        monkey.Run(events);
    }

    /// <summary>The day ended (won on odd rounds, lost on even ones) and the result panel under random events.</summary>
    private static void Result(HeadlessGame game, RandomPointer monkey, GameFacade facade, int round, int events)
    {
        if (facade.LevelSystem!.CurrLevel_Go is not null)
        {
            facade.ShowJieSuan_PanelInfo(round % 2 == 1 ? "win-" : "lose-");
            game.Steps((int)(GameFacade.ResultDelay * 60) + 30);
        }
        monkey.Run(events);
    }

    /// <summary>Every object of the loaded scene, shown or not.</summary>
    private static int ObjectsInScene()
    {
        var roots = new List<SceneObject>();
        SceneManager.Instance.ActiveScene.GetRootObjects(roots);
        int count = 0;
        var stack = new Stack<Transform>(roots.Select(r => r.Transform));
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            count++;
            for (int i = 0; i < t.ChildCount; i++)
            {
                stack.Push(t.GetChild(i));
            }
        }
        return count;
    }

    public void Dispose()
    {
        Log.ConsoleEnabled = logToConsole;
        UrlOpener.Launcher = launcher;
        saves.Dispose();
    }
}
