namespace Latchkey.Game.Ads.Desktop;

/// <summary>Which house ad an ad slot of the framework stands for.</summary>
public enum DesktopAdSlot
{
    Unknown,
    Banner,
    Rect,
    Interstitial,
    RewardedVideo,
}
