/*
 * Gives each voice its own raylib alias of a loaded sound, so volume and playback are separate for
 * each. Voices are found by id, and a call with an unknown id does nothing. Play and Stop record
 * what is wanted, and Update has to be called regularly to compare that with what raylib is
 * playing, restarting loops and retiring finished one-shots. The table has no lock, unlike the one
 * for sounds.
 */
using Latchkey.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>Voices: one alias each; a looping voice is restarted by Update once its alias runs out.</summary>
internal sealed partial class RaylibAudio
{
    private readonly Dictionary<int, Voice> _voices = new();
    /// <summary>
    /// Counts up without reusing ids, so a handle to a destroyed voice finds nothing.
    /// </summary>
    private int _nextVoiceId = 1;

    public VoiceHandle CreateVoice(SoundHandle sound)
    {
        if (FindSound(sound.Id) is not { } loaded) return default;

        int id = _nextVoiceId++;
        // Without a device the voice still gets an id, but its alias is empty and must not reach
        // raylib, hence the IsAvailable checks.
        Sound alias = IsAvailable ? RL.LoadSoundAlias(loaded.Sound) : default;
        _voices.Add(id, new Voice(sound.Id, alias));
        return new VoiceHandle(id);
    }

    public void DestroyVoice(VoiceHandle voice)
    {
        if (!_voices.Remove(voice.Id, out Voice? removed) || !IsAvailable) return;
        RL.StopSound(removed.Alias);
        RL.UnloadSoundAlias(removed.Alias);
    }

    public void Play(VoiceHandle voice, float volume, bool loop)
    {
        if (!IsAvailable || !_voices.TryGetValue(voice.Id, out Voice? v)) return;
        v.Looping = loop;
        v.Wanted = true;
        RL.SetSoundVolume(v.Alias, Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(v.Alias);
    }

    public void Stop(VoiceHandle voice)
    {
        if (!IsAvailable || !_voices.TryGetValue(voice.Id, out Voice? v)) return;
        v.Wanted = false;
        RL.StopSound(v.Alias);
    }

    public void SetVolume(VoiceHandle voice, float volume)
    {
        if (!IsAvailable || !_voices.TryGetValue(voice.Id, out Voice? v)) return;
        RL.SetSoundVolume(v.Alias, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>A looping voice counts as playing until stopped, including the moment before its restart.</summary>
    public bool IsPlaying(VoiceHandle voice)
    {
        if (!IsAvailable || !_voices.TryGetValue(voice.Id, out Voice? v) || !v.Wanted) return false;
        // A loop that has just run out is silent until the next Update, so raylib's answer alone
        // would be wrong.
        return v.Looping || RL.IsSoundPlaying(v.Alias);
    }

    public void Update()
    {
        if (!IsAvailable) return;
        foreach (Voice v in _voices.Values)
        {
            if (!v.Wanted || RL.IsSoundPlaying(v.Alias)) continue;
            if (v.Looping) RL.PlaySound(v.Alias);
            else v.Wanted = false;
        }
    }

    private void DestroyVoicesOf(int soundId)
    {
        // UnloadSound calls this before freeing the samples the aliases share. Dictionary allows
        // Remove during enumeration.
        foreach (var (id, voice) in _voices)
        {
            if (voice.SoundId != soundId) continue;
            if (IsAvailable)
            {
                RL.StopSound(voice.Alias);
                RL.UnloadSoundAlias(voice.Alias);
            }
            _voices.Remove(id);
        }
    }

    private sealed class Voice(int soundId, Sound alias)
    {
        public int SoundId { get; } = soundId;
        public Sound Alias { get; } = alias;
        public bool Looping { get; set; }

        /// <summary>Play was asked and neither Stop nor the end of a one-shot run came since.</summary>
        public bool Wanted { get; set; }
    }
}
