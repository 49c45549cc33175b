/*
 * Checks SoundFileCheck.Problem on two sets of files, and then what a resource store does with a
 * file that fails. Shipped sounds must give null; copies spoiled in a known way by Damaged must
 * give a text containing the phrase paired with that damage in Damage. The last test puts half a
 * sound under a temporary data root and loads it through ResourceStore with the headless audio
 * backend. xUnit builds a new instance per test case, so each case has its own temporary folder,
 * released in Dispose.
 */
using Latchkey.Engine.Audio;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Tests.Storage;

namespace Latchkey.Engine.Tests.Audio;

/// <summary>A sound file is checked whole before a backend decodes it; a bad one loads as silence with one error.</summary>
public sealed class SoundFileCheckTests : IDisposable
{
    private static readonly string ShippedSounds = Path.Combine(DataRootLocator.Find(), "Audios");
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Lists bare file names, so a test case is labelled by the sound alone; the test joins the
    /// folder on again.
    /// </summary>
    public static TheoryData<string> Shipped() => [.. Directory.GetFiles(ShippedSounds).Select(f => Path.GetFileName(f))];

    [Theory]
    [MemberData(nameof(Shipped))]
    public void Every_shipped_sound_is_whole(string name) => Assert.Null(SoundFileCheck.Problem(Path.Combine(ShippedSounds, name)));

    /// <summary>
    /// Pairs a damage name, which must match a case in Damaged, with a phrase the reported problem
    /// has to contain. "missing" is the exception: it has no case there, so the path comes back
    /// with no file written.
    /// </summary>
    public static TheoryData<string, string> Damage() => new()
    {
        { "cut in half", "cut short" },
        { "cut before the last page", "cut short" },
        { "one byte changed", "checksum" },
        { "empty", "empty" },
        { "text", "neither" },
        { "wav cut", "cut short" },
        { "missing", "missing" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_sound_is_named_for_what_is_wrong(string damage, string said)
    {
        string path = Damaged(damage);

        Assert.Contains(said, SoundFileCheck.Problem(path));
    }

    [Fact]
    public void A_damaged_sound_loads_as_silence_with_one_error_naming_it_on_the_headless_backend_too()
    {
        string root = folder.File("data");
        Directory.CreateDirectory(Path.Combine(root, "Audios"));
        byte[] bg = File.ReadAllBytes(Path.Combine(ShippedSounds, "bg.ogg"));
        // Half of the real file keeps a valid start, so only a check that reads on to the end can
        // find the fault.
        File.WriteAllBytes(Path.Combine(root, "Audios", "bg.ogg"), bg[..(bg.Length / 2)]);
        using var log = Log.Capture();
        var store = new ResourceStore(root, null, new HeadlessAudio(new HeadlessClock(), HeadlessAudioMode.Recording));

        AudioClip? first = store.Load<AudioClip>("Audios/bg");
        // The second load differs only in letter case. Together with the single error asserted
        // below, it shows that asking again for a bad sound does not log again.
        AudioClip? again = store.Load<AudioClip>("Audios/BG");

        Assert.NotNull(first);
        // Silence here means a clip that is not null but has sound id 0 and length 0, so callers
        // still get an object to play.
        Assert.Equal(0, first.Sound.Id);
        Assert.Equal(0f, first.Length);
        Assert.Equal(0, again!.Sound.Id);
        LogEntry error = Assert.Single(log.OfLevel(LogLevel.Error));
        Assert.Contains("data/Audios/bg.ogg", error.Text);
    }

    private string Damaged(string damage)
    {
        byte[] ogg = File.ReadAllBytes(Path.Combine(ShippedSounds, "chouti.ogg"));
        string path = folder.File(damage.Replace(' ', '_') + ".ogg");
        switch (damage)
        {
            case "cut in half":
                File.WriteAllBytes(path, ogg[..(ogg.Length / 2)]);
                break;
            case "cut before the last page":
                // "OggS" opens each Ogg page, so cutting at its last occurrence leaves only whole
                // pages. No page is broken, and the check has to notice that the end of the stream
                // is absent.
                File.WriteAllBytes(path, ogg[..ogg.AsSpan().LastIndexOf("OggS"u8)]);
                break;
            case "one byte changed":
                // XOR with a non-zero value is certain to change the byte while the length stays
                // the same, which leaves the page checksum as the thing that gives it away.
                ogg[ogg.Length / 2] ^= 0x5A;
                File.WriteAllBytes(path, ogg);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "text":
                File.WriteAllText(path, "not a sound");
                break;
            case "wav cut":
                path = Path.ChangeExtension(path, ".wav");
                // The header is well formed, but its data chunk declares 256 bytes (0, 1, 0, 0 in
                // little-endian order) and only two follow.
                File.WriteAllBytes(path, [.. "RIFF"u8, 36, 0, 0, 0, .. "WAVE"u8, .. "fmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 0x44, 0xAC, 0, 0, 0x88, 0x58, 1, 0, 2, 0, 16, 0, .. "data"u8, 0, 1, 0, 0, 1, 2]);
                break;
        }
        return path;
    }
}
