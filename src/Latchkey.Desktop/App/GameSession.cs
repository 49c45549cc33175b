using System.Globalization;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Services;
using Latchkey.Engine.Storage;
using Latchkey.Engine.Templates;
using Latchkey.Engine.UI;
using Latchkey.Game.Ads;
using Latchkey.Game.Ads.Desktop;
using Latchkey.Game.Core;
using Latchkey.Game.Levels;
using Latchkey.Game.Ui;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Desktop.App;

/// <summary>
/// The game's start-up on a platform: the player's data folder, log and preferences, the language, the
/// resources, the data types, the ad client, then the engine opening on the loading scene.
/// </summary>
public static class GameSession
{
    public const string FirstScene = "Loading";
    public const string GameScene = "Game";

    /// <summary>Preference: 1 draws every frame, as --always-redraw does; absent or 0 keeps a still screen's picture.</summary>
    public const string AlwaysRedrawKey = "_AlwaysRedraw";

    /// <summary>Everything before a platform exists; returns the data folder.</summary>
    public static string Prepare(LaunchOptions options)
    {
        var environment = DataDirectory.ProcessEnvironment();
        string dataDir = DataDirectory.Resolve(options.DataDir, environment);
        Log.UseDirectory(dataDir);
        Prefs.Open(dataDir);
        Application.PersistentDataPath = dataDir;
        SystemInfo.Language = SystemLanguageDetector.Detect(options.Language, environment, CultureInfo.CurrentUICulture);
        UIFonts.CodePointFilter = LocalisedGlyphs.ForCurrentLanguage();
        return dataDir;
    }

    /// <summary>
    /// The engine over the platform, with the loading scene due at the end of its first frame. dataRoot is the
    /// shipped data folder; null finds it beside the executable or in the repository.
    /// </summary>
    public static EngineRuntime Start(IPlatform platform, LaunchOptions options, string? dataRoot = null)
    {
        GameBootstrap.Start(platform.Graphics, platform.Audio, dataRoot, new ChannelAdOptions { AdsEnabled = !options.NoAds });
        // The loading scene's banner asks for a text at once; its table is read here, beside the window opening.
        LTLocalization.ReadTable();
        if (options.TestLevel is { } name)
        {
            TestLevelScene.RequireTemplate(name, Resources.Store.DataRoot);
        }
        var runtime = new EngineRuntime(platform);
        runtime.Changes.AlwaysRedraw = options.AlwaysRedraw || Prefs.GetInt(AlwaysRedrawKey, 0) != 0;
        if (options.AdsFramework)
        {
            // Before the first scene: the ad listener it holds routes through the framework from its first request.
            AdsFrameworkWiring.Start(ChannelAdSdk.GetInstance());
        }
        if (options.TestLevel is { } level)
        {
            runtime.Scenes.Register(GameScene, scene => TestLevelScene.Build(scene, level));
        }
        // The first scene is drawn as soon as there is a window: its pictures are decoded from here on.
        using var preparing = Resources.Store.PreparingSpritesLoaded();
        try
        {
            runtime.Scenes.LoadScene(FirstScene);
        }
        catch (DataException e)
        {
            // The loading screen is only a wait; without it the game itself still starts.
            Log.Error($"{e.Message}; starting without the loading screen");
            runtime.Scenes.LoadScene(GameScene);
        }
        return runtime;
    }

    /// <summary>
    /// Runs frames until the window closes, the frame budget is spent or an extension ends the run; saves the
    /// screenshot at the last frame. advance runs before each frame (the headless clock).
    /// </summary>
    public static int Run(EngineRuntime runtime, LaunchOptions options, IReadOnlyList<ILaunchExtension> extensions, Action? advance = null)
    {
        var platform = runtime.Platform;
        for (int frame = 1; !platform.Window.ShouldClose; frame++)
        {
            advance?.Invoke();
            runtime.RunFrame();
            if (platform.Input.WasKeyPressed(Key.Fullscreen))
            {
                WindowSettings.ToggleFullscreen(platform.Window);
            }
            // Indexed: a frame of the running game allocates nothing, not even an enumerator.
            for (int i = 0; i < extensions.Count; i++)
            {
                if (!extensions[i].AfterFrame(options, runtime, frame))
                {
                    return 0;
                }
            }
            if (frame == options.Frames)
            {
                return options.Screenshot is { } file ? SaveScreenshot(platform, file) : 0;
            }
        }
        return 0;
    }

    private static int SaveScreenshot(IPlatform platform, string file)
    {
        string path = Path.GetFullPath(file);
        if (Path.GetDirectoryName(path) is { } folder)
        {
            Directory.CreateDirectory(folder);
        }
        if (!platform.Window.SaveScreenshot(path))
        {
            Console.Error.WriteLine($"latchkey: could not save the screenshot to {path}");
            return 1;
        }
        Console.WriteLine($"latchkey: screenshot {path}");
        return 0;
    }
}
