/*
 * Cross-checks the loaded tables with each other, the texts, the templates, the walkthroughs and
 * the sprite atlases. Run calls one method per subject and then compares row counts; the methods
 * keep no state and add findings to the LintContent they are given, so none depends on another
 * having run. Most go through Rows, which yields nothing for a table that did not load, and
 * TextKey, which looks a key up in each loaded language.
 */
using System.Text.Json.Nodes;
using Latchkey.Engine.Resources;

namespace Latchkey.Game.Levels.Lint;

/// <summary>
/// Checks of the tables against each other and the files: every level row has its template, walkthrough, text
/// hint and answer pictures; pictures of items, hints and cards exist; every text key is in all five languages;
/// no full table ships with the count that would make a fresh save take its supplement again.
/// </summary>
public static class TableChecks
{
    /// <summary>
    /// AssetChecks uses this path too, since the answer table gives only the sprite's name in
    /// TipImg and not its atlas.
    /// </summary>
    public const string TipAtlas = "Sprites/Tip";

    /// <summary>Counts at which a saved catalogue gets its supplement appended.</summary>
    private static readonly (string Table, int Count)[] SupplementCounts =
    {
        ("Jsons/Level", 20), ("Jsons/TextTip", 20), ("Jsons/AnswerTip", 24), ("Jsons/Card", 21),
    };

    public static void Run(LintContent content)
    {
        Levels(content);
        Items(content);
        Hints(content);
        Cards(content);
        Languages(content);
        foreach ((string table, int count) in SupplementCounts)
        {
            // Only an exact match counts: a "Jsons/Level" of 19 or 21 rows passes, one of 20 is
            // reported.
            if (content.Tables.TryGetValue(table, out var rows) && rows.Count == count)
            {
                content.Problem(LintContent.FileOf(table), "$", $"holds exactly {count} rows, so a fresh save would take the supplement again");
            }
        }
    }

    private static void Levels(LintContent content)
    {
        if (!content.Tables.TryGetValue("Jsons/Level", out var rows))
        {
            return;
        }
        string file = LintContent.FileOf("Jsons/Level");
        // Built once before the loop, so each row costs one lookup by the walkthrough's Level,
        // which must equal the row's Name in case as well.
        var walked = content.Walkthroughs.Select(w => w.Level).ToHashSet(StringComparer.Ordinal);
        for (int i = 0; i < rows.Count; i++)
        {
            // Without a name and a number none of the checks below can be made, so the row gets
            // this one problem and the loop moves on.
            if (rows[i] is not JsonObject row || JsonWalk.Text(row, "Name") is not { } name || JsonWalk.Integer(row, "Id") is not { } id)
            {
                content.Problem(file, $"$[{i}]", "a level needs an integer \"Id\" and a \"Name\"");
                continue;
            }
            // Ids must run from 1 without gaps in row order: the row at index 4 must hold Id 5.
            if (id != i + 1)
            {
                content.Problem(file, $"$[{i}].Id", $"level {id} sits at position {i + 1}");
            }
            if (!content.TemplateFiles.Contains(name))
            {
                content.Problem(file, $"$[{i}].Name", $"no template {LintContent.FileOf(LintContent.TemplateFolder + "/" + name)}");
            }
            if (!walked.Contains(name))
            {
                content.Problem(file, $"$[{i}].Name", $"no walkthrough of {name} in data/{LintContent.WalkthroughFolder}");
            }
            // Only the main table is searched, so a hint that stands in "Jsons/TextTip21_30" alone
            // does not satisfy this.
            if (!Rows(content, "Jsons/TextTip").Any(r => JsonWalk.Integer(r, "Level") == id))
            {
                content.Problem(file, $"$[{i}]", $"level {id} has no text hint in data/Jsons/TextTip.json");
            }
            if (!Rows(content, "Jsons/AnswerTip").Any(r => JsonWalk.Integer(r, "Level") == id))
            {
                content.Problem(file, $"$[{i}]", $"level {id} has no answer picture in data/Jsons/AnswerTip.json");
            }
        }
    }

