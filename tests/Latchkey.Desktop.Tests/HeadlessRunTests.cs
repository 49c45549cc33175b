/*
 * Runs the desktop start-up without a window and checks what the run leaves behind: exit code,
 * output, save files, drawn frames, ad state and open panels. The first test goes through the
 * launcher. The others call the session steps themselves, in the order parse, prepare, start and
 * run, so they can hold the platform and the runtime. The callback given to the run moves the
 * headless clock on by a sixtieth of a second. Saves go to a temporary folder that is removed
 * after each test.
 */
using Latchkey.Desktop.App;

namespace Latchkey.Desktop.Tests;

/// <summary>The executable's own start-up, headless, on the shipped data: loading scene, hand-over, the game scene, saves in --data-dir.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// The path is only chosen here. The folder appears when a test or the game first writes to it.
    /// </summary>
    private readonly string saves = Path.Combine(Path.GetTempPath(), "latchkey-run-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            // A test that never created the folder ends here with DirectoryNotFoundException,
            // which is an IOException and is swallowed below.
            Directory.Delete(saves, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder does no harm.
        }
    }

    [Fact]
    public void Three_seconds_headless_reach_the_game_and_write_the_first_launch_files()
    {
        var output = new StringWriter();
        var previous = Console.Out;
        // The summary line goes to the process-wide output writer, so it is captured for the run
        // and restored in the finally block.
        Console.SetOut(output);
        int exit;
        try
        {
            // At 60 frames a second, 180 frames make the three seconds in the test's name.
            exit = GameLauncher.Run(["--headless", "--frames", "180", "--data-dir", saves, "--lang", "en", "--open-panel", "Level_Panel"], LaunchExtensions.All);
        }
        finally
        {
            Console.SetOut(previous);
        }

        Assert.Equal(0, exit);
        Assert.Contains("latchkey: ran 180 headless frames, scene 'Game'", output.ToString());
        Assert.True(File.Exists(Path.Combine(saves, "Level.json")));
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData("{\"_AlwaysRedraw\":{\"type\":\"int\",\"value\":1}}", false, true)]
    [InlineData("{\"_AlwaysRedraw\":{\"type\":\"int\",\"value\":0}}", false, false)]
    public void A_still_level_map_keeps_its_picture_unless_the_flag_or_the_preference_says_always_redraw(string? prefs, bool flag, bool always)
    {
        // The preferences must be on disk before the session is prepared and started, and writing
        // them needs the folder to exist. In the first two cases no file is written, so the flag
        // alone decides.
        Directory.CreateDirectory(saves);
        if (prefs is not null)
        {
            File.WriteAllText(Path.Combine(saves, "prefs.json"), prefs);
        }
        string[] args = ["--headless", "--frames", "400", "--data-dir", saves, "--lang", "en", "--open-panel", "Level_Panel"];
        var options = CommandLine.Parse(flag ? [.. args, "--always-redraw"] : args, LaunchExtensions.All);
        GameSession.Prepare(options);
        var platform = new Latchkey.Engine.Headless.HeadlessPlatform();
        using var runtime = GameSession.Start(platform, options);
        runtime.ThrowCallbackExceptions = true;
        // The 400 frames advance the clock by about 6.7 seconds, enough to get past loading and
        // let the map settle before drawing is counted.
        Assert.Equal(0, GameSession.Run(runtime, options, LaunchExtensions.All, () => platform.Clock.Advance(1f / 60f)));
        Assert.Equal(always, runtime.Changes.AlwaysRedraw);

        // The map is up well before frame 300; then nothing on it moves.
        int drawn = platform.Graphics.FramesDrawn;
        // These frames are run by hand after the session's own loop. With always redraw on, the
        // drawn count must grow by exactly 120. With it off, it must not grow at all, so one stray
        // redraw fails the test.
        for (int i = 0; i < 120; i++)
        {
            platform.Clock.Advance(1f / 60f);
            runtime.RunFrame();
        }
        Assert.Equal(always ? drawn + 120 : drawn, platform.Graphics.FramesDrawn);
    }

    [Fact]
    public void With_the_ads_framework_the_game_starts_and_its_ads_go_through_the_desktop_platform()
    {
        var options = CommandLine.Parse(["--headless", "--frames", "240", "--data-dir", saves, "--ads-framework", "--open-panel", "level:1"], LaunchExtensions.All);
        GameSession.Prepare(options);
        var platform = new Latchkey.Engine.Headless.HeadlessPlatform();
        try
        {
            // The runtime is disposed at the end of this block, before the checks. They read the
            // ad state through static members, which can still be reached then.
            using (var runtime = GameSession.Start(platform, options))
            {
                runtime.ThrowCallbackExceptions = true;
                Assert.Equal(0, GameSession.Run(runtime, options, LaunchExtensions.All, () => platform.Clock.Advance(1f / 60f)));
            }

            Assert.True(Latchkey.Game.Ads.ChannelAdSdk.GetInstance().BannerShown);
            Assert.IsType<Latchkey.Game.Ads.Desktop.TMADSPluginDesktop>(TMPluginSDK.TMPluginSDKMgr.TMADSPlugin);
            Assert.True(TMPluginSDK.EXADSManager.AdsIsReady(TMPluginSDK.EXADSManager.InterstitialAdsID));
            Assert.Equal("Configs/ChannelDefualtCfg", TMChannel.ChannelManager.SP.ConfigPath);
        }
        finally
        {
            // Stopping in the finally block also covers a failed check, so the ads wiring does not
            // carry over into later tests in the same process.
            Latchkey.Game.Ads.Desktop.AdsFrameworkWiring.Stop();
        }
    }

    [Fact]
    public void Test_level_opens_on_the_level_template_with_the_in_level_panels_and_no_home()
    {
        var options = CommandLine.Parse(["--headless", "--frames", "150", "--data-dir", saves, "--test-level", "Day01"], LaunchExtensions.All);
        // The probe is handed to the run in place of the usual extensions, while parsing still
        // uses the full set, which must know the options on this line.
        var probe = new Probe();
        GameSession.Prepare(options);
        var platform = new Latchkey.Engine.Headless.HeadlessPlatform();
        using (var runtime = GameSession.Start(platform, options))
        {
            runtime.ThrowCallbackExceptions = true;
            Assert.Equal(0, GameSession.Run(runtime, options, [probe], () => platform.Clock.Advance(1f / 60f)));
        }

        // The order of the panels counts as well as their names, and one panel too many fails the
        // check.
        Assert.Equal(new[] { "AD_Panel", "Top_Panel", "ItemInventoryTab_Panel" }, probe.Panels);
        Assert.Equal(("Day01", "Level"), probe.Level);
    }

    [Fact]
    public void A_test_level_without_a_template_is_a_usage_error()
    {
        // Parsing accepts any level name. The check against the existing levels comes at the start
        // of the session, so the exception is expected there and not from this line.
        var options = CommandLine.Parse(["--headless", "--frames", "5", "--data-dir", saves, "--test-level", "Day99"], LaunchExtensions.All);
        GameSession.Prepare(options);

        var e = Assert.Throws<UsageException>(() => GameSession.Start(new Latchkey.Engine.Headless.HeadlessPlatform(), options));
        Assert.StartsWith("--test-level: no level 'Day99'; the levels are Day01, Day02", e.Message);
    }

    /// <summary>Looks at the running game after the last frame.</summary>
    private sealed class Probe : ILaunchExtension
    {
        public string[] Panels { get; private set; } = [];

        public (string?, string?) Level { get; private set; }

        public IReadOnlyList<CommandOption> Options => [];

        public int? RunInstead(LaunchOptions options) => null;

        public bool AfterFrame(LaunchOptions options, Latchkey.Engine.EngineRuntime runtime, int frame)
        {
            // The state is copied at the final frame, here 150, because the test reads it after
            // the runtime has been disposed.
            if (frame == options.Frames)
            {
                Panels = Latchkey.Game.Ui.UIManager.Instance.OpenPanels.Select(p => p.Name).ToArray();
                // If a link in this chain is null, both parts of the pair become null, and the
                // test fails on its comparison instead of inside the frame.
                var level = Latchkey.Game.Core.GameFacade.Instance?.LevelSystem?.CurrLevel_Go;
                Level = (level?.Name, level?.Tag);
            }
            return true;
        }
    }
}
