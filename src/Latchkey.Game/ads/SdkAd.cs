using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Game.Ads.Desktop;
using Latchkey.Game.Core;

namespace Latchkey.Game.Ads;

/// <summary>
/// The game's one listener of the channel ad client, placed once in the first scene and kept across scenes.
/// Every ad the game asks for during play goes through it; a rewarded video's end reaches the one pending
/// callback as "1" whatever the client reported, and a request with no video ready is answered "0" at once.
/// </summary>
public sealed class SdkAd : ChannelAdListener, IAdListener
{
    /// <summary>The shared listener; null until its scene object wakes.</summary>
    public static SdkAd? instance;

    /// <summary>The pending rewarded-video callback; a new request replaces it.</summary>
    public Action<string>? CallBack;

    /// <summary>
    /// When set (the maker's ads framework is wired), every request goes there instead of the channel client,
    /// and the client's video ends are the framework's to hear.
    /// </summary>
    public static IChannelAdRoute? Route { get; set; }

    protected override void Awake()
    {
        instance = this;
        if (Route is null)
        {
            ChannelAdSdk.GetInstance().adListener = this;
        }

        // On the desktop the client draws its ads itself, from the moment its listener registers.
        HouseAdView.Ensure();
        DontDestroyOnLoad(SceneObject);
        ShowBanner();
    }

    public void ShowBanner()
    {
        Log.Info("显示banner");
        if (Route is { } route)
        {
            route.ShowBanner();
            return;
        }

        ChannelAdSdk.GetInstance().ShowBanner("0");
    }

    public void HideBanner()
    {
        Log.Info("隐藏banner");
        if (Route is { } route)
        {
            route.HideBanner();
            return;
        }

        ChannelAdSdk.GetInstance().HideBanner();
    }

    public void ShowSplash() => ChannelAdSdk.GetInstance().ShowSplash();

    public void Showinter()
    {
        Log.Info("显示插屏");
        if (Route is { } route)
        {
            route.Showinter();
            return;
        }

        ChannelAdSdk client = ChannelAdSdk.GetInstance();
        if (client.getIntersFlag())
        {
            client.ShowInters();
        }
    }

    public void ShowReward(Action<string> callBack)
    {
        if (Route is { } route)
        {
            route.ShowReward(callBack);
            return;
        }

        CallBack = callBack;
        ChannelAdSdk client = ChannelAdSdk.GetInstance();
        if (client.getVideoFlag())
        {
            client.ShowReward();
            return;
        }

        Log.Info("获取激励失败");
        // The callback stays pending: a video the client plays anyway still answers it once more.
        callBack("0");
    }

    public override void RewardVideo(string code)
    {
        Log.Info(code == "1" ? "激励视频播放成功" : "激励视频播放失败");
        Action<string>? pending = CallBack;
        if (pending is not null)
        {
            CallBack = null;
            pending("1");
        }
    }
}
