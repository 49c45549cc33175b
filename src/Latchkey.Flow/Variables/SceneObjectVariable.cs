/*
 * Holds a scene object reference; null until set, so readers must check.
 */
namespace Latchkey.Flow.Variables;

[Serializable]
public sealed class SceneObjectVariable : Variable<Latchkey.Engine.SceneObject?>
{
}
