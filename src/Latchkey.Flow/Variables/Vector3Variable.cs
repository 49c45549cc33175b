namespace Latchkey.Flow.Variables;

public sealed class Vector3Variable : Variable<System.Numerics.Vector3>
{
}
