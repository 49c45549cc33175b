namespace Latchkey.Game.Ads;

/// <summary>Where the ad listener's requests go instead of the channel client (the maker's ads framework, when wired).</summary>
public interface IChannelAdRoute
{
    void ShowBanner();

    void HideBanner();

    void Showinter();

    /// <summary>Asks for a rewarded video; callBack hears "1" when it was watched to its end, "0" when not.</summary>
    void ShowReward(Action<string> callBack);
}
