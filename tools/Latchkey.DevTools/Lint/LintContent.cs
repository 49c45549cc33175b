/*
 * Loads everything the checks share and collects what is wrong with it. Load creates the instance,
 * then reads the tables, the items, the texts, the templates, the walkthroughs and the game scene
 * in turn; the items come out of a table already parsed, so the tables go first. A DataException
 * from a reader becomes entries in Problems and loading goes on with the next source. A check
 * therefore has to treat an absent key or a null scene as "skip", because the cause may already be
 * on record. The checks add their own findings to the same list.
 */
using System.Text.Json.Nodes;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Templates;
using Latchkey.Game.Inventory;
using Latchkey.Game.Levels.Walkthroughs;

namespace Latchkey.Game.Levels.Lint;

/// <summary>
/// Everything the checks read, loaded once from a data folder: the tables as JSON, the level templates
/// (strictly, as the game loads them, and as JSON trees), the walkthroughs and the game scene when present.
/// What cannot be read is a problem of its own and its checks are skipped.
/// </summary>
public sealed class LintContent
{
    public const string TemplateFolder = "Templates/Levels";
    public const string WalkthroughFolder = "Walkthroughs";
    public static readonly string[] Languages = { "CN", "CN_HK", "JP", "KR", "EN" };

    /// <summary>
    /// Private so that Load is the way in. GameDataTypes.Register runs here, before ReadTemplates
    /// passes any text to TemplateReader.
    /// </summary>
    private LintContent(string dataRoot)
    {
        DataRoot = dataRoot;
        Store = new ResourceStore(dataRoot);
        Core.GameDataTypes.Register();
    }

    public string DataRoot { get; }

    public ResourceStore Store { get; }

    /// <summary>
    /// Shared by loading and the checks and returned by ContentLinter as it stands, so the order is
    /// the order of discovery: loading problems first, then those of each check in the order they
    /// run.
    /// </summary>
    public List<LintProblem> Problems { get; } = new();

    /// <summary>The tables by resource path ("Jsons/Level"), each a JSON array; absent when unreadable.</summary>
    public Dictionary<string, JsonArray> Tables { get; } = new(StringComparer.Ordinal);

    /// <summary>Language code → key → text.</summary>
    public Dictionary<string, Dictionary<string, string>> Texts { get; } = new(StringComparer.Ordinal);

    /// <summary>Item number → kind, from "Jsons/Item".</summary>
    public Dictionary<int, ItemType> Items { get; } = new();

    /// <summary>Level templates that loaded strictly, by Name, as JSON trees.</summary>
    public Dictionary<string, TemplateNode> Templates { get; } = new(StringComparer.Ordinal);

