using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;

namespace Latchkey.Engine;

/// <summary>
/// Plays one clip on its own voice (music, a machine's hum) and one-shots beside it. Play restarts the
/// clip from its start; disabling the source or its object stops it. Game time does not touch sound.
/// </summary>
public sealed class AudioSource : Behaviour
{
    [SerializeField] private AudioClip? clip;
    [SerializeField] private float volume = 1f;
    [SerializeField] private bool loop;
    [SerializeField] private bool playOnAwake = true;
    [SerializeField] private bool mute;

    private IAudio? _audio;
    private VoiceHandle _voice;
    private AudioClip? _voiceClip;

    /// <summary>The clip Play starts. Changing it stops what played.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }
            ReleaseVoice();
            clip = value;
        }
    }

    /// <summary>0..1; applies at once to the playing clip and to later one-shots.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Whether Play repeats the clip; read when Play is called.</summary>
    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    /// <summary>Play the clip each time the source becomes enabled on an active object.</summary>
    public bool PlayOnAwake
    {
        get => playOnAwake;
        set => playOnAwake = value;
    }

    /// <summary>Silences the source (its clip keeps running) and its one-shots.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>True while the clip is sounding (a looping clip until stopped). False on a silent machine.</summary>
    public bool IsPlaying => _voiceClip is not null && _audio is not null && _audio.IsPlaying(_voice);

    private float EffectiveVolume => mute ? 0f : volume;

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        if (clip is null || AudioOutput.Current is not { } audio)
        {
            return;
        }
        if (!ReferenceEquals(audio, _audio) || !ReferenceEquals(_voiceClip, clip))
        {
            ReleaseVoice();
            _audio = audio;
            _voice = audio.CreateVoice(clip.Sound);
            _voiceClip = clip;
        }
        audio.Play(_voice, EffectiveVolume, loop);
    }

    public void Stop()
    {
        if (_voiceClip is not null)
        {
            _audio?.Stop(_voice);
        }
    }

    /// <summary>Plays another clip once over whatever plays, at Volume times volumeScale.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!mute)
        {
            AudioPlayer.PlayOnce(oneShot, volume * volumeScale);
        }
    }

    protected override void OnEnable()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => ReleaseVoice();

    private void ApplyVolume()
    {
        if (_voiceClip is not null)
        {
            _audio?.SetVolume(_voice, EffectiveVolume);
        }
    }

    private void ReleaseVoice()
    {
        if (_voiceClip is not null && _audio is not null)
        {
            _audio.Stop(_voice);
            _audio.DestroyVoice(_voice);
        }
        _voiceClip = null;
        _audio = null;
    }
}
