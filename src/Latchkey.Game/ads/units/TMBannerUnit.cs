namespace TMPluginSDK;

/// <summary>A banner or square ad: shown whenever asked, with nothing to report.</summary>
public sealed class TMBannerUnit : TMAdsUnit
{
    public TMBannerUnit(string adsID)
        : base(adsID, false)
    {
    }

    public override TMAdsCode ShowAds()
    {
        Plugin.ShowAds(AdsID);
        return TMAdsCode.None;
    }
}
