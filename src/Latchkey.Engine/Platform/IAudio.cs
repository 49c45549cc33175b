namespace Latchkey.Engine.Platform;

/// <summary>Sound playback. When no device opens, IsAvailable is false and every call is a quiet no-op.</summary>
public interface IAudio
{
    bool IsAvailable { get; }

    SoundHandle LoadSound(string fullPath);
    void UnloadSound(SoundHandle sound);

    /// <summary>A voice plays one sound at a time; an audio source owns one.</summary>
    VoiceHandle CreateVoice(SoundHandle sound);
    void DestroyVoice(VoiceHandle voice);
    void Play(VoiceHandle voice, float volume, bool loop);
    void Stop(VoiceHandle voice);
    void SetVolume(VoiceHandle voice, float volume);
    bool IsPlaying(VoiceHandle voice);

    /// <summary>Fire and forget on the effects channel.</summary>
    void PlayOnce(SoundHandle sound, float volume);

    /// <summary>Called once per frame (streams, loop restarts).</summary>
    void Update();
}
