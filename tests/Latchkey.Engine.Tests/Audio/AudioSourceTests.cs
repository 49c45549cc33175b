/*
 * Plays clips through a headless audio device that records each play, then checks the recorded
 * volumes, loops and voices against what the sources report. Clip writes a real WAV file to a
 * temporary folder so that the device can load it and know its length. Tests move time on with
 * RunFor, which is what lets a clip run out. The last test swaps the host for one without audio
 * and expects silence and a single log entry.
 */
using System.Text;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Resources;

namespace Latchkey.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-audio-").FullName;
    /// <summary>
    /// Not readonly, because one test disposes it and puts another host in its place.
    /// </summary>
    private HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Looked up on each use, so it follows the host when that is replaced.
    /// </summary>
    private HeadlessAudio Audio => _host.Platform.Audio;

    /// <summary>A silent PCM WAV of the given length, loaded through the headless device as a named clip.</summary>
    private AudioClip Clip(string name, float seconds)
    {
        const int rate = 8000;
        // One byte per sample at 8000 a second, so 0.25 s takes 2000 bytes.
        int dataBytes = (int)(rate * seconds);
        var path = Path.Combine(_folder, name + ".wav");
        using (var w = new BinaryWriter(File.Create(path)))
        {
            w.Write(Encoding.ASCII.GetBytes("RIFF"));
            // The size counts everything after this field: 4 bytes for WAVE, 24 for the format
            // chunk, 8 for the data chunk's header, then the samples.
            w.Write(36 + dataBytes);
            w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(rate);
            // Bytes per second equal the sample rate here, because one mono 8-bit sample is one
            // byte.
            w.Write(rate);
            w.Write((short)1);
            w.Write((short)8);
            w.Write(Encoding.ASCII.GetBytes("data"));
            w.Write(dataBytes);
            w.Write(new byte[dataBytes]);
        }
        return new AudioClip(name, _host.Platform.Audio.LoadSound(path));
    }

    private static string FileOf(AudioPlay play) => Path.GetFileNameWithoutExtension(play.Path);

    [Fact]
    public void One_shots_play_at_the_volume_given_each_time()
    {
        var cabinet = Clip("KaiGuiZi", 0.3f);
        var source = new SceneObject("cabinet").AddComponent<AudioSource>();
        float volume = 0.4f;

        source.PlayOneShot(cabinet, volume);
        volume = 0.8f;
        AudioPlayer.PlayOnce(cabinet, volume);
        // A volume of 3 is expected to be recorded as 1, and the null clip after it to leave no
        // play at all.
        AudioPlayer.PlayClipAtPoint(cabinet, default, 3f);
        AudioPlayer.PlayOnce(null, 1f);

        Assert.Equal(new[] { ("KaiGuiZi", 0.4f), ("KaiGuiZi", 0.8f), ("KaiGuiZi", 1f) },
            Audio.Plays.Select(p => (FileOf(p), p.Volume)));
        // One-shots carry voice 0, which sets them apart from plays that can be stopped or changed
        // later.
        Assert.All(Audio.Plays, p => Assert.Equal(0, p.VoiceId));
    }

    /// <summary>
    /// Both cases look 0.4 s into a clip of 0.25 s, so only looping can explain a source that is
    /// still playing.
    /// </summary>
    [Theory]
    [InlineData(false, 0.4f, false)]
    [InlineData(true, 0.4f, true)]
    public void A_played_clip_sounds_for_its_length_unless_it_loops(bool loop, float afterSeconds, bool stillPlaying)
    {
        var source = new SceneObject("machine").AddComponent<AudioSource>();
        source.Clip = Clip("hum", 0.25f);
        source.Loop = loop;
        source.Volume = 0.5f;

        source.Play();
        Assert.True(source.IsPlaying);
        _host.RunFor(afterSeconds);

        Assert.Equal(stillPlaying, source.IsPlaying);
        var play = Assert.Single(Audio.Plays);
        Assert.Equal(("hum", 0.5f, loop), (FileOf(play), play.Volume, play.Loop));
    }

    [Fact]
    public void Play_restarts_from_the_start_and_stop_or_disable_silences()
    {
        var source = new SceneObject("bg").AddComponent<AudioSource>();
        source.Clip = Clip("bg", 1f);

        source.Play();
        _host.RunFor(0.8f);
        source.Play();
        // 1.3 s have passed in all, more than the 1 s clip, so it can only still be sounding if
        // the second Play began again from the start.
        _host.RunFor(0.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, Audio.Plays.Count);

        source.Stop();
        Assert.False(source.IsPlaying);

        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_when_the_object_becomes_active_and_volume_and_mute_reach_the_voice()
    {
        var obj = new SceneObject("music");
        // Deactivated before the source is added, so there is time to set clip, loop and volume
        // before activation starts the sound.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = Clip("bg", 2f);
        source.Loop = true;
        source.Volume = 0.2f;
        Assert.Empty(Audio.Plays);

        obj.SetActive(true);
        var play = Assert.Single(Audio.Plays);
        Assert.True(source.IsPlaying);

        source.Volume = 0.6f;
        // The voice id from the recorded play is used to ask the device itself, proving that a
        // change reaches a sound already running.
        Assert.Equal(0.6f, Audio.VolumeOf(new(play.VoiceId)));
        source.Mute = true;
        Assert.Equal(0f, Audio.VolumeOf(new(play.VoiceId)));
        // A muted source must not add a one-shot, so the count of plays stays at one.
        source.PlayOneShot(source.Clip);
        Assert.Single(Audio.Plays);

        source.Volume = 7f;
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        var source = new SceneObject("bg").AddComponent<AudioSource>();
        source.Clip = Clip("bg", 2f);
        source.Play();
        var first = Audio.Plays[0].VoiceId;

        source.Clip = Clip("boss", 2f);

        // Assigning a clip only stops the old sound; the new one waits for its own Play and gets a
        // different voice.
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.NotEqual(first, Audio.Plays[1].VoiceId);
        Assert.Equal("boss", FileOf(Audio.Plays[1]));
    }

    [Fact]
    public void Without_a_device_everything_is_quiet_and_the_log_says_so_once()
    {
        // The first host is closed before the second is made, and Dispose later closes whichever
        // one the field holds.
        _host.Dispose();
        _host = new HeadlessHost(HeadlessAudioMode.Unavailable);
        using var log = Log.Capture();
        var clip = new AudioClip("Get", default);
        var source = new SceneObject("s").AddComponent<AudioSource>();
        source.Clip = clip;

        source.Play();
        source.PlayOneShot(clip, 1f);
        AudioPlayer.PlayOnce(clip, 1f);
        source.Volume = 0.3f;
        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Empty(Audio.Plays);
        // Several play calls were made, yet the notice about running silent may appear only once.
        Assert.Single(log.Entries, e => e.Text.Contains("running silent"));
    }
}
