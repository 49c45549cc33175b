/*
 * Holds an engine Color, starting at that type's default value.
 */
namespace Latchkey.Flow.Variables;

[Serializable]
public sealed class ColorVariable : Variable<Latchkey.Engine.Color>
{
}
