using System.Diagnostics;
using Latchkey.Desktop.App;
using Latchkey.Desktop.Raylib;
using Latchkey.Engine;

namespace Latchkey.Desktop.Demo;

/// <summary>
/// "latchkey --idle-bench --record FILE --open-panel …": the game in its window, left alone on the screen the
/// panels open (the level map, a room) for a settling wait, then for ten seconds: prints the process's CPU
/// time over that span as a share of one core, the frames run and the frames drawn. One frame of that still
/// screen is first drawn through a recorder and written to FILE, for the bare program to draw at 60 a second.
/// </summary>
public sealed class IdleBench : ILaunchExtension
{
    public const string Option = "--idle-bench";
    public const string RecordOption = "--record";

    private const double SettleSeconds = 6;
    private const double MeasuredSeconds = 10;

    private CountingPlatform? _platform;
    private DrawRecording? _recording;
    private long _started;
    private bool _recorded;
    private TimeSpan _cpuAtStart;
    private long _measureStarted;
    private int _firstFrame;
    private long _drawnAtStart;

    public IReadOnlyList<CommandOption> Options { get; } =
    [
        new(Option, null, (o, _) => o.Extra[Option] = ""),
        new(RecordOption, "FILE", (o, v) => o.Extra[RecordOption] = v),
    ];

    public int? RunInstead(LaunchOptions options)
    {
        if (!options.Extra.ContainsKey(Option)) return null;
        if (!options.Extra.ContainsKey(RecordOption)) throw new UsageException($"{Option} needs {RecordOption} FILE: where the still frame goes");

        using var raylib = new RaylibPlatform(new RaylibPlatformOptions { Width = options.WindowWidth, Height = options.WindowHeight });
        _platform = new CountingPlatform(raylib);
        GameSession.Prepare(options);
        using var runtime = GameSession.Start(_platform, options);
        runtime.Scenes.SwitchNow();
        _started = Stopwatch.GetTimestamp();
        return GameSession.Run(runtime, options, [new OpenPanelScript(), this]);
    }

    public bool AfterFrame(LaunchOptions options, EngineRuntime runtime, int frame)
    {
        if (_platform is null || Stopwatch.GetElapsedTime(_started).TotalSeconds < SettleSeconds) return true;
        if (!_recorded)
        {
            // The screen is still by now: one frame is drawn on purpose, through the recorder.
            _recorded = true;
            _recording = new DrawRecording();
            _platform.Counter.Recording = _recording;
            runtime.Changes.Mark();
            return true;
        }
        if (_measureStarted == 0)
        {
            _recording!.Save(options.Extra[RecordOption]);
            _cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            _measureStarted = Stopwatch.GetTimestamp();
            _firstFrame = frame;
            _drawnAtStart = runtime.Changes.FramesDrawn;
            return true;
        }
        double seconds = Stopwatch.GetElapsedTime(_measureStarted).TotalSeconds;
        if (seconds < MeasuredSeconds) return true;
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - _cpuAtStart).TotalSeconds;
        Console.WriteLine($"idle-bench: cpu share {cpu / seconds:0.0000} of a core over {seconds:0.0} s, frames run {frame - _firstFrame}, "
            + $"frames drawn {runtime.Changes.FramesDrawn - _drawnAtStart}, quads {_platform.Counter.LastQuads}, texts {_platform.Counter.LastTexts}");
        return false;
    }
}
