namespace Latchkey.Game.Core;

/// <summary>The channel ad listener as the facade uses it: fire-and-forget requests.</summary>
public interface IAdListener
{
    void ShowBanner();

    void HideBanner();

    /// <summary>Shows an interstitial when one is ready; otherwise nothing.</summary>
    void Showinter();
}
