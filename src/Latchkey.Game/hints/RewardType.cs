namespace Latchkey.Game.Hints;

/// <summary>What the pending rewarded video grants when the ad listener answers.</summary>
public enum RewardType
{
    TextTip = 0,
    AnwserTip = 1,
    OpenTishiPanel = 2,
}
