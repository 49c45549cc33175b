using System.Diagnostics;
using Latchkey.Desktop.App;
using Latchkey.Engine;
using Latchkey.Game.Core;
using Latchkey.Game.Levels;

namespace Latchkey.Desktop.Demo;

/// <summary>
/// "latchkey --level-bench": once the home panel is up, goes as a player does from the level map into every level
/// that has a template: the map opens, half a second later the level is loaded as its button does
/// (`LoadLevel`), and the milliseconds and frames from that call to the end of the first frame that drew the
/// room, pictures decoded and all, are printed. Levels are unlocked in memory for the run, so use a throw-away
/// --data-dir.
/// </summary>
public sealed class LevelLoadBench : ILaunchExtension
{
    public const string Option = "--level-bench";

    /// <summary>Frames on the map between two levels, so one level's work does not spill into the next.</summary>
    private const int SettleFrames = 30;

    private readonly List<string> _results = new();
    private Queue<Level>? _pending;
    private Level? _loading;
    private long _started;
    private int _startFrame;
    private int _settleUntil;
    private int _frameRate;

    public IReadOnlyList<CommandOption> Options { get; } =
    [
        new(Option, null, (o, _) => o.Extra[Option] = ""),
    ];

    public int? RunInstead(LaunchOptions options) => null;

    public bool AfterFrame(LaunchOptions options, EngineRuntime runtime, int frame)
    {
        if (!options.Extra.ContainsKey(Option))
        {
            return true;
        }
        if (_pending is null)
        {
            if (runtime.Scenes.ActiveScene.Name != GameSession.GameScene || !StartupBench.HomeShown()) return true;
            var levels = GameFacade.Instance?.LevelSystem?.Levels ?? [];
            _pending = new Queue<Level>(levels.Where(l => Latchkey.Engine.Resources.Resources.Store.FindFile(LevelSystem.LevelTemplateFolder + l.Name, [".json"]) is not null));
            foreach (Level unlocked in _pending) unlocked.UnLock = true;
            GameFacade.Instance!.ReturnToLevelMap();
            _settleUntil = frame + SettleFrames;
            return true;
        }
        var facade = GameFacade.Instance!;
        if (_loading is { } level)
        {
            // The level's objects were made inside LoadLevel; the frame just run drew them.
            double ms = Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
            runtime.Platform.Window.TargetFrameRate = _frameRate;
            _results.Add($"level-bench {level.Name} ms {ms:0.0}");
            _results.Add($"level-bench {level.Name} frames {frame - _startFrame}");
            // The peak so far, once the room is on screen: its growth across the levels is what a long play costs.
            _results.Add($"level-bench {level.Name} peak-kb {PeakMemory.Kilobytes()}");
            _loading = null;
            facade.ReturnToLevelMap();
            _settleUntil = frame + SettleFrames;
            return true;
        }
        if (frame < _settleUntil) return true;
        if (_pending.Count == 0)
        {
            foreach (string line in _results) Console.WriteLine(line);
            return false;
        }
        _loading = _pending.Dequeue();
        _startFrame = frame;
        // Pacing waits after the frame is on screen; that wait is not loading, so the measured frame runs unpaced.
        _frameRate = runtime.Platform.Window.TargetFrameRate;
        runtime.Platform.Window.TargetFrameRate = 0;
        _started = Stopwatch.GetTimestamp();
        facade.LoadLevel(_loading, false);
        return true;
    }
}
