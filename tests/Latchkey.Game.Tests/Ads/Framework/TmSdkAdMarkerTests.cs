/*
 * Checks where banner and square ads land on the screen when the hooks show them through the
 * framework. StartWired builds a scene holding two world-space markers, fixes the camera so that
 * world units turn into round pixel numbers, and connects the adapter to the recording plug-in.
 * The test then shows both ads and reads back the positions the plug-in wrote down.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Game.Hints;
using Latchkey.Game.Tests.Core;
using TMPluginSDK;

namespace Latchkey.Game.Tests.Ads.Framework;

[Collection(GameSceneCollection.Name)]
public sealed class TmSdkAdMarkerTests : GameSceneTest, IDisposable
{
    private FrameworkRig? rig;

    private FrameworkRig StartWired(string channel)
    {
        Start(before: scene =>
        {
            scene.Ad.BanerAd_Tran = new SceneObject("BanerAd_Tran", scene.Ad.Transform).Transform;
            scene.Ad.RectAd_Tran = new SceneObject("RectAd_Tran", scene.Ad.Transform).Transform;
        });
        // 100 pixels a unit on the 450 × 800 window, centred on the origin.
        Scene.Camera.OrthographicSize = 4f;
        Scene.Camera.Transform.Position = new Vector3(0f, 0f, -10f);
        Scene.Ad.BanerAd_Tran!.Position = new Vector3(1f, -3f, 0f);
        Scene.Ad.RectAd_Tran!.Position = new Vector3(-1f, 2f, 0f);
        rig = new FrameworkRig(channel, engine: false);
        var adapter = new TMAdsToEXAdsAdpater();
        EXADSManager.Init(adapter);
        adapter.Init("", 1f, false);
        Host.Step();
        return rig;
    }

    /// <summary>
    /// Naming IDisposable again on the class makes this method, not the base one, the one called
    /// through the interface. The rig goes first, while the scene still stands.
    /// </summary>
    public new void Dispose()
    {
        rig?.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("oppo", new[] { "banner:325:700", "rect:125:200" })]
    [InlineData("googleplay", new[] { "rect:125:200" })]
    public void The_banner_and_the_square_ad_go_to_their_markers_except_the_banner_on_google_play(string channel, string[] placed)
    {
        FrameworkRig wired = StartWired(channel);
        var hooks = new SceneObject("TmSdk").AddComponent<TmSdk>();
        hooks.IsInitAd = true;

        hooks.ShowBannerAd();
        hooks.ShowCubeAd();
        Host.Step();

        Assert.Equal(1, wired.Ads.Count("ShowAds:banner"));
        Assert.Equal(1, wired.Ads.Count("ShowAds:rect"));
        // Pixels count from the top left. The banner marker at (1, -3) gives 225 + 100 = 325 and
        // 400 + 300 = 700, and the square one at (-1, 2) gives 125 and 200.
        Assert.Equal(placed, wired.Ads.Positions.Select(p => $"{p.Slot}:{p.X}:{p.Y}"));
    }
}
