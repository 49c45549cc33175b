using System.Diagnostics;
using Latchkey.Desktop.App;
using Latchkey.Engine;
using Latchkey.Game.Ui;

namespace Latchkey.Desktop.Demo;

/// <summary>
/// "latchkey --startup-bench": runs the game until the first frame that drew the home panel, then prints the
/// milliseconds from process start to that frame with the loading scene's wait taken out, and the wait
/// itself. The wait is the frames between the first one that drew the loading scene and the last one before
/// the game scene took over: they only count down the loading bar.
/// </summary>
public sealed class StartupBench : ILaunchExtension
{
    public const string Option = "--startup-bench";

    private string? lastScene;
    private TimeSpan lastFrameEnd;
    private TimeSpan? waitStart;
    private TimeSpan? waitEnd;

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
        TimeSpan now = DateTime.Now - Process.GetCurrentProcess().StartTime;
        string scene = runtime.Scenes.ActiveScene.Name;
        // A scene switches at the end of a frame, so it has been drawn once it is still active a frame later.
        if (scene == GameSession.FirstScene && lastScene == GameSession.FirstScene)
        {
            waitStart ??= now;
        }
        if (scene == GameSession.GameScene && lastScene == GameSession.FirstScene)
        {
            waitEnd = lastFrameEnd;
        }
        lastScene = scene;
        lastFrameEnd = now;

        if (scene != GameSession.GameScene || !HomeShown())
        {
            return true;
        }
        TimeSpan wait = waitStart is { } from && waitEnd is { } to ? to - from : TimeSpan.Zero;
        Console.WriteLine($"startup-bench: startup {(now - wait).TotalMilliseconds:0} ms, wait {wait.TotalMilliseconds:0} ms, total {now.TotalMilliseconds:0} ms, frames {frame}");
        return false;
    }

    /// <summary>Panels enter in the game scene's first frame, before it draws: open means drawn at the end of that frame.</summary>
    private static bool HomeShown()
    {
        var open = UIManager.Instance.OpenPanels;
        return open.Count > 0 && open[^1] is Home_Panel { IsShown: true };
    }
}
