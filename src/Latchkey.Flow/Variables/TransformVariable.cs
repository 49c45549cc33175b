/*
 * Holds a transform reference; null until one is assigned.
 */
namespace Latchkey.Flow.Variables;

[Serializable]
public sealed class TransformVariable : Variable<Latchkey.Engine.Transform?>
{
}
