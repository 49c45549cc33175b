namespace Latchkey.Game.Ads;

/// <summary>The full-screen house ad the channel client is showing, if any.</summary>
public enum HouseAdKind
{
    None,
    Interstitial,
    RewardVideo,
}
