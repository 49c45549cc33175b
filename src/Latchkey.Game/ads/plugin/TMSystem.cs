namespace TMPluginSDK;

/// <summary>The platform behind the plug-in front: starts its services and hands out their plug-ins.</summary>
public abstract class TMSystem
{
    public abstract void InitADS(string adsCfg, float scaleFactor);

    public abstract void InitAnalysis(string analysisCfg);

    public abstract void InitOtherSDK(string otherSDKCfg);

    /// <summary>Whether the game pauses while it is in the background (an ad covers it).</summary>
    public virtual void SetAppPauseOnBackground(bool pause)
    {
    }

    public virtual void ExiteGame()
    {
    }

    public virtual void OpenMoreGameByAppID(string appID)
    {
    }

    /// <summary>The distribution channel of this build ("oppo", "googleplay", …).</summary>
    public abstract string ChannelName { get; }

    public abstract TMADSPlugin TMADSPlugin { get; }

    public abstract TMAnalysisPlugin TMAnalysisPlugin { get; }

    public abstract TMOtherSDKPlugin TMOtherSDKPlugin { get; }
}
