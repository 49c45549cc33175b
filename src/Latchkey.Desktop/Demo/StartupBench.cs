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
        Scene active = runtime.Scenes.ActiveScene;
        // A scene that became active at the end of this frame has not been drawn yet.
        bool drawn = active.FirstFrame <= runtime.Time.FrameCount;
        string scene = active.Name;
        if (scene == GameSession.FirstScene && drawn)
        {
            waitStart ??= now;
        }
        if (scene == GameSession.GameScene && lastScene == GameSession.FirstScene)
        {
            // The frame that asked for the game scene and built it counts as start-up, not wait.
            waitEnd = lastFrameEnd;
        }
        lastScene = scene;
        lastFrameEnd = now;

        if (scene != GameSession.GameScene || !drawn || !HomeShown())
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
