namespace Latchkey.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("latchkey: the game is not assembled yet");
        return 1;
    }
}
