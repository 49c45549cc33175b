namespace Latchkey.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (Demo.DemoCommand.TryRun(args, out int demoExit)) return demoExit;
        if (App.LevelTools.TryRun(args, out int toolExit)) return toolExit;
        if (args.Length > 0 && args[0] == "--engine-demo") return Demo.EngineDemo.Run(args.AsSpan(1));
        return App.GameLauncher.Run(args);
    }
}
