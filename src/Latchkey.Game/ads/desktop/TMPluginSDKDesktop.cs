using TMPluginSDK;

namespace Latchkey.Game.Ads.Desktop;

/// <summary>
/// The platform of the desktop build, where the phone's plug-in would be: ads are the desktop house-ad
/// client's, analytics and the other SDKs have nothing behind them and stay silent, leaving the game is
/// the client's quit dialog. Before InitADS the ad plug-in is a silent one, as a plug-in that returned no
/// ad object.
/// </summary>
public sealed class TMPluginSDKDesktop : TMSystem
{
    /// <summary>The desktop build belongs to no store channel, so it gets the default channel table.</summary>
    public const string DesktopChannel = "desktop";

    private readonly ChannelAdSdk? client;
    private TMADSPlugin ads = new TMADSPluginDesktop(null);
    private TMAnalysisPlugin analysis = new SilentAnalysisPlugin();
    private TMOtherSDKPlugin other = new TMOtherSDKPlugin();

    public TMPluginSDKDesktop(ChannelAdSdk? client, string channelName = DesktopChannel)
    {
        this.client = client;
        ChannelName = channelName ?? "";
    }

    public override string ChannelName { get; }

    public override TMADSPlugin TMADSPlugin => ads;

    public override TMAnalysisPlugin TMAnalysisPlugin => analysis;

    public override TMOtherSDKPlugin TMOtherSDKPlugin => other;

    /// <summary>True while an ad asked the game to pause behind it.</summary>
    public bool PausedOnBackground { get; private set; }

    /// <summary>The configuration text is for a phone's ad networks; the house ads need none.</summary>
    public override void InitADS(string adsCfg, float scaleFactor) => ads = new TMADSPluginDesktop(client);

    public override void InitAnalysis(string analysisCfg) => analysis = new SilentAnalysisPlugin();

    public override void InitOtherSDK(string otherSDKCfg) => other = new TMOtherSDKPlugin();

    public override void SetAppPauseOnBackground(bool pause) => PausedOnBackground = pause;

    public override void ExiteGame() => client?.Exit();
}
