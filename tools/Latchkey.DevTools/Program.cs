using Latchkey.Desktop.App;

namespace Latchkey.DevTools;

/// <summary>
/// "latchkey-dev": the developer tools (--lint, --play, the demos and the bench's own options); anything
/// else runs the game as its executable does, with the bench's ride-along options added.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (Desktop.Demo.DemoCommand.TryRun(args, out int demoExit)) return demoExit;
        if (LevelTools.TryRun(args, out int toolExit)) return toolExit;
        if (args.Length > 0 && args[0] == "--engine-demo") return Desktop.Demo.EngineDemo.Run(args.AsSpan(1));
        return GameLauncher.Run(args, DevLaunchExtensions.All);
    }
}
