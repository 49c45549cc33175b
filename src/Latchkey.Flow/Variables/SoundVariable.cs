/*
 * Holds an audio clip reference; null until one is assigned.
 */
namespace Latchkey.Flow.Variables;

[Serializable]
public sealed class SoundVariable : Variable<Latchkey.Engine.Resources.AudioClip?>
{
}
