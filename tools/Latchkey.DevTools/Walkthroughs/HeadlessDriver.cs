using Latchkey.Engine.Headless;

namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>Drives a headless host: its injected input and its manual clock.</summary>
public sealed class HeadlessDriver(HeadlessHost host) : IWalkthroughDriver
{
    public HeadlessInput Input => host.Input;

    public void Step(float seconds) => host.Step(seconds);
}
