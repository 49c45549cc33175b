/*
 * Hands the arguments to the launcher, whose result becomes the exit code.
 */
namespace Latchkey.Desktop;

public static class Program
{
    public static int Main(string[] args) => App.GameLauncher.Run(args, App.LaunchExtensions.All);
}
