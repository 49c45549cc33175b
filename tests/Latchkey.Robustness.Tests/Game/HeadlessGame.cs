using Latchkey.Desktop.App;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Headless;
using Latchkey.Game.Core;
using Latchkey.Engine.Services;
using Latchkey.Game.Ui;

namespace Latchkey.Robustness.Tests.Game;

/// <summary>
/// The whole game started the way the executable starts it headless (player folder, log, preferences, data
/// types, the loading scene handing over to the game scene), on a chosen data folder. Callback failures the
/// runtime survives are collected instead of thrown, and so is anything a frame throws, so a test sees every
/// fault and the run goes on as a player's would. The log is captured from before the first line.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>Frames of the loading scene's wait plus the hand-over and the game scene's first frames.</summary>
    public const int StartFrames = (int)(Loading.WaitSeconds * 60) + 30;

    private LogCapture log;

    public HeadlessGame(string dataRoot, string saveFolder, string language = "en")
    {
        log = Log.Capture();
        // What a new process starts without: the panel table and the language tables read by an earlier game.
        UIManager.Reset();
        LTLocalization.Reset();
        SystemInfo.ResetLanguage();
        var options = new LaunchOptions { DataDir = saveFolder, Language = language, NoAds = true, Headless = true };
        GameSession.Prepare(options);
        Platform = new HeadlessPlatform(HeadlessAudioMode.Unavailable);
        Platform.Window.SetSize(options.WindowWidth, options.WindowHeight);
        Runtime = GameSession.Start(Platform, options, dataRoot);
        Runtime.ThrowCallbackExceptions = false;
        Runtime.CallbackFailed += (e, source, step) => Faults.Add($"{step} of {source?.ToString() ?? "engine"}: {e}");
    }

    public HeadlessPlatform Platform { get; }

    public EngineRuntime Runtime { get; }

    public HeadlessInput Input => Platform.Input;

    /// <summary>Exceptions out of a frame and callback failures, with where they came from.</summary>
    public List<string> Faults { get; } = new();

    public IReadOnlyList<LogEntry> LogEntries => log.Entries;

    /// <summary>The warnings and errors so far, with the log captured afresh from now, so a long run holds no old lines.</summary>
    public List<LogEntry> DrainProblems()
    {
        var fresh = Log.Capture();
        var problems = log.Entries.Where(e => e.Level != LogLevel.Info).ToList();
        log.Dispose();
        log = fresh;
        return problems;
    }

    /// <summary>The open panels' types, bottom first; empty before the game scene is up.</summary>
    public IReadOnlyList<BasePanel> OpenPanels => UIManager.Instance.OpenPanels;

    public bool GameStarted => GameFacade.Instance is { LevelSystem: not null };

    /// <summary>One frame of this much game time; a throw out of it is a fault, and the game goes on.</summary>
    public void Step(float seconds = HeadlessHost.FrameSeconds)
    {
        Platform.Clock.Advance(seconds);
        try
        {
            Runtime.RunFrame();
        }
        catch (Exception e)
        {
            Faults.Add($"frame {Runtime.Time.FrameCount}: {e}");
        }
    }

    /// <summary>Opens a level as the map does, unlocked first; a fault if the game does not know it.</summary>
    public void OpenLevel(string name)
    {
        var facade = GameFacade.Instance!;
        if (facade.LevelSystem!.FindLevelbyName(name) is not { } level)
        {
            Faults.Add($"no level '{name}' in the catalogue");
            return;
        }
        level.UnLock = true;
        try
        {
            facade.LoadLevel(level, true);
        }
        catch (Exception e)
        {
            Faults.Add($"opening {name}: {e}");
        }
    }

    public void Steps(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    public void Dispose()
    {
        try
        {
            Runtime.Dispose();
        }
        finally
        {
            UIManager.Reset();
            Log.CloseFile();
            log.Dispose();
        }
    }
}
