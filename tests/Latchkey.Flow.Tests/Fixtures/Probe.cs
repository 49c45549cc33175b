using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Flow.Tests.Fixtures;

/// <summary>A test command that writes where an object stands when the block reaches it.</summary>
public sealed class Probe : Command
{
    private readonly SceneObject _target;

    public Probe(SceneObject target) => _target = target;

    public List<Vector3> Seen { get; } = new();

    public List<int> Frames { get; } = new();

    public override void OnEnter()
    {
        Seen.Add(_target.Transform.Position);
        Frames.Add(Time.FrameCount);
        Continue();
    }
}
