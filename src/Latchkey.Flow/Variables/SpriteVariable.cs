/*
 * Holds a sprite reference; null until one is assigned.
 */
namespace Latchkey.Flow.Variables;

[Serializable]
public sealed class SpriteVariable : Variable<Latchkey.Engine.Resources.Sprite?>
{
}
