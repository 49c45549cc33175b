/*
 * Stands in for an audio device by keeping tables of sounds and voices and a list of plays. A
 * sound's length is read once at loading; Play stamps the voice with the clock's time, and
 * IsPlaying compares that stamp plus the length with the current time. Nothing advances between
 * calls, so Update only counts how often it ran.
 */
using System.Buffers.Binary;
using Latchkey.Engine.Platform;

namespace Latchkey.Engine.Headless;

/// <summary>
/// No device. Unavailable mode is the silent machine; recording mode keeps every play in
/// <see cref="Plays"/> and lets a voice play for its sound's length on the headless clock (WAV lengths are
/// read from the header; other files count as zero seconds).
/// </summary>
public sealed class HeadlessAudio : IAudio
{
    private readonly HeadlessClock _clock;
    private readonly Dictionary<int, (string Path, float Length)> _sounds = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<AudioPlay> _plays = new();
    /// <summary>
    /// Ids start at 1, which leaves 0 for "no sound" in PlayOnce and for the voice id of play-once
    /// entries.
    /// </summary>
    private int _nextSound = 1;
    private int _nextVoice = 1;

    public HeadlessAudio(HeadlessClock clock, HeadlessAudioMode mode)
    {
        _clock = clock;
        Mode = mode;
    }

    public HeadlessAudioMode Mode { get; }

    public bool IsAvailable => Mode == HeadlessAudioMode.Recording;

    /// <summary>Every play so far, oldest first.</summary>
    public IReadOnlyList<AudioPlay> Plays => _plays;

    public int UpdateCount { get; private set; }

    public void ClearPlays() => _plays.Clear();

    public SoundHandle LoadSound(string fullPath)
    {
        if (!IsAvailable)
        {
            return default;
        }
        if (!File.Exists(fullPath))
        {
            throw new FileNotFoundException($"{fullPath}: sound not found", fullPath);
        }
        float length = WavLength(fullPath);
        int id = _nextSound++;
        _sounds[id] = (fullPath, length);
        return new SoundHandle(id, length);
    }

    /// <summary>
    /// Voices keep the removed id: its length then counts as 0, so a voice that does not loop reads
    /// as finished, while a looping one still reads as playing.
    /// </summary>
    public void UnloadSound(SoundHandle sound) => _sounds.Remove(sound.Id);

    public VoiceHandle CreateVoice(SoundHandle sound)
    {
        if (!IsAvailable)
        {
            return default;
        }
        int id = _nextVoice++;
        _voices[id] = new Voice { Sound = sound.Id };
        return new VoiceHandle(id);
    }

    public void DestroyVoice(VoiceHandle voice) => _voices.Remove(voice.Id);

    /// <summary>
    /// Playing again restarts the voice from the current time and adds another entry. An unknown or
    /// destroyed voice is ignored and leaves no entry.
    /// </summary>
    public void Play(VoiceHandle voice, float volume, bool loop)
    {
        if (!_voices.TryGetValue(voice.Id, out var v))
        {
            return;
        }
        v.Volume = volume;
        v.Loop = loop;
        v.Playing = true;
        v.StartedAt = _clock.Seconds;
        _plays.Add(new AudioPlay(v.Sound, voice.Id, volume, loop, PathOf(v.Sound)));
    }

    public void Stop(VoiceHandle voice)
    {
        if (_voices.TryGetValue(voice.Id, out var v))
        {
            v.Playing = false;
        }
    }

    public void SetVolume(VoiceHandle voice, float volume)
    {
        if (_voices.TryGetValue(voice.Id, out var v))
        {
            // Changes only the voice; the entry in Plays keeps the volume the play started with.
            v.Volume = volume;
        }
    }

    public bool IsPlaying(VoiceHandle voice)
    {
        if (!_voices.TryGetValue(voice.Id, out var v) || !v.Playing)
        {
            return false;
        }
        // A sound of 1.5 seconds started at 2.0 plays at 3.4 and has ended at 3.5. Playing stays
        // set after that, as only Stop clears it.
        return v.Loop || _clock.Seconds < v.StartedAt + LengthOf(v.Sound);
    }

    public float VolumeOf(VoiceHandle voice) => _voices.TryGetValue(voice.Id, out var v) ? v.Volume : 0f;

    public void PlayOnce(SoundHandle sound, float volume)
    {
        if (IsAvailable && sound.Id != 0)
        {
            _plays.Add(new AudioPlay(sound.Id, 0, volume, false, PathOf(sound.Id)));
        }
    }

    public void Update() => UpdateCount++;

    private string PathOf(int sound) => _sounds.TryGetValue(sound, out var s) ? s.Path : "";

    private float LengthOf(int sound) => _sounds.TryGetValue(sound, out var s) ? s.Length : 0f;

    /// <summary>Seconds of a PCM WAV from its fmt and data chunks; 0 when it is not one.</summary>
    private static float WavLength(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var span = bytes.AsSpan();
        // The length check comes first so that the slices stay inside the 12-byte header.
        if (span.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            return 0f;
        }
        int byteRate = 0;
        for (int at = 12; at + 8 <= span.Length;)
        {
            var id = span.Slice(at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(at + 4, 4));
            // A size of 2 GiB or more reads as negative and would move the walk backwards.
            if (size < 0)
            {
                return 0f;
            }
            // The byte rate lies 8 bytes into the chunk's body, after its 8-byte header, so bytes
            // up to at + 20 must exist.
            if (id.SequenceEqual("fmt "u8) && at + 20 <= span.Length)
            {
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(at + 16, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // 176400 data bytes at 88200 bytes per second give 2 seconds. A data chunk met
                // before fmt gives 0, because the rate is not known yet.
                return byteRate > 0 ? (float)size / byteRate : 0f;
            }
            // Chunks are padded to an even length: a size of 5 advances by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        return 0f;
    }

    /// <summary>
    /// Being a class matters: Play, Stop and SetVolume change the instance held in _voices, where a
    /// struct would give them a copy.
    /// </summary>
    private sealed class Voice
    {
        public int Sound;
        public float Volume;
        public bool Loop;
        public bool Playing;
        public double StartedAt;
    }
}
