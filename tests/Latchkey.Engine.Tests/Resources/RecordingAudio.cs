/*
 * Stands in for a sound device in resource tests: loading appends the path to a list and returns a
 * handle, while playback calls do nothing.
 */
using Latchkey.Engine.Platform;

namespace Latchkey.Engine.Tests.Resources;

/// <summary>An audio backend that records loaded sounds and gives each a length of 1.5 seconds.</summary>
public sealed class RecordingAudio : IAudio
{
    public List<string> LoadedSounds { get; } = new();

    public bool IsAvailable => true;

    public SoundHandle LoadSound(string fullPath)
    {
        LoadedSounds.Add(fullPath);
        // The list count after the add serves as the handle's number, so the first sound gets 1
        // and repeated loads of one path still get different numbers.
        return new SoundHandle(LoadedSounds.Count, 1.5f);
    }

    public void UnloadSound(SoundHandle sound)
    {
    }

    /// <summary>
    /// Voices share the number 1, so tests cannot tell them apart by handle.
    /// </summary>
    public VoiceHandle CreateVoice(SoundHandle sound) => new(1);

    public void DestroyVoice(VoiceHandle voice)
    {
    }

    public void Play(VoiceHandle voice, float volume, bool loop)
    {
    }

    public void Stop(VoiceHandle voice)
    {
    }

    public void SetVolume(VoiceHandle voice, float volume)
    {
    }

    public bool IsPlaying(VoiceHandle voice) => false;

    public void PlayOnce(SoundHandle sound, float volume)
    {
    }

    public void Update()
    {
    }
}
