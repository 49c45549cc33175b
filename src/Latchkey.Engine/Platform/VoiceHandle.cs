/*
 * Wraps a voice's id in its own type, so the compiler rejects a SoundHandle or bare int in its
 * place.
 */
namespace Latchkey.Engine.Platform;

public readonly record struct VoiceHandle(int Id);
