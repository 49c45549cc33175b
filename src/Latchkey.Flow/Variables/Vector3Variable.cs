/*
 * Holds a System.Numerics Vector3, (0, 0, 0) until set.
 */
namespace Latchkey.Flow.Variables;

[Serializable]
public sealed class Vector3Variable : Variable<System.Numerics.Vector3>
{
}
