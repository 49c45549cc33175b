namespace Latchkey.Engine.Headless;

/// <summary>A recorded play: the sound's id, the voice (0 for play-once), volume, loop flag and frame.</summary>
public readonly record struct AudioPlay(int SoundId, int VoiceId, float Volume, bool Loop, string Path);
