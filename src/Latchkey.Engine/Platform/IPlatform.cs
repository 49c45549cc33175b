namespace Latchkey.Engine.Platform;

/// <summary>Everything the engine needs from the machine; one headless and one raylib implementation.</summary>
public interface IPlatform
{
    IWindow Window { get; }
    IInput Input { get; }
    IGraphics Graphics { get; }
    IAudio Audio { get; }
    IClock Clock { get; }
}
