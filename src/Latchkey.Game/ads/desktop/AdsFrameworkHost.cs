using Latchkey.Engine;
using Tamrel;
using TMPluginSDK;

namespace Latchkey.Game.Ads.Desktop;

/// <summary>
/// Drives the ads framework once a frame while it is wired: answers the desktop plug-in's loads, runs the
/// scheduler on unscaled time (an ad's timers run while the game is paused) and compacts the event bus.
/// Kept across scenes.
/// </summary>
public sealed class AdsFrameworkHost : Behaviour
{
    public const string ObjectName = "AdsFramework";

    protected override void Update()
    {
        if (TMPluginSDKMgr.IsInstalled && TMPluginSDKMgr.TMADSPlugin is TMADSPluginDesktop plugin)
        {
            plugin.Poll();
        }

        TMSchedule.SP?.Update(Time.UnscaledDeltaTime);
        TMEventManager.SP?.Update();
    }
}
