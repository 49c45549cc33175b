namespace TMPluginSDK;

/// <summary>
/// The static front of the platform plug-in. Nothing starts by itself: a host installs a platform with
/// <see cref="Init"/> before any ad or plug-in request; until then only <see cref="ChannelName"/> answers ("").
/// </summary>
public static class TMPluginSDKMgr
{
    private static TMSystem? m_System;

    /// <summary>Where the ad plug-in's callbacks go.</summary>
    public static ITMADSListener? ADSListener { get; set; }

    /// <summary>True once a platform is installed.</summary>
    public static bool IsInstalled => m_System is not null;

    /// <exception cref="ArgumentNullException">"System is Null".</exception>
    public static void Init(TMSystem? system) => m_System = system ?? throw new ArgumentNullException(nameof(system), "System is Null");

    public static void InitADS(string adsCfg, float scaleFactor) => System.InitADS(adsCfg, scaleFactor);

    public static void InitAnalysis(string analysisCfg) => System.InitAnalysis(analysisCfg);

    public static void InitOtherSDK(string otherSDKCfg) => System.InitOtherSDK(otherSDKCfg);

    public static void ExiteGame() => System.ExiteGame();

    public static void SetAppPauseOnBackground(bool pause) => System.SetAppPauseOnBackground(pause);

    public static void OpenMoreGameByAppID(string appID) => System.OpenMoreGameByAppID(appID);

    public static string ChannelName => m_System?.ChannelName ?? "";

    public static TMADSPlugin TMADSPlugin => System.TMADSPlugin;

    public static TMAnalysisPlugin TMAnalysisPlugin => System.TMAnalysisPlugin;

    public static TMOtherSDKPlugin TMOtherSDKPlugin => System.TMOtherSDKPlugin;

    /// <summary>Takes the platform and the listener away again (a host that shuts the framework down; tests).</summary>
    public static void Uninstall()
    {
        m_System = null;
        ADSListener = null;
    }

    private static TMSystem System => m_System
        ?? throw new InvalidOperationException("TMPluginSDKMgr: no platform installed; call TMPluginSDKMgr.Init first");
}
