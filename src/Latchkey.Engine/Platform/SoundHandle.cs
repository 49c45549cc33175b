/*
 * Pairs a sound's id with its length in seconds; two handles are equal only when both match.
 */
namespace Latchkey.Engine.Platform;

public readonly record struct SoundHandle(int Id, float LengthSeconds);
