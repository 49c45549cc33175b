/*
 * Holds an int, 0 until something sets the inherited Value.
 */
namespace Latchkey.Flow.Variables;

[Serializable]
public sealed class IntegerVariable : Variable<int>
{
}
