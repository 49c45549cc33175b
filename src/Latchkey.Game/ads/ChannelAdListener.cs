using Latchkey.Engine;

namespace Latchkey.Game.Ads;

/// <summary>The channel ad client's listener base: the client calls RewardVideo when a rewarded video ends.</summary>
public abstract class ChannelAdListener : Behaviour
{
    /// <summary>"1" when the video was watched to its end, "0" when it was closed early or could not play.</summary>
    public abstract void RewardVideo(string code);
}
