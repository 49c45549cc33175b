namespace Latchkey.Flow.Variables;

public sealed class Vector2Variable : Variable<System.Numerics.Vector2>
{
}
