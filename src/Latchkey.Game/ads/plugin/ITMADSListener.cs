namespace TMPluginSDK;

/// <summary>What the ad plug-in reports about a slot; the ads manager is the one listener.</summary>
public interface ITMADSListener
{
    void onAdLoaded(string adsID);

    void onAdFailedToLoad(string adsID, string errorReason);

    void onAdStarted(string adsID);

    void onAdOpened(string adsID);

    void onAdClosed(string adsID);

    void onAdLeftApplication(string adsID);

    /// <summary>The video's end; a video watched to the end reports the type "complete".</summary>
    void onAdRewarded(string adsID, string type, float amount);

    void onAdCompleted(string adsID);
}