    /// <summary>Names of every template file found, loaded or not.</summary>
    public HashSet<string> TemplateFiles { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Only walkthroughs that loaded. TableChecks matches levels against their Level, so a level
    /// whose walkthrough file fails to load is also reported as having none.
    /// </summary>
    public List<Walkthrough> Walkthroughs { get; } = new();

    /// <summary>The game scene's roots as JSON trees, when "Scenes/Game" is there.</summary>
    public List<TemplateNode>? GameScene { get; private set; }

    public static LintContent Load(string dataRoot)
    {
        var content = new LintContent(dataRoot);
        foreach (string table in new[] { "Jsons/Level", "Jsons/Level21-30", "Jsons/Item", "Jsons/TextTip", "Jsons/TextTip21_30",
                     "Jsons/AnswerTip", "Jsons/AnswerTip21_30", "Jsons/Card", "Jsons/Card21-30" })
        {
            // A table that is missing or does not parse adds a problem and leaves no key, and the
            // loop goes on, so one run reports every bad table.
            content.ReadTable(table);
        }
        content.ReadItems();
        foreach (string language in Languages)
        {
            content.ReadTexts(language);
        }
        content.ReadTemplates();
        content.ReadWalkthroughs();
        content.ReadGameScene();
        return content;
    }

    /// <summary>How a resource path reads as a file in a message: "data/Jsons/Level.json".</summary>
    public static string FileOf(string resource) => "data/" + resource + ".json";

    public void Problem(string file, string? place, string detail) => Problems.Add(new LintProblem(file, place, detail));

    /// <summary>
    /// One exception can carry several problems; each is passed on with its own source and JSON
    /// path, so none is lost behind the first.
    /// </summary>
    private void Problem(DataException error)
    {
        foreach (var p in error.Problems)
        {
            Problem(p.SourceName, p.JsonPath, p.Detail);
        }
    }

    /// <summary>
    /// Gives the file's text, or null once its absence has been reported; callers just return on
    /// null and must not report it again.
    /// </summary>
    private string? ReadText(string resource)
    {
        string path = Path.Combine(DataRoot, resource + ".json");
        if (!File.Exists(path))
        {
            Problem(FileOf(resource), null, "missing");
            return null;
        }
        return File.ReadAllText(path);
    }

    private void ReadTable(string resource)
    {
        if (ReadText(resource) is not { } text)
        {
            return;
        }
        try
        {
            // The key is set only after the parse succeeds, so readers that use TryGetValue see
            // either a whole table or nothing.
            Tables[resource] = JsonTree.ParseArray(text, FileOf(resource));
        }
        catch (DataException ex)
        {
            Problem(ex);
        }
    }

    private void ReadItems()
    {
        if (!Tables.TryGetValue("Jsons/Item", out var rows))
        {
            // Silent because ReadTable has already reported why the table is not there.
            return;
        }
        for (int i = 0; i < rows.Count; i++)
        {
            // TryParse alone is not enough: it also accepts numeric text, so "999" would give an
            // undefined kind, which IsDefined turns away. A missing or non-string ItemType reaches
            // it as null and fails the parse, which leads to the same problem below.
            if (rows[i] is JsonObject row && JsonWalk.Integer(row, "ID") is { } id
                && Enum.TryParse(JsonWalk.Text(row, "ItemType"), ignoreCase: false, out ItemType kind) && Enum.IsDefined(kind))
            {
                // TryAdd keeps the kind of the first row with a given ID; a later row with the
                // same ID changes nothing and does not throw.
                Items.TryAdd(id, kind);
            }
            else
            {
                Problem(FileOf("Jsons/Item"), $"$[{i}]", "an item needs an integer \"ID\" and a known \"ItemType\"");
            }
        }
    }

    private void ReadTexts(string language)
    {
        string resource = "LTLocalization/" + language;
        if (ReadText(resource) is not { } text)
        {
            return;
        }
        try
        {
            var data = JsonTree.ParseObject(text, FileOf(resource))["LanguageData"] as JsonObject;
            // Covers both an absent member and one that is not an object. The language then stays
            // out of Texts, and the text checks pass over it instead of reporting each key as
            // missing.
            if (data is null)
            {
                Problem(FileOf(resource), "$.LanguageData", "expected an object of texts");
                return;
            }
            // A null text is stored as an empty string, so its key still counts as present when
            // languages are compared.
            Texts[language] = data.ToDictionary(p => p.Key, p => p.Value?.ToString() ?? "", StringComparer.Ordinal);
        }
        catch (DataException ex)
        {
            Problem(ex);
        }
    }

    private void ReadTemplates()
    {
        string folder = Path.Combine(DataRoot, TemplateFolder);
        if (!Directory.Exists(folder))
        {
            // No problem is added for a missing folder here; TableChecks reports each level whose
            // name is not in TemplateFiles.
            return;
        }
        // The file system promises no order, so the names are sorted ordinally to keep the problem
        // list the same from run to run.
        foreach (string file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            string source = FileOf(TemplateFolder + "/" + name);
            // Added before the template is read, so one that fails to load still counts as found
            // and is not reported a second time as having no template.
            TemplateFiles.Add(name);
            try
            {
                string text = File.ReadAllText(file);
                var prototype = TemplateReader.ReadTemplate(text, source, Store);
                // The prototype is built only to put the text through the strict reader. It is
                // destroyed at once, and the checks work on the JSON tree parsed from the same
                // text on the next line.
                Engine.EngineObject.DestroyImmediate(prototype);
                Templates[name] = TemplateNode.Root(JsonTree.ParseObject(text, source));
            }
            catch (DataException ex)
            {
                Problem(ex);
            }
        }
    }

    private void ReadWalkthroughs()
    {
        string folder = Path.Combine(DataRoot, WalkthroughFolder);
        if (!Directory.Exists(folder))
        {
            return;
        }
        foreach (string file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                // The file is opened by its full path but named in problems by its
                // "data/Walkthroughs/..." form, like the other content.
                Walkthroughs.Add(WalkthroughReader.Load(file, FileOf(WalkthroughFolder + "/" + Path.GetFileNameWithoutExtension(file))));
            }
            catch (DataException ex)
            {
                Problem(ex);
            }
        }
    }

    /// <summary>
    /// Leaves GameScene null when the file is absent or does not parse. A scene whose "roots" is
    /// missing or not an array gives an empty list instead, so null and empty mean different things
    /// to a check.
    /// </summary>
    private void ReadGameScene()
    {
        string path = Path.Combine(DataRoot, "Scenes", "Game.json");
        if (!File.Exists(path))
        {
            return;
        }
        try
        {
            var top = JsonTree.ParseObject(File.ReadAllText(path), FileOf("Scenes/Game"));
            GameScene = (top["roots"] as JsonArray ?? new JsonArray()).OfType<JsonObject>().Select(TemplateNode.Root).ToList();
        }
        catch (DataException ex)
        {
            Problem(ex);
        }
    }
}
