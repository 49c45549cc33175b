using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>A small window with one message, up until it is closed, clicked, a key is pressed or a few seconds pass.</summary>
internal static class MessageWindow
{
    private const int Width = 520;
    private const int Height = 150;
    private const double ShowSeconds = 10;

    /// <summary>False when no window could be opened (no display).</summary>
    public static bool Show(string title, IReadOnlyList<string> lines)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(Width, Height, title);
        if (!RL.IsWindowReady())
        {
            return false;
        }
        try
        {
            RL.SetTargetFPS(30);
            double until = RL.GetTime() + ShowSeconds;
            while (!RL.WindowShouldClose() && RL.GetTime() < until && RL.GetKeyPressed() == 0 && !RL.IsMouseButtonPressed(MouseButton.Left))
            {
                RL.BeginDrawing();
                RL.ClearBackground(new Color(40, 40, 48, 255));
                for (int i = 0; i < lines.Count; i++)
                {
                    RL.DrawText(lines[i], 20, 30 + i * 30, 20, Color.RayWhite);
                }
                RL.EndDrawing();
            }
        }
        finally
        {
            RL.CloseWindow();
        }
        return true;
    }
}
