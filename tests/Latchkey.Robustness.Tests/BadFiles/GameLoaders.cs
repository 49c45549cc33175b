/*
 * Runs the game's start-up loaders against a chosen data folder and save folder and gathers what
 * they complain about. The damage tests pick a file from the target list by index, overwrite it,
 * and call LoadAll to see who notices. Each loader runs as its own step in a LoadOutcome, which
 * sorts exceptions into reports and faults, while logged errors are captured and added at the end.
 * Loaders keep static state, so a pass begins by resetting it, and one pass has to end before
 * another starts.
 */
using System.Runtime.CompilerServices;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Services;
using Latchkey.Engine.Storage;
using Latchkey.Game.Hints;
using Latchkey.Game.Inventory;
using Latchkey.Game.Levels;
using Latchkey.Game.Ui;

namespace Latchkey.Robustness.Tests.BadFiles;

/// <summary>
/// Every file the game reads at start-up, read through the game's own loaders in start-up order, each step
/// on its own so one bad file cannot hide what the next loader does. A loader reports a bad file by logging
/// an error or by throwing <see cref="DataException"/>; any other exception is a fault and is collected.
/// </summary>
public static class GameLoaders
{
    private const string AtlasSuffix = ".atlas.json";

    /// <summary>Every shipped atlas, found by its sidecar ("Sprites/Main/UI1").</summary>
    public static readonly string[] Atlases = Directory
        .EnumerateFiles(Path.Combine(DataRootLocator.Find(), "Sprites"), "*" + AtlasSuffix, SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(DataRootLocator.Find(), f).Replace(Path.DirectorySeparatorChar, '/')[..^AtlasSuffix.Length])
        .Order(StringComparer.Ordinal)
        .ToArray();

    /// <summary>
    /// Must stay below Atlases, because static fields are initialised in textual order and this
    /// list spreads that one. A target's index also feeds the seed of its damage, so inserting an
    /// entry changes the damaged versions of those after it. SupplementAt has to agree with the row
    /// count LoadAll passes for the same table, such as 24 for AnswerTip21_30, or the supplement
    /// would not be read.
    /// </summary>
    public static readonly BadFileTarget[] Targets =
    [
        new("Jsons/Level.json", Saved: false),
        new("Jsons/Level21-30.json", Saved: false, SupplementOf: LevelProgressFile.FileName, SupplementAt: 20),
        new("Jsons/Item.json", Saved: false),
        new("Jsons/AnswerTip.json", Saved: false),
        new("Jsons/AnswerTip21_30.json", Saved: false, SupplementOf: "AnswerTip.json", SupplementAt: 24),
        new("Jsons/TextTip.json", Saved: false),
        new("Jsons/TextTip21_30.json", Saved: false, SupplementOf: "TextTip.json", SupplementAt: 20),
        new("Jsons/Card.json", Saved: false),
        new("Jsons/Card21-30.json", Saved: false, SupplementOf: "Card.json", SupplementAt: 21),
        new("Jsons/UIPanelType.json", Saved: false),
        new("LTLocalization/CN.json", Saved: false),
        new("LTLocalization/CN_HK.json", Saved: false),
        new("LTLocalization/EN.json", Saved: false),
        new("LTLocalization/JP.json", Saved: false),
        new("LTLocalization/KR.json", Saved: false),
        new("Configs/StoreLinks.json", Saved: false),
        new("Animations/ClickAnim.json", Saved: false),
        .. Atlases.Select(a => new BadFileTarget(a + AtlasSuffix, Saved: false)),
        new(LevelProgressFile.FileName, Saved: true),
        new("AnswerTip.json", Saved: true),
        new("TextTip.json", Saved: true),
        new("Card.json", Saved: true),
        new(Prefs.FileName, Saved: true),
    ];

    /// <summary>Every target by its index in <see cref="Targets"/>, for theories.</summary>
    public static TheoryData<int> TargetIndexes()
    {
        // Plain integers are used because xUnit can serialise them and so list and run each target
        // as a separate case.
        var indexes = new TheoryData<int>();
        for (int i = 0; i < Targets.Length; i++)
        {
            indexes.Add(i);
        }
        return indexes;
    }

    /// <summary>
    /// LoadAll reads a language table only by switching to its language, so a table added to
    /// Targets needs its language here, or damage to it would go unnoticed.
    /// </summary>
    private static readonly SystemLanguage[] Languages =
        [SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional, SystemLanguage.English, SystemLanguage.Japanese, SystemLanguage.Korean];

    /// <summary>Reads everything with the data folder and save folder given; the reports and faults it met.</summary>
    public static LoadOutcome LoadAll(string dataRoot, string saveFolder)
    {
        // Comes first, because the loaders below find their shipped tables through this data root.
        Resources.Configure(dataRoot, null, null);
        // Forces Animator's static initialisers to run before any step. The runtime runs them once
        // per process, so later passes find the work done.
        RuntimeHelpers.RunClassConstructor(typeof(Animator).TypeHandle);
        // Many passes share one process; without these resets, tables kept from an earlier pass
        // could hide the damage in this one.
        UIManager.Reset();
        LTLocalization.Reset();
        var outcome = new LoadOutcome();
        using (var log = Engine.Diagnostics.Log.Capture())
        {
            outcome.Run("preferences", () => _ = new PrefsStore(Path.Combine(saveFolder, Prefs.FileName)));
            outcome.Run("level catalogue", () => LevelProgressFile.Load(Path.Combine(saveFolder, LevelProgressFile.FileName)));
            outcome.Run("items", () =>
            {
                // The reader hands its error back instead of throwing it, so it is thrown here for
                // Run to file. A null table is passed over, leaving only what Load itself may have
                // logged.
                TextAsset? table = Resources.Load<TextAsset>(ItemTableReader.ResourcePath);
                if (table is not null && ItemTableReader.Read(table.Text, ItemTableReader.SourceName, new List<ItemBase>()) is { } error)
                {
                    throw error;
                }
            });
            outcome.Run("answer hints", () => SavedCatalogue.Load<Tip>(Path.Combine(saveFolder, "AnswerTip.json"), "Jsons/AnswerTip", "Jsons/AnswerTip21_30", 24));
            outcome.Run("text hints", () => SavedCatalogue.Load<Tip>(Path.Combine(saveFolder, "TextTip.json"), "Jsons/TextTip", "Jsons/TextTip21_30", 20));
            outcome.Run("cards", () => SavedCatalogue.Load<Card>(Path.Combine(saveFolder, "Card.json"), "Jsons/Card", "Jsons/Card21-30", 21));
            outcome.Run("panel table", () => _ = UIManager.Instance);
            foreach (SystemLanguage language in Languages)
            {
                outcome.Run("language " + language, () => LTLocalization.ManualSetLanguage(language));
            }
            outcome.Run("store links", () => StoreLinks.Load());
            outcome.Run("tap ripple", () => Resources.LoadStrict<AnimatorController>("Animations/ClickAnim"));
            foreach (string atlas in Atlases)
            {
                outcome.Run("atlas " + atlas, () => Resources.LoadStrict<SpriteAtlas>(atlas));
            }
            // Has to happen inside the using block, while the capture is open. Reports therefore
            // holds the thrown data errors first and the logged ones after them, not in the order
            // they occurred.
            foreach (var entry in log.OfLevel(Engine.Diagnostics.LogLevel.Error))
            {
                outcome.Reports.Add(entry.Text);
            }
        }
        return outcome;
    }
}
