namespace TMPluginSDK;

/// <summary>The platform's ad operations; every call names the ad slot first.</summary>
public abstract class TMADSPlugin
{
    public abstract void Create(string name);

    /// <summary>Creates the slot's ad at a rectangle of screen pixels.</summary>
    public abstract void CreateCustom(string name, int x, int y, int width, int height);

    public abstract void LoadAds(string name);

    public abstract void ShowAds(string name);

    public abstract void HideAds(string name);

    public abstract bool AdsIsReady(string name);

    /// <summary>Moves the slot's ad to screen pixels, origin top left.</summary>
    public abstract void ForceUpdatePosition(string name, int x, int y);

    public abstract void Destory(string name);

    /// <summary>False when the platform refuses this slot's ads.</summary>
    public abstract bool IsPermission(string name);
}
