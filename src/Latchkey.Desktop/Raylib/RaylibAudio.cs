using Latchkey.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>
/// Sounds, one alias per voice so voices play independently, and a few pooled aliases per sound for
/// fire-and-forget effects. Without a device every call is a no-op, but sounds still report their length.
/// </summary>
internal sealed partial class RaylibAudio : IAudio, IDisposable
{
    /// <summary>Overlapping play-once copies of one sound; the oldest restarts when all are busy.</summary>
    private const int OneShotCopies = 4;

    /// <summary>Sounds may be loaded from a worker thread (a scene read ahead), so their table is locked.</summary>
    private readonly Lock _soundsGate = new();
    private readonly Dictionary<int, LoadedSound> _sounds = new();
    private int _nextSoundId = 1;

    private readonly Task<bool> _device;

    /// <summary>The sound device opens on a worker thread: it takes a while and nothing needs it before the first sound.</summary>
    public RaylibAudio(Action<string> warn)
    {
        _device = Task.Run(() =>
        {
            RL.InitAudioDevice();
            bool ready = RL.IsAudioDeviceReady();
            if (!ready) warn("audio: no sound device could be opened; the game runs silent");
            return ready;
        });
    }

    /// <summary>Whether a sound device is open; waits for it to finish opening.</summary>
    public bool IsAvailable => _device.GetAwaiter().GetResult();

    public SoundHandle LoadSound(string fullPath)
    {
        if (!File.Exists(fullPath)) throw new FileNotFoundException($"{fullPath}: file not found", fullPath);

        LoadedSound loaded;
        if (!IsAvailable)
        {
            loaded = new LoadedSound(default, ReadLength(fullPath));
        }
        else
        {
            Sound sound = RL.LoadSound(fullPath);
            if (sound.FrameCount == 0 || sound.Stream.SampleRate == 0)
                throw new InvalidDataException($"{fullPath}: not a sound raylib can read");
            loaded = new LoadedSound(sound, (float)sound.FrameCount / sound.Stream.SampleRate);
        }

        lock (_soundsGate)
        {
            int id = _nextSoundId++;
            _sounds.Add(id, loaded);
            return new SoundHandle(id, loaded.LengthSeconds);
        }
    }

    private LoadedSound? FindSound(int id)
    {
        lock (_soundsGate)
        {
            return _sounds.GetValueOrDefault(id);
        }
    }

    public void UnloadSound(SoundHandle sound)
    {
        LoadedSound? loaded;
        lock (_soundsGate)
        {
            if (!_sounds.Remove(sound.Id, out loaded)) return;
        }

        // Aliases share the sound's samples, so they go first.
        DestroyVoicesOf(sound.Id);
        foreach (Sound copy in loaded.OneShots) RL.UnloadSoundAlias(copy);
        loaded.OneShots.Clear();
        if (IsAvailable) RL.UnloadSound(loaded.Sound);
    }

    public void PlayOnce(SoundHandle sound, float volume)
    {
        if (!IsAvailable || FindSound(sound.Id) is not { } loaded) return;

        Sound copy = loaded.NextOneShot(OneShotCopies);
        RL.SetSoundVolume(copy, Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(copy);
    }

    /// <summary>Length from the decoded samples, for a silent run that still needs to know how long a clip is.</summary>
    private static float ReadLength(string fullPath)
    {
        Wave wave = RL.LoadWave(fullPath);
        if (wave.SampleRate == 0 || wave.SampleCount == 0)
            throw new InvalidDataException($"{fullPath}: not a sound raylib can read");

        // The binding calls it SampleCount; raylib stores frames there.
        float length = (float)wave.SampleCount / wave.SampleRate;
        RL.UnloadWave(wave);
        return length;
    }

    public void Dispose()
    {
        foreach (Voice voice in _voices.Values)
            if (IsAvailable) RL.UnloadSoundAlias(voice.Alias);
        _voices.Clear();
        foreach (LoadedSound loaded in _sounds.Values)
        {
            foreach (Sound copy in loaded.OneShots) RL.UnloadSoundAlias(copy);
            if (IsAvailable) RL.UnloadSound(loaded.Sound);
        }
        _sounds.Clear();
        if (IsAvailable) RL.CloseAudioDevice();
    }

    private sealed class LoadedSound(Sound sound, float lengthSeconds)
    {
        private int _nextOneShot;

        public Sound Sound { get; } = sound;
        public float LengthSeconds { get; } = lengthSeconds;
        public List<Sound> OneShots { get; } = new(OneShotCopies);

        public Sound NextOneShot(int limit)
        {
            for (int i = 0; i < OneShots.Count; i++)
                if (!RL.IsSoundPlaying(OneShots[i])) return OneShots[i];

            if (OneShots.Count < limit)
            {
                Sound copy = RL.LoadSoundAlias(Sound);
                OneShots.Add(copy);
                return copy;
            }

            Sound oldest = OneShots[_nextOneShot];
            _nextOneShot = (_nextOneShot + 1) % OneShots.Count;
            return oldest;
        }
    }
}
