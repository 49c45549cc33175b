/*
 * Drives the ad hooks of TmSdk against a scripted plug-in and checks which calls come out at the
 * other end. Each test starts the hint scene, wires a rig for one channel, usually with an
 * adapter, and then creates the hooks component. Results are read from the plug-in's call list,
 * the log, the dialogs and the unlock flags of the hints. The adapter and the managers are reached
 * through static members, so Dispose takes down the rig and then the scene.
 */
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Game.Hints;
using Latchkey.Game.Tests.Hints;
using TMChannel;
using TMPluginSDK;

namespace Latchkey.Game.Tests.Ads.Framework;

[Collection(HintsCollection.Name)]
public sealed class TmSdkWrapperTests : IDisposable
{
    private readonly HintScene scene = new();
    private FrameworkRig? rig;

    /// <summary>
    /// Writes one locked answer hint and one locked text hint for level 2 before a test starts the
    /// scene. The hint tests play level 2, so index 0 of either list is the hint a video would
    /// unlock.
    /// </summary>
    public TmSdkWrapperTests()
    {
        scene.Data.WriteResource("Jsons/AnswerTip", "[{\"Id\":201,\"Level\":2,\"TipImg\":\"b\",\"UnLock\":false}]");
        scene.Data.WriteResource("Jsons/TextTip", "[{\"Id\":2,\"Level\":2,\"TipImg\":\"\",\"UnLock\":false}]");
    }

    public void Dispose()
    {
        rig?.Dispose();
        scene.Dispose();
    }

    /// <summary>
    /// Creates the platform for a channel and, unless told otherwise, registers an adapter before
    /// initialising it. With adapter false only the channel platform exists, which is enough for
    /// choosing a channel table.
    /// </summary>
    private FrameworkRig Wire(string channel = "googleplay", bool adapter = true)
    {
        rig = new FrameworkRig(channel, engine: false);
        if (adapter)
        {
            var ads = new TMAdsToEXAdsAdpater();
            EXADSManager.Init(ads);
            ads.Init("", 1f, false);
        }

        return rig;
    }

    private static TmSdk Hooks(bool isInitAd = true)
    {
        var hooks = new SceneObject("TmSdk").AddComponent<TmSdk>();
        hooks.IsInitAd = isInitAd;
        return hooks;
    }

    private static void CallEveryWrapper(TmSdk hooks)
    {
        hooks.ShowBannerAd();
        hooks.HideBannerAd();
        hooks.ShowCubeAd();
        hooks.HideCubeAd();
        hooks.ShowIntertertalAd();
        hooks.LoadInterteristalAd();
        hooks.LoadCubeAd();
        hooks.LoadRewardVideoAd();
    }

    /// <summary>
    /// Names match by exact case: "oppo" gets its own table while "Oppo" falls back to the default
    /// one, as do an unknown name and an empty one. "meizu" shares the table of "oppo".
    /// </summary>
    public static TheoryData<string, string> Channels => new()
    {
        { "appstore", "Configs/ChannelAppStoreCfg" },
        { "googleplay", "Configs/ChannelGooglePlayCfg" },
        { "taptap", "Configs/ChannelTapTapCfg" },
        { "oppo", "Configs/ChannelOppoCfg" },
        { "meizu", "Configs/ChannelOppoCfg" },
        { "vivo", "Configs/ChannelVivoCfg" },
        { "m4399", "Configs/ChannelM4399Cfg" },
        { "m233", "Configs/ChannelM233Cfg" },
        { "review", "Configs/ChannelReviewNoAdsCfg" },
        { "Oppo", "Configs/ChannelDefualtCfg" },
        { "desktop", "Configs/ChannelDefualtCfg" },
        { "", "Configs/ChannelDefualtCfg" },
    };

    [Theory]
    [MemberData(nameof(Channels))]
    public void The_channel_table_is_chosen_by_the_platforms_channel_name(string channel, string table)
    {
        scene.Start();
        Wire(channel, adapter: false);

        Hooks();

        Assert.Equal(table, ChannelManager.SP.ConfigPath);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_an_adapter_every_wrapper_does_nothing_and_raises_nothing(bool platform)
    {
        Directory.CreateDirectory(Path.Combine(scene.Data.DataRoot, "Configs"));
        // An empty table for the channel that Wire uses by default, written before the scene
        // starts.
        scene.Data.WriteResource("Configs/ChannelGooglePlayCfg", "[]");
        scene.Start();
        if (platform)
        {
            Wire(adapter: false);
        }

        using LogCapture log = Log.Capture();

        CallEveryWrapper(Hooks());
        scene.Host.Step();
        scene.Host.Step();

        // Without a platform there is no rig, so an empty list stands in for its calls.
        Assert.Empty(rig?.Ads.Calls ?? []);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void With_ads_off_no_wrapper_reaches_the_framework()
    {
        scene.Start();
        Wire();
        // Wiring may already have made calls of its own; clearing them leaves only what the
        // wrappers cause.
        rig!.Ads.Calls.Clear();

        CallEveryWrapper(Hooks(isInitAd: false));
        scene.Host.Step();

        Assert.Empty(rig.Ads.Calls);
    }

    [Fact]
    public void On_google_play_the_banner_waits_for_the_end_of_the_frame_and_takes_the_networks_own_place()
    {
        scene.Start();
        Wire("googleplay");
        rig!.Ads.Calls.Clear();
        TmSdk hooks = Hooks();

        hooks.ShowBannerAd();
        // The banner request is held back until the frame is stepped, so nothing may have reached
        // the plug-in yet.
        Assert.Empty(rig.Ads.Calls);
        scene.Host.Step();
        hooks.HideBannerAd();
        hooks.ShowIntertertalAd();

        // The exact list also proves that no ForceUpdatePosition was sent for the banner, which
        // leaves its place to the network.
        Assert.Equal(["ShowAds:banner", "HideAds:banner", "ShowAds:interstitial"], rig.Ads.Calls);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void A_hint_video_through_the_framework_rewards_only_a_video_watched_to_the_end(bool watched, bool text, bool logged)
    {
        scene.Start();
        scene.Play(2);
        Wire();
        using LogCapture log = Log.Capture();

        Hooks().OnWatchAd_ByGetTextTipBtn();
        Assert.Equal(1, rig!.Ads.Count("ShowAds:rewardedvideo"));
        // Sends the reward report, "complete" or "skipped", and then the close. Only "complete"
        // may unlock the text hint and log the success line.
        rig.Ads.EndVideo("rewardedvideo", watched);
        scene.Host.Step();

        Assert.Equal(text, scene.Tips.TextTips[0].UnLock);
        Assert.Equal(logged, log.Entries.Any(e => e.Text == "播放成功"));
    }

    [Fact]
    public void A_hint_video_that_is_not_loaded_is_explained_and_grants_nothing()
    {
        scene.Start();
        scene.Play(2);
        Wire();
        var dialogs = new RecordingDialogs();
        TMDialogManager.SP.Platform = dialogs;
        // The plug-in answers AdsIsReady from this set, so emptying it makes every slot look
        // unloaded. The hook must then show one dialog and leave the hint locked.
        rig!.Ads.Ready.Clear();

        Hooks().OnWatchAd_ByGetAnswerTipBtn();

        Assert.Single(dialogs.Shown);
        Assert.False(scene.Tips.AnwserTips[0].UnLock);
    }
}
