using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Services;
using Latchkey.Engine.Storage;
using Latchkey.Game.Ads;
using Latchkey.Game.Core;
using Latchkey.Game.Ui;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Tests.Core;

/// <summary>
/// The shipped data folder on a headless engine, with a throw-away save folder and fresh preferences: the
/// scenes in data/Scenes run as the executable runs them. Everything is put back on dispose.
/// </summary>
public sealed class ShippedScene : IDisposable
{
    private readonly PrefsStore previousPrefs = Prefs.Store;
    private readonly SystemLanguage language = SystemInfo.Language;

    public ShippedScene()
    {
        SaveDir = Path.Combine(Path.GetTempPath(), "latchkey-scene-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(SaveDir);
        Application.PersistentDataPath = SaveDir;
        Prefs.Store = new PrefsStore();
        SystemInfo.Language = SystemLanguage.English;
        UIManager.Reset();
        // Texts read once per process: read them again from the shipped tables.
        LTLocalization.Reset();
        // Only the loading scene brings an ad listener; one left by an earlier test would hold rewards back.
        SdkAd.instance = null;
        Host = new HeadlessHost();
        GameBootstrap.Start(Host.Platform.Graphics, Host.Platform.Audio, ads: new ChannelAdOptions { ReadyDelay = 0f });
    }

    public HeadlessHost Host { get; }

    public string SaveDir { get; }

    public GameFacade Facade => GameFacade.Instance ?? throw new InvalidOperationException("the game scene is not up");

    /// <summary>Loads a data scene and runs the frame that switches to it plus one more, which starts it.</summary>
    public void Load(string sceneName)
    {
        Host.Runtime.Scenes.LoadScene(sceneName);
        Host.Steps(2);
    }

    public T Panel<T>(UIPanelType type) where T : BasePanel => (T)UIManager.Instance.FindPanel(type);

    public void Dispose()
    {
        Host.Dispose();
        SdkAd.instance = null;
        UIManager.Reset();
        LTLocalization.Reset();
        Prefs.Store = previousPrefs;
        SystemInfo.Language = language;
        Resources.Configure(null, null, null);
        try
        {
            Directory.Delete(SaveDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder does no harm.
        }
    }
}
