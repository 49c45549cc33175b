using Latchkey.Engine.Platform;

namespace Latchkey.Desktop.Demo;

/// <summary>A platform whose drawing is counted; everything else is the wrapped one.</summary>
internal sealed class CountingPlatform(IPlatform inner) : IPlatform
{
    public CountingGraphics Counter { get; } = new(inner.Graphics);

    public IWindow Window => inner.Window;
    public IInput Input => inner.Input;
    public IGraphics Graphics => Counter;
    public IAudio Audio => inner.Audio;
    public IClock Clock => inner.Clock;
}
