using Latchkey.Engine;

namespace Latchkey.Flow.Tests.Fixtures;

/// <summary>Stands for a 2D collider: the draggable is told about contacts with it by the test.</summary>
public sealed class FakeCollider : Behaviour
{
}
