using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;

namespace Latchkey.Flow.Audio;

/// <summary>
/// The shared music and sound player: sound effects play once on the effects channel; one music clip
/// plays on its own voice. Without a running engine or audio device it stays quiet.
/// </summary>
public static class SoundPlayer
{
    private static IAudio? s_audio;
    private static VoiceHandle s_musicVoice;
    private static AudioClip? s_music;

    /// <summary>The music clip playing, or null.</summary>
    public static AudioClip? MusicClip
    {
        get
        {
            Sync();
            return s_music;
        }
    }

    /// <summary>Plays a clip once at a volume (0..1) on the sound-effect channel.</summary>
    public static void PlaySound(AudioClip? clip, float volume)
    {
        if (clip is not null && Sync() is { } audio)
        {
            audio.PlayOnce(clip.Sound, Math.Clamp(volume, 0f, 1f));
        }
    }

    /// <summary>Starts a clip as the music from its beginning, replacing what played.</summary>
    public static void PlayMusic(AudioClip clip, float volume = 1f, bool loop = true)
    {
        ArgumentNullException.ThrowIfNull(clip);
        StopMusic();
        if (Sync() is not { } audio)
        {
            return;
        }
        s_musicVoice = audio.CreateVoice(clip.Sound);
        s_music = clip;
        audio.Play(s_musicVoice, Math.Clamp(volume, 0f, 1f), loop);
    }

    public static void StopMusic()
    {
        if (s_music is not null && Sync() is { } audio)
        {
            audio.Stop(s_musicVoice);
            audio.DestroyVoice(s_musicVoice);
        }
        s_music = null;
    }

    public static void SetMusicVolume(float volume)
    {
        if (s_music is not null && Sync() is { } audio)
        {
            audio.SetVolume(s_musicVoice, Math.Clamp(volume, 0f, 1f));
        }
    }

    // The voice belongs to one engine's audio; a new engine starts with no music.
    private static IAudio? Sync()
    {
        var audio = EngineRuntime.Current?.Platform.Audio;
        if (!ReferenceEquals(audio, s_audio))
        {
            s_audio = audio;
            s_music = null;
        }
        return s_audio;
    }
}
