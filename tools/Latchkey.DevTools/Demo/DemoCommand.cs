namespace Latchkey.Desktop.Demo;

/// <summary>Developer tools that run raylib without the game: the backend demo, the bare baseline and the bench room.</summary>
public static class DemoCommand
{
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length == 0) return false;
        switch (args[0])
        {
            case "--backend-demo":
                exitCode = BackendDemo.Run(args.AsSpan(1));
                return true;
            case "--bare-baseline":
                exitCode = BareBaseline.Run(args.AsSpan(1));
                return true;
            case "--frame-bench":
                exitCode = FrameBench.Run(args.AsSpan(1));
                return true;
            default:
                return false;
        }
    }
}
