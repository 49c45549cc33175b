using Latchkey.Engine.Platform;

namespace Latchkey.Engine.Headless;

/// <summary>
/// The machine for tests, walkthroughs and benchmarks: a manual clock, a settable screen (450 x 800 by
/// default, like the desktop window), injected input, recorded drawing and recorded or absent audio.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    public HeadlessPlatform(HeadlessAudioMode audio = HeadlessAudioMode.Recording)
    {
        Clock = new HeadlessClock();
        Window = new HeadlessWindow();
        Input = new HeadlessInput(Window);
        Graphics = new HeadlessGraphics();
        Audio = new HeadlessAudio(Clock, audio);
    }

    public HeadlessClock Clock { get; }
    public HeadlessWindow Window { get; }
    public HeadlessInput Input { get; }
    public HeadlessGraphics Graphics { get; }
    public HeadlessAudio Audio { get; }

    IClock IPlatform.Clock => Clock;
    IWindow IPlatform.Window => Window;
    IInput IPlatform.Input => Input;
    IGraphics IPlatform.Graphics => Graphics;
    IAudio IPlatform.Audio => Audio;
}
