/*
 * Holds a bool, false until something sets the inherited Value.
 */
namespace Latchkey.Flow.Variables;

[Serializable]
public sealed class BooleanVariable : Variable<bool>
{
}
