using Latchkey.Desktop.Raylib;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Platform;

namespace Latchkey.DevTools;

/// <summary>The raylib window, drawing and sound, with a pointer and a clock that a walkthrough drives.</summary>
internal sealed class ScriptedPlatform(RaylibPlatform window) : IPlatform
{
    public IWindow Window => window.Window;
    public HeadlessInput ScriptedInput { get; } = new();
    public IInput Input => ScriptedInput;
    public IGraphics Graphics => window.Graphics;
    public IAudio Audio => window.Audio;
    public HeadlessClock ScriptedClock { get; } = new();
    public IClock Clock => ScriptedClock;
}
