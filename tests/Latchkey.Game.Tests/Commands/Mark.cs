using Latchkey.Engine;
using Latchkey.Flow;

namespace Latchkey.Game.Tests.Commands;

/// <summary>A command that notes the frame it was reached in and continues.</summary>
public sealed class Mark : Command
{
    public List<int> Frames { get; } = new();

    public bool Reached => Frames.Count > 0;

    public override void OnEnter()
    {
        Frames.Add(Time.FrameCount);
        Continue();
    }
}
