/*
 * Checks the static front EXADSManager and the adapter that links it to TMAdsManager. A request
 * passes from the front to the adapter, on to the manager and then to the scripted plug-in.
 * Setting this up takes two steps, EXADSManager.Init to install the adapter and adapter.Init to
 * start it, and the answers differ at each stage: 0 without an adapter, Error before the start,
 * then the unit's own code.
 */
using Latchkey.Engine.Services;
using Latchkey.Game.Tests.Hints;
using TMPluginSDK;

namespace Latchkey.Game.Tests.Ads.Framework;

[Collection(HintsCollection.Name)]
public sealed class AdsFacadeTests : IDisposable
{
    private readonly FrameworkRig rig = new();
    /// <summary>
    /// The language is static, so its value is kept before a test changes it and put back in
    /// Dispose.
    /// </summary>
    private readonly SystemLanguage language = SystemInfo.Language;

    public void Dispose()
    {
        SystemInfo.Language = language;
        rig.Dispose();
    }

    [Fact]
    public void Without_an_adapter_the_front_answers_zero_and_false_and_does_nothing()
    {
        EXADSManager.ShowBanner("banner");
        EXADSManager.HideBanner("banner");
        EXADSManager.PreLoadInterstitial();

        Assert.Equal(0, EXADSManager.ShowInterstitial());
        Assert.Equal(0, EXADSManager.ShowRewardedVideo());
        Assert.False(EXADSManager.AdsIsReady("rewardedvideo"));
        Assert.False(EXADSManager.AdsIsPermission("rewardedvideo"));
        Assert.Empty(rig.Ads.Calls);
    }

    [Fact]
    public void The_interstitial_answers_error_before_the_adapter_starts_then_no_ready_then_ok()
    {
        var adapter = new TMAdsToEXAdsAdpater();
        EXADSManager.Init(adapter);
        // The adapter is installed but has no units yet, so both requests answer Error instead of
        // the 0 given without an adapter.
        Assert.Equal((int)TMAdsCode.Error, EXADSManager.ShowInterstitial());
        Assert.Equal((int)TMAdsCode.Error, EXADSManager.ShowRewardedVideo());
        Assert.False(EXADSManager.AdsIsPermission("rewardedvideo"));

        // Only the first load is scripted to fail, and it must be scripted before adapter.Init,
        // which loads at once. The retry at 45 seconds succeeds, so the same request then answers
        // OK.
        rig.Ads.Script("interstitial", false);
        adapter.Init("cfg", 1f, false);
        Assert.Equal((int)TMAdsCode.NoReady, EXADSManager.ShowInterstitial());

        rig.Advance(45f);
        Assert.Equal((int)TMAdsCode.OK, EXADSManager.ShowInterstitial());
    }

    [Fact]
    public void The_adapter_builds_the_four_units_with_the_45_second_reload_and_forwards_the_banner()
    {
        var adapter = new TMAdsToEXAdsAdpater();
        EXADSManager.Init(adapter);
        adapter.Init("cfg", 1f, false);
        // Drops the create and load calls of the start, leaving only what the three banner
        // requests cause.
        rig.Ads.Calls.Clear();

        EXADSManager.ShowBanner("rect");
        EXADSManager.ForceUpdatePosition("rect", 3, 4);
        EXADSManager.HideBanner("rect");

        Assert.Equal(["ShowAds:rect", "ForceUpdatePosition:rect", "HideAds:rect"], rig.Ads.Calls);
        Assert.All(new[] { "banner", "rect", "interstitial", "rewardedvideo" }, id => Assert.Equal(45f, TMAdsManager.SP.Unit(id)!.ReLoadTime));
        Assert.IsType<TMRewardedvideoUnit>(TMAdsManager.SP.Unit("rewardedvideo"));
    }

    /// <summary>
    /// Columns are the system language, the flag asking for Chinese units and the expected suffix.
    /// Only the first row meets both conditions; Traditional Chinese keeps the plain names.
    /// </summary>
    public static TheoryData<SystemLanguage, bool, string> ZhUnits => new()
    {
        { SystemLanguage.ChineseSimplified, true, "-zh" },
        { SystemLanguage.ChineseSimplified, false, "" },
        { SystemLanguage.ChineseTraditional, true, "" },
        { SystemLanguage.English, true, "" },
    };

    [Theory]
    [MemberData(nameof(ZhUnits))]
    public void Chinese_units_only_on_a_simplified_chinese_system_and_only_when_asked(SystemLanguage system, bool isZhAds, string suffix)
    {
        SystemInfo.Language = system;
        var adapter = new TMAdsToEXAdsAdpater();
        EXADSManager.Init(adapter);

        adapter.Init("", 1f, isZhAds);
        // Starting a second time must change nothing: the expected list holds one Create and one
        // LoadAds per unit, eight calls and not sixteen.
        adapter.Init("", 1f, isZhAds);

        string[] ids = ["banner" + suffix, "rect" + suffix, "interstitial" + suffix, "rewardedvideo" + suffix];
        Assert.Equal(ids.SelectMany(id => new[] { "Create:" + id, "LoadAds:" + id }), rig.Ads.Calls);
        // The front's ID properties carry the suffix too, so callers that use them reach the right
        // slot in either case.
        Assert.Equal(ids, new[] { EXADSManager.BannerAdsID, EXADSManager.RectAdsID, EXADSManager.InterstitialAdsID, EXADSManager.RewardedvideoAdsID });
    }
}