    private static void Items(LintContent content)
    {
        var rows = Rows(content, "Jsons/Item").ToList();
        for (int i = 0; i < rows.Count; i++)
        {
            string atlas = JsonWalk.Text(rows[i], "Sprite") ?? "";
            string sprite = JsonWalk.Text(rows[i], "Name") ?? "";
            // An atlas that yields null and an atlas without the sprite both end up null here and
            // give the same problem.
            if (content.Store.Load<SpriteAtlas>(atlas)?.Find(sprite) is null)
            {
                content.Problem(LintContent.FileOf("Jsons/Item"), $"$[{i}].Name", $"no sprite '{sprite}' in {atlas}");
            }
        }
    }

    private static void Hints(LintContent content)
    {
        foreach (string table in new[] { "Jsons/TextTip", "Jsons/AnswerTip" })
        {
            bool answers = table == "Jsons/AnswerTip";
            var rows = Rows(content, table).ToList();
            for (int i = 0; i < rows.Count; i++)
            {
                int id = JsonWalk.Integer(rows[i], "Id") ?? 0;
                // The two tables use different keys for the same number: Id 7 is looked up as "7"
                // for an answer and as "t7" for a text hint.
                TextKey(content, answers ? id.ToString() : "t" + id, LintContent.FileOf(table), $"$[{i}]");
                // A row without a TipImg string is passed over; only a picture that is named must
                // exist.
                if (answers && JsonWalk.Text(rows[i], "TipImg") is { } picture && content.Store.Load<SpriteAtlas>(TipAtlas)?.Find(picture) is null)
                {
                    content.Problem(LintContent.FileOf(table), $"$[{i}].TipImg", $"no answer picture '{picture}' in {TipAtlas}");
                }
            }
        }
    }

    private static void Cards(LintContent content)
    {
        var rows = Rows(content, "Jsons/Card").ToList();
        for (int i = 0; i < rows.Count; i++)
        {
            int id = JsonWalk.Integer(rows[i], "Id") ?? 0;
            string atlas = JsonWalk.Text(rows[i], "SpritePath") ?? "";
            TextKey(content, "card_" + id, LintContent.FileOf("Jsons/Card"), $"$[{i}]");
            // The card's number serves twice: Id 3 needs the text key "card_3" and a sprite named
            // "3" in the row's own atlas. A row without an Id is checked as number 0.
            if (content.Store.Load<SpriteAtlas>(atlas)?.Find(id.ToString()) is null)
            {
                content.Problem(LintContent.FileOf("Jsons/Card"), $"$[{i}].SpritePath", $"no card face '{id}' in {atlas}");
            }
        }
    }

    private static void Languages(LintContent content)
    {
        // The union of the loaded languages' keys is the yardstick, so no language is the
        // reference, and a key that only one of them has is reported for each of the others.
        var all = content.Texts.Values.SelectMany(t => t.Keys).ToHashSet(StringComparer.Ordinal);
        foreach ((string language, var texts) in content.Texts)
        {
            foreach (string key in all.Where(k => !texts.ContainsKey(k)).Order(StringComparer.Ordinal))
            {
                content.Problem(LintContent.FileOf("LTLocalization/" + language), "$.LanguageData", $"no text for key '{key}', which other languages have");
            }
        }
    }

    private static void TextKey(LintContent content, string key, string file, string place)
    {
        // A language that did not load is left out, as its failure is already reported. The rest
        // are gathered into one problem per key rather than one per language.
        var missing = LintContent.Languages.Where(l => content.Texts.TryGetValue(l, out var t) && !t.ContainsKey(key)).ToList();
        if (missing.Count > 0)
        {
            content.Problem(file, place, $"text key '{key}' is missing in {string.Join(", ", missing)}");
        }
    }

    private static IEnumerable<JsonObject> Rows(LintContent content, string table) =>
        content.Tables.TryGetValue(table, out var rows) ? rows.OfType<JsonObject>() : Enumerable.Empty<JsonObject>();
}
