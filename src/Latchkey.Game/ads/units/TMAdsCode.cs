namespace TMPluginSDK;

/// <summary>What a show request came to; a code, never an error.</summary>
public enum TMAdsCode
{
    /// <summary>Nothing to report: a banner shown, or an interstitial the unit keeps to its countdown.</summary>
    None = 0,

    /// <summary>No unit has this slot identifier.</summary>
    Null = 1,

    NoPermission = 2,

    NoReady = 3,

    /// <summary>The ad was asked to show.</summary>
    OK = 4,

    /// <summary>The ads framework is not initialised.</summary>
    Error = 5,
}
