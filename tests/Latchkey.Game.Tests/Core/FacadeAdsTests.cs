/*
 * Checks which of the facade's ad calls reach the ad listener, and when. FakeAdListener records
 * each request with its time, and the host moves the game clock frame by frame, so the delay
 * before an interstitial can be measured without waiting.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Headless;
using Latchkey.Game.Core;

namespace Latchkey.Game.Tests.Core;

[Collection(GameSceneCollection.Name)]
public sealed class FacadeAdsTests : IDisposable
{
    private readonly TempGameData _data = new();
    private readonly HeadlessHost _host = new();
    private readonly GameFacade _facade = FacadeFixture.MakeFacade();
    private readonly FakeAdListener _ads = FakeAdListener.Make();

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void Two_quick_playInter_calls_request_two_interstitials_each_0_8_seconds_after_its_call()
    {
        _host.Step();
        float first = Engine.Time.GameTime;
        _facade.playInter();
        // Puts the second call a few frames after the first, while the first is still pending;
        // neither may cancel or absorb the other.
        _host.Steps(6);
        float second = Engine.Time.GameTime;
        _facade.playInter();

        // Short of 0.8 seconds for both calls; the further 0.4 takes even the later one past it.
        _host.RunFor(0.6f);
        Assert.Equal(0, _ads.Count("Showinter"));
        _host.RunFor(0.4f);

        var inters = _ads.Requests.Where(r => r.Call == "Showinter").Select(r => r.At).ToArray();
        Assert.Equal(2, inters.Length);
        // A delay can only end on a frame, so up to one and a half frames of lateness are allowed,
        // but no earliness.
        Assert.InRange(inters[0] - first, 0.8f, 0.8f + 1.5f * HeadlessHost.FrameSeconds);
        Assert.InRange(inters[1] - second, 0.8f, 0.8f + 1.5f * HeadlessHost.FrameSeconds);
    }

    [Fact]
    public void Cube_ad_calls_only_log_and_banner_calls_reach_the_listener()
    {
        using var log = Log.Capture();
        _facade.LoadCubeAd();
        _facade.ShowCubeAd();
        _facade.HideCubeAd();
        Assert.Empty(_ads.Requests);
        Assert.True(log.Contains(LogLevel.Info, "ShowCubeAd"));
        Assert.True(log.Contains(LogLevel.Info, "HideCubeAd"));

        _facade.ShowBannerAds();
        _facade.HideBannerAds();
        Assert.Equal(new[] { "ShowBanner", "HideBanner" }, _ads.Requests.Select(r => r.Call));
        Assert.True(log.Contains(LogLevel.Info, "隐藏banner"));
    }
}
