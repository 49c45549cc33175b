/*
 * Checks how a catalogue is loaded from a saved file and two shipped tables, and how it is written
 * back. Each test gets its own temporary folder, writes the shipped tables and perhaps a saved
 * copy, calls SavedCatalogue, then compares both the returned records and the bytes on disk. The
 * byte comparisons matter because they tell a file left alone from one that was rewritten with
 * equal content.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Game.Hints;

namespace Latchkey.Game.Tests.Hints;

[Collection(HintsCollection.Name)]
public sealed class SavedCatalogueTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test case, so no saved file carries over from
    /// one case to the next.
    /// </summary>
    private readonly HintData data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void First_launch_saves_the_shipped_text_verbatim_behind_a_byte_order_mark()
    {
        // Spaces and line breaks show the text is copied, not re-serialised.
        string shipped = "[\n  {\"Id\": 7, \"Level\": 3, \"TipImg\": \"d03_tip1\", \"UnLock\": true}\n]\n";
        data.WriteResource("Jsons/AnswerTip", shipped);

        List<Tip> tips = SavedCatalogue.Load<Tip>(data.SavePath("AnswerTip.json"), "Jsons/AnswerTip", "Jsons/AnswerTip21_30", 24);

        Assert.Equal(HintData.WithBom(shipped), File.ReadAllBytes(data.SavePath("AnswerTip.json")));
        Tip only = Assert.Single(tips);
        Assert.Equal("Id: 7, Level: 3, SpritePath: d03_tip1, UnLock:True", only.ToString());
    }

    /// <summary>
    /// Two separate rules meet here. A saved list of exactly oldSize records gets the supplement
    /// appended first; after that, shipped records whose Id is absent are added. The sizes one
    /// below and one above oldSize show that the first rule is an exact match and not a threshold.
    /// </summary>
    [Theory]
    [InlineData(24, 24, true)]
    [InlineData(23, 24, false)]
    [InlineData(25, 24, false)]
    [InlineData(20, 20, true)]
    [InlineData(19, 20, false)]
    [InlineData(3, 20, false)]
    public void A_saved_copy_gets_the_supplement_at_exactly_the_old_size_and_every_shipped_record_it_lacks(int savedCount, int oldSize, bool supplementByCount)
    {
        data.WriteResource("Jsons/TextTip", HintData.Tips(30));
        data.WriteResource("Jsons/TextTip21_30", HintData.Tips(2, first: 101));
        data.WriteSaved("TextTip.json", HintData.Tips(savedCount, unlocked: true));

        List<Tip> tips = SavedCatalogue.Load<Tip>(data.SavePath("TextTip.json"), "Jsons/TextTip", "Jsons/TextTip21_30", oldSize);

        // The two rules differ only in order. With 24 saved and an old size of 24, the result is 1
        // to 24, then 101, 102, then 25 to 30. With 23 saved it is 1 to 23, then 24 to 30, then
        // 101, 102. The slice grown[..^2] removes the two supplement ids from the end because they
        // were already placed.
        int[] grown = [.. Enumerable.Range(savedCount + 1, 30 - savedCount), 101, 102];
        int[] expected = supplementByCount ? [.. Enumerable.Range(1, savedCount), 101, 102, .. grown[..^2]] : [.. Enumerable.Range(1, savedCount), .. grown];
        Assert.Equal(expected, tips.Select(t => t.Id));
        // Saved rows are all unlocked and shipped rows all locked, so the flag tells which source
        // each record came from.
        Assert.True(tips.Take(savedCount).All(t => t.UnLock), "the player's unlocks survive the merge");
        Assert.True(tips.Skip(savedCount).All(t => !t.UnLock), "the added records are the shipped ones");

        // Written back; the next launch finds nothing to add and leaves the file alone.
        byte[] merged = File.ReadAllBytes(data.SavePath("TextTip.json"));
        Assert.Equal(expected, SavedCatalogue.Load<Tip>(data.SavePath("TextTip.json"), "Jsons/TextTip", "Jsons/TextTip21_30", oldSize).Select(t => t.Id));
        Assert.Equal(merged, File.ReadAllBytes(data.SavePath("TextTip.json")));
    }

    [Fact]
    public void A_saved_copy_as_long_as_the_shipped_tables_is_used_unchanged()
    {
        data.WriteResource("Jsons/TextTip", HintData.Tips(3));
        data.WriteResource("Jsons/TextTip21_30", "[]");
        // Ids 7 to 9 share nothing with the shipped 1 to 3, yet nothing is added: three saved
        // records already match the shipped total of 3 + 0, so the length decides and not the ids.
        data.WriteSaved("TextTip.json", HintData.Tips(3, first: 7, unlocked: true));
        byte[] before = File.ReadAllBytes(data.SavePath("TextTip.json"));

        List<Tip> tips = SavedCatalogue.Load<Tip>(data.SavePath("TextTip.json"), "Jsons/TextTip", "Jsons/TextTip21_30", 20);

        Assert.Equal([7, 8, 9], tips.Select(t => t.Id));
        Assert.Equal(before, File.ReadAllBytes(data.SavePath("TextTip.json")));
    }

    [Fact]
    public void Saving_writes_the_whole_list_compact_with_keys_in_field_order()
    {
        var cards = new List<Card> { new() { Id = 5, Name = "好孩子", SpritePath = "Sprites/Cards", UnLock = true } };

        SavedCatalogue.Save(data.SavePath("Card.json"), cards);

        Assert.Equal(HintData.WithBom("[{\"Id\":5,\"Name\":\"好孩子\",\"SpritePath\":\"Sprites/Cards\",\"UnLock\":true}]"),
            File.ReadAllBytes(data.SavePath("Card.json")));
        // No temporary file may remain beside the saved one once Save returns.
        Assert.Empty(Directory.GetFiles(data.SaveDir, "*.tmp"));
    }

    /// <summary>
    /// The cases cover text that does not parse, an object where an array is needed, a null
    /// element, an Id of the wrong type, a null string field and an empty text. One bad record is
    /// enough to reject the whole file.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"Id\":1}")]
    [InlineData("[null]")]
    [InlineData("[{\"Id\":\"one\",\"Name\":\"\",\"SpritePath\":\"\",\"UnLock\":false}]")]
    [InlineData("[{\"Id\":1,\"Name\":\"\",\"SpritePath\":null,\"UnLock\":false}]")]
    [InlineData("")]
    public void An_unreadable_saved_copy_is_kept_aside_logged_and_the_shipped_table_used(string bad)
    {
        data.WriteResource("Jsons/Card", HintData.Cards(3));
        data.WriteResource("Jsons/Card21-30", "[]");
        data.WriteSaved("Card.json", bad);
        using LogCapture log = Log.Capture();

        List<Card> cards = SavedCatalogue.Load<Card>(data.SavePath("Card.json"), "Jsons/Card", "Jsons/Card21-30", 21);

        Assert.Equal([1, 2, 3], cards.Select(c => c.Id));
        // The rejected file keeps its exact bytes under a new name, so the player's data can still
        // be recovered, while a fresh copy of the shipped table takes its place.
        string aside = Assert.Single(Directory.GetFiles(data.SaveDir, "Card.json.corrupt-*"));
        Assert.Equal(HintData.WithBom(bad), File.ReadAllBytes(aside));
        Assert.Equal(HintData.WithBom(HintData.Cards(3)), File.ReadAllBytes(data.SavePath("Card.json")));
        LogEntry error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        // The single error has to name both paths, so a reader of the log can find the copy set
        // aside.
        Assert.Contains(data.SavePath("Card.json"), error.Text);
        Assert.Contains(aside, error.Text);
    }

    [Fact]
    public void A_missing_shipped_table_is_logged_and_gives_an_empty_catalogue_without_a_file()
    {
        using LogCapture log = Log.Capture();

        List<Tip> tips = SavedCatalogue.Load<Tip>(data.SavePath("AnswerTip.json"), "Jsons/AnswerTip", "Jsons/AnswerTip21_30", 24);

        Assert.Empty(tips);
        // With no shipped text to copy, nothing is saved, so a later launch with the table present
        // still counts as a first one.
        Assert.False(File.Exists(data.SavePath("AnswerTip.json")));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("data/Jsons/AnswerTip.json"));
    }
}
