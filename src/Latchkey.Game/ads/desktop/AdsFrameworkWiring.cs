using Latchkey.Engine;
using Tamrel;
using TMPluginSDK;

namespace Latchkey.Game.Ads.Desktop;

/// <summary>
/// Switches the maker's ads framework on over the desktop platform (the --ads-framework option): the
/// scheduler and the event bus, the platform and its plug-ins, the analytics and ads adapters, the native
/// dialogs, and the ad listener routed through the framework instead of the channel client. The shipped
/// game never calls it.
/// </summary>
public static class AdsFrameworkWiring
{
    /// <summary>The house ads need no ad-network configuration.</summary>
    public const string AdsConfig = "";

    public static bool IsWired { get; private set; }

    /// <summary>Wires the framework; needs a running engine for its frame driver and its dialogs.</summary>
    public static void Start(ChannelAdSdk client, string channelName = TMPluginSDKDesktop.DesktopChannel)
    {
        ArgumentNullException.ThrowIfNull(client);
        if (IsWired)
        {
            return;
        }

        TMSchedule.SP ??= new TMSchedule();
        TMEventManager.SP ??= new TMEventManager();
        TMPluginSDKMgr.Init(new TMPluginSDKDesktop(client, channelName));
        TMPluginSDKMgr.InitAnalysis("");
        TMPluginSDKMgr.InitOtherSDK("");
        EXAnalysis.Init(new EXAnalysisAdpater());
        var adapter = new TMAdsToEXAdsAdpater();
        EXADSManager.Init(adapter);
        // The ads manager starts the plug-in (InitADS) and loads the units.
        adapter.Init(AdsConfig, 1f, false);
        if (EngineRuntime.Current is not null)
        {
            var host = new SceneObject(AdsFrameworkHost.ObjectName);
            host.AddComponent<AdsFrameworkHost>();
            EngineObject.DontDestroyOnLoad(host);
            TMDialogManager.SP.Platform = DesktopDialogView.Ensure();
        }

        SdkAd.Route = new FrameworkAdRoute();
        IsWired = true;
    }

    /// <summary>Takes every piece away again, back to the shipped game's state (tests).</summary>
    public static void Stop()
    {
        SdkAd.Route = null;
        TMDialogManager.SP.Platform = null;
        TMAdsManager.Discard();
        EXADSManager.Reset();
        EXAnalysis.Init(null);
        TMPluginSDKMgr.Uninstall();
        TMSchedule.SP = null;
        TMEventManager.SP = null;
        IsWired = false;
    }
}
