using System.Diagnostics;
using Latchkey.Desktop.App;
using Latchkey.Engine;
using Latchkey.Game.Ui;

namespace Latchkey.Desktop.Demo;

/// <summary>
/// "latchkey --startup-bench": runs the game until the first frame that drew the home panel, then prints the
/// milliseconds from process start to that frame with the loading scene's wait taken out, and the wait
/// itself. The wait runs from the end of the first frame that drew the loading scene to the moment the load
/// of the game scene has destroyed it: until then the loading screen only counts down its bar.
/// </summary>
public sealed class StartupBench : ILaunchExtension
{
    public const string Option = "--startup-bench";

    private TimeSpan? waitStart;
    private TimeSpan? waitEnd;
    private bool listening;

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
        if (!listening)
        {
            listening = true;
            runtime.Scenes.SceneUnloaded += scene =>
            {
                if (scene.Name == GameSession.FirstScene) waitEnd ??= SinceStart();
            };
        }
        TimeSpan now = SinceStart();
        Scene active = runtime.Scenes.ActiveScene;
        // A scene that became active at the end of this frame has not been drawn yet.
        bool drawn = active.FirstFrame <= runtime.Time.FrameCount;
        if (active.Name == GameSession.FirstScene && drawn)
        {
            waitStart ??= now;
        }
        if (active.Name != GameSession.GameScene || !drawn || !HomeShown())
        {
            return true;
        }
        TimeSpan wait = waitStart is { } from && waitEnd is { } to ? to - from : TimeSpan.Zero;
        Console.WriteLine($"startup-bench: startup {(now - wait).TotalMilliseconds:0} ms, wait {wait.TotalMilliseconds:0} ms, total {now.TotalMilliseconds:0} ms, frames {frame}");
        return false;
    }

    private static TimeSpan SinceStart() => DateTime.Now - Process.GetCurrentProcess().StartTime;

    /// <summary>Panels enter in the game scene's first frame, before it draws: open means drawn at the end of that frame.</summary>
    internal static bool HomeShown()
    {
        var open = UIManager.Instance.OpenPanels;
        return open.Count > 0 && open[^1] is Home_Panel { IsShown: true };
    }
}
