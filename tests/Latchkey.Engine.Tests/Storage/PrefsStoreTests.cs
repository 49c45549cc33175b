/*
 * Checks the key-value store for player preferences, both in memory and backed by a file. A store
 * given a path reads the file in its constructor and writes it on each change, so the tests open a
 * second store on the same path to see what reached the disk. No save call is needed between the
 * two. A file that cannot be read must not stop the constructor: it is moved aside, logged as an
 * error, and the store starts empty.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Storage;

namespace Latchkey.Engine.Tests.Storage;

public sealed class PrefsStoreTests
{
    [Fact]
    public void Values_of_every_type_survive_a_reload()
    {
        using var folder = new TempFolder();
        string path = folder.File(Prefs.FileName);
        var store = new PrefsStore(path);
        store.SetFloat("_Volume", 0.4f);
        // Small enough to be written with an exponent, so it checks that this notation is read
        // back exactly.
        store.SetFloat("_Tiny", 1e-7f);
        store.SetInt("_IsBgMusicOn", 1);
        store.SetInt("_Min", int.MinValue);
        store.SetString("_Name", "第 1 天 \"quoted\"\n");
        store.SetString("_Empty", string.Empty);

        var reloaded = new PrefsStore(path);

        Assert.Equal(0.4f, reloaded.GetFloat("_Volume"));
        Assert.Equal(1e-7f, reloaded.GetFloat("_Tiny"));
        Assert.Equal(1, reloaded.GetInt("_IsBgMusicOn"));
        Assert.Equal(int.MinValue, reloaded.GetInt("_Min"));
        Assert.Equal("第 1 天 \"quoted\"\n", reloaded.GetString("_Name"));
        // GetString also gives an empty string for a missing key, so only HasKey and TypeOf can
        // show that the empty value was stored.
        Assert.True(reloaded.HasKey("_Empty"));
        Assert.Equal(PrefType.String, reloaded.TypeOf("_Empty"));
    }

    [Fact]
    public void Deleting_is_written_too()
    {
        using var folder = new TempFolder();
        string path = folder.File(Prefs.FileName);
        var store = new PrefsStore(path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteKey("a");
        // A new store is opened for each check, because asking the old one would only show its
        // memory.
        Assert.False(new PrefsStore(path).HasKey("a"));
        Assert.True(new PrefsStore(path).HasKey("b"));

        store.DeleteAll();
        Assert.False(new PrefsStore(path).HasKey("b"));
    }

    [Theory]
    [InlineData(PrefType.Int)]
    [InlineData(PrefType.Float)]
    [InlineData(PrefType.String)]
    public void Reading_a_key_as_another_type_gives_the_default(PrefType stored)
    {
        var store = new PrefsStore();
        // Stores a value under k in one type; the three reads below then ask for it in each type.
        // With Int stored, GetInt gives 7, GetFloat gives -1 and GetString gives "none": nothing
        // is converted, not even the text "7" to a number.
        switch (stored)
        {
            case PrefType.Int: store.SetInt("k", 7); break;
            case PrefType.Float: store.SetFloat("k", 7.5f); break;
            default: store.SetString("k", "7"); break;
        }

        Assert.Equal(stored == PrefType.Int ? 7 : -1, store.GetInt("k", -1));
        Assert.Equal(stored == PrefType.Float ? 7.5f : -1f, store.GetFloat("k", -1f));
        Assert.Equal(stored == PrefType.String ? "7" : "none", store.GetString("k", "none"));
        // A read of the wrong type must leave the entry in place.
        Assert.True(store.HasKey("k"));
    }

    [Fact]
    public void Missing_keys_give_the_defaults()
    {
        var store = new PrefsStore();
        // Without a default argument, a missing key reads as zero or as an empty string.
        Assert.Equal(0, store.GetInt("x"));
        Assert.Equal(0.2f, store.GetFloat("x", 0.2f));
        Assert.Equal(string.Empty, store.GetString("x"));
        Assert.False(store.HasKey("x"));
    }

    /// <summary>
    /// Each row pairs a bad file with a part of the message it must cause. They go from text cut
    /// off midway, through a wrong root and wrong entries, to values that do not fit their declared
    /// type, such as 1.5 for an int. A repeated key is an error too, rather than the last one
    /// winning.
    /// </summary>
    [Theory]
    [InlineData("{\"_Volume\":{\"type\":\"float\",\"value\":0.4", "invalid JSON")]
    [InlineData("[1,2]", "$: expected an object")]
    [InlineData("{\"_Volume\":0.4}", "$._Volume: expected an object")]
    [InlineData("{\"_Volume\":{\"type\":\"float\",\"value\":\"loud\"}}", "$._Volume.value: expected a number, found string \"loud\"")]
    [InlineData("{\"_On\":{\"type\":\"int\",\"value\":1.5}}", "$._On.value: expected an integer, found number 1.5")]
    [InlineData("{\"_On\":{\"type\":\"bool\",\"value\":true}}", "$._On.type: unknown type 'bool'")]
    [InlineData("{\"_On\":{\"value\":1}}", "$._On: missing key \"type\"")]
    [InlineData("{\"_On\":{\"type\":\"int\",\"value\":1},\"_On\":{\"type\":\"int\",\"value\":2}}", "Duplicate property '_On'")]
    public void A_corrupt_file_is_kept_aside_with_an_error_naming_it_and_the_store_starts_empty(string content, string expectedDetail)
    {
        using var folder = new TempFolder();
        string path = folder.Write(Prefs.FileName, content);
        using LogCapture capture = Log.Capture();

        var store = new PrefsStore(path);

        // One bad entry discards the whole file; no row may leave a key behind.
        Assert.False(store.HasKey("_Volume"));
        Assert.False(store.HasKey("_On"));
        Assert.False(File.Exists(path));
        // The copy must hold the exact original text, so that the player's data can still be
        // recovered by hand.
        string aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // One log entry must carry all three: the full path at its start, the detail, and where
        // the copy went.
        Assert.Contains(capture.OfLevel(LogLevel.Error), e => e.Text.StartsWith(Path.GetFullPath(path), StringComparison.Ordinal)
            && e.Text.Contains(expectedDetail, StringComparison.Ordinal) && e.Text.Contains(aside, StringComparison.Ordinal));

        // The next change writes a fresh file and leaves the kept copy alone.
        store.SetInt("_On", 1);
        Assert.Equal(1, new PrefsStore(path).GetInt("_On"));
        Assert.Equal(content, File.ReadAllText(aside));
    }
}
