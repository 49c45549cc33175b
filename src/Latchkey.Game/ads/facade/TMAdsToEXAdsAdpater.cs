using System.Numerics;
using Latchkey.Engine;
using Latchkey.Game.Ui;

namespace TMPluginSDK;

/// <summary>
/// The adapter that builds the game's four ad units and drives the ads manager. Until its Init has run,
/// show requests answer Error and queries false.
/// </summary>
public sealed class TMAdsToEXAdsAdpater : IADSAdapter
{
    private bool m_Init;

    public bool IsInit => m_Init;

    /// <summary>Runs once. Chinese ad units ("-zh") only with isZhAds on a simplified-Chinese system.</summary>
    public void Init(string adsConfig, float scaleFactor, bool isZhAds)
    {
        if (m_Init)
        {
            return;
        }

        if (isZhAds && EXHelpUtils.SystemLanguage == "zh-cn")
        {
            EXADSManager.BannerAdsID += "-zh";
            EXADSManager.RectAdsID += "-zh";
            EXADSManager.InterstitialAdsID += "-zh";
            EXADSManager.RewardedvideoAdsID += "-zh";
        }

        var interstitial = new TMInterstitialUnit(EXADSManager.InterstitialAdsID);
        // No countdown: shown whenever asked and loaded.
        interstitial.Init(false, -1f);
        var units = new List<TMAdsUnit>
        {
            new TMBannerUnit(EXADSManager.BannerAdsID),
            new TMBannerUnit(EXADSManager.RectAdsID),
            interstitial,
            new TMRewardedvideoUnit(EXADSManager.RewardedvideoAdsID),
        };
        for (int i = 0; i < units.Count; i++)
        {
            units[i].SetReLoadTime(TMAdsUnit.DefaultReLoadTime);
        }

        TMAdsManager.SP.Init(units, adsConfig, scaleFactor);
        m_Init = true;
    }

    public void ShowBanner(string adsID)
    {
        if (m_Init)
        {
            TMAdsManager.SP.ShowAds(adsID);
        }
    }

    public void ShowBanner(string adsID, Vector2 pos, Camera? camera)
    {
        if (m_Init)
        {
            TMAdsManager.SP.ShowAds(adsID, pos, camera);
        }
    }

    public void HideBanner(string adsID)
    {
        if (m_Init)
        {
            TMAdsManager.SP.HideAds(adsID);
        }
    }

    public void ForceUpdatePosition(string adsID, int x, int y)
    {
        if (m_Init)
        {
            TMAdsManager.SP.ForceUpdatePosition(adsID, x, y);
        }
    }

    /// <summary>Nothing: the units reload by themselves.</summary>
    public void PreLoadInterstitial()
    {
    }

    public void PreLoadRewardedVideo()
    {
    }

    public int ShowInterstitial() => m_Init ? (int)TMAdsManager.SP.ShowAds(EXADSManager.InterstitialAdsID) : (int)TMAdsCode.Error;

    public int ShowRewardedVideo() => m_Init ? (int)TMAdsManager.SP.ShowAds(EXADSManager.RewardedvideoAdsID) : (int)TMAdsCode.Error;

    public bool AdsIsPermission(string adsID) => m_Init && TMAdsManager.SP.AdsIsPermission(adsID);

    public bool AdsIsReady(string adsID) => m_Init && TMAdsManager.SP.AdsIsReady(adsID);
}
