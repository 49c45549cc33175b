namespace Latchkey.Game.Core;

/// <summary>The rewarded-video hooks behind the hint buttons.</summary>
public interface IRewardHooks
{
    void OnWatchAd_ByGetTextTipBtn();

    void OnWatchAd_ByGetAnswerTipBtn();

    void OnWatchAd_ByOpenTishiPanel();
}
