namespace Latchkey.Game.Ads;

/// <summary>How the desktop channel ad client behaves; set once by the executable (--no-ads) or by a test.</summary>
public sealed class ChannelAdOptions
{
    /// <summary>False with --no-ads: nothing ever becomes ready and no banner shows.</summary>
    public bool AdsEnabled { get; init; } = true;

    /// <summary>What isSupportExit answers; the desktop client has its own quit dialog.</summary>
    public bool SupportsExit { get; init; } = true;

    /// <summary>Seconds after start, and after each ad closes, until the next ad is ready.</summary>
    public float ReadyDelay { get; init; } = 2f;

    /// <summary>Length of the rewarded "video" in seconds.</summary>
    public float RewardSeconds { get; init; } = 5f;

    /// <summary>Ends the game when the player confirms the quit dialog; by default closes the engine's window.</summary>
    public Action? Quit { get; init; }
}
