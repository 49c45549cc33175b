namespace Latchkey.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (Demo.DemoCommand.TryRun(args, out int demoExit)) return demoExit;

        Console.Error.WriteLine("latchkey: the game is not assembled yet");
        return 1;
    }
}
