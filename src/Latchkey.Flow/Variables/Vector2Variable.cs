/*
 * Holds a System.Numerics Vector2, (0, 0) until set.
 */
namespace Latchkey.Flow.Variables;

[Serializable]
public sealed class Vector2Variable : Variable<System.Numerics.Vector2>
{
}
