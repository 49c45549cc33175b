/*
 * Prepares shared state for the derived tests, builds the scene on request and clears up
 * afterwards. The constructor writes the tables and resets the save queue, notices, language and
 * ad settings before it makes the host. Start then builds the scene and steps one frame. Because
 * that state is static, derived classes belong in the one-at-a-time collection.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Services;
using Latchkey.Game.Ads;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Core;

/// <summary>A started game scene over temporary tables: a catalogue of levels, the panel table, fresh preferences.</summary>
public abstract class GameSceneTest : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the language from before
    /// it is set to English.
    /// </summary>
    private readonly SystemLanguage _language = SystemInfo.Language;

    protected GameSceneTest(int levels = 5, Func<int, int>? sizeOf = null)
    {
        Data = new TempGameData();
        Data.WritePanelTable();
        Data.WriteResource("Jsons/Level", TempGameData.LevelTable(levels, sizeOf));
        Data.WriteResource("Jsons/Level21-30", "[]");
        Data.WriteResource("Jsons/Card", "[]");
        Data.WriteResource("Jsons/Card21-30", "[]");
        ChannelAdSdk.Configure(new ChannelAdOptions { ReadyDelay = 0f });
        SystemInfo.Language = SystemLanguage.English;
        Engine.Storage.SaveQueue.Shared.Clear();
        SaveNotices.Clear();
        Host = new HeadlessHost();
        Log = Engine.Diagnostics.Log.Capture();
        LevelCount = levels;
    }

    protected TempGameData Data { get; }

    protected HeadlessHost Host { get; }

    protected LogCapture Log { get; }

    protected int LevelCount { get; }

    protected GameSceneFixture Scene { get; private set; } = null!;

    protected UIManager Ui => UIManager.Instance;

    /// <summary>Builds the scene and runs its first frame, which starts the facade.</summary>
    protected GameSceneFixture Start(bool isTest = false, Action<GameSceneFixture>? before = null)
    {
        Scene = new GameSceneFixture(LevelCount, isTest);
        // Runs between building and the first frame, so objects added here already exist when the
        // facade starts.
        before?.Invoke(Scene);
        Host.Step();
        // Must follow the step, since the level system is reached through the started facade.
        Scene.ProvideTemplates();
        return Scene;
    }

    /// <summary>Names of the open panels, bottom first.</summary>
    protected string[] Stack() => Ui.OpenPanels.Select(p => p.Name).ToArray();

    protected int Count(string logText) => Log.Entries.Count(e => e.Text == logText);

    public virtual void Dispose()
    {
        // Queued saves are dropped before the temporary data goes, so none is left over for the
        // next test.
        Engine.Storage.SaveQueue.Shared.Clear();
        SaveNotices.Clear();
        Log.Dispose();
        Host.Dispose();
        Data.Dispose();
        SystemInfo.Language = _language;
        GC.SuppressFinalize(this);
    }
}
