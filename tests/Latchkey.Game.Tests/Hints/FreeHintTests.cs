using Latchkey.Engine;
using Latchkey.Game.Ads;
using Latchkey.Game.Hints;

namespace Latchkey.Game.Tests.Hints;

/// <summary>
/// The free text hint on the headless clock: two minutes of level time after a level load or the last hint,
/// the next text hint asked for comes without a video; the answers never do.
/// </summary>
[Collection(HintsCollection.Name)]
public sealed class FreeHintTests : IDisposable
{
    private readonly HintScene scene = new();
    private TmSdk hooks = null!;

    public FreeHintTests()
    {
        // Day 2 has a text hint and an answer picture; day 4 has no hints.
        scene.Data.WriteResource("Jsons/AnswerTip", "[{\"Id\":201,\"Level\":2,\"TipImg\":\"b\",\"UnLock\":false}]");
        scene.Data.WriteResource("Jsons/TextTip", "[{\"Id\":2,\"Level\":2,\"TipImg\":\"\",\"UnLock\":false}]");
    }

    public void Dispose() => scene.Dispose();

    private TiShi_Mall_Panel Panel => scene.Panel;

    private bool TextUnlocked => scene.Tips.TextTips[0].UnLock;

    private string Tag => Panel.FreeHint_Text!.Value;

    /// <summary>Ads on, a video ready, day <paramref name="day"/> just loaded.</summary>
    private void Enter(int day)
    {
        scene.Start(withListener: true, adsReady: true);
        hooks = new SceneObject("TmSdk").AddComponent<TmSdk>();
        hooks.IsInitAd = true;
        scene.Play(day);
        scene.Tips.ChangeTiShi_Bt();
    }

    [Fact]
    public void The_tag_counts_level_time_down_in_whole_seconds_and_then_says_the_hint_is_free()
    {
        Enter(2);
        Assert.True(Panel.FreeHint_Tag!.ActiveSelf);
        Assert.Equal("02:00", Tag);

        scene.Host.RunFor(1.5f);
        Assert.Equal(("01:59", "01:59"), (Tag, Panel.AdWaiteTime_Text!.Value));

        scene.Host.RunFor(3f);
        Assert.Equal("01:56", Tag);

        scene.Host.RunFor(116.2f);
        Assert.Equal("Free hint", Tag);
        Assert.True(Panel.IsCanShowADBt);
    }

    [Theory]
    [InlineData(119.4f, false)]
    [InlineData(120.2f, true)]
    public void The_bulb_gives_the_text_hint_without_a_video_once_the_wait_is_over(float waited, bool free)
    {
        Enter(2);
        scene.Host.RunFor(waited);

        hooks.OnWatchAd_ByOpenTishiPanel();

        Assert.Equal(free, TextUnlocked);
        Assert.Equal(free ? HouseAdKind.None : HouseAdKind.RewardVideo, scene.Ads.Showing);
        if (free)
        {
            // Nothing left to give for free on this day: the tag goes, the wait starts again.
            Assert.False(Panel.FreeHint_Tag!.ActiveSelf);
            Assert.Equal((120, false), (Panel.AdWaitTime, Panel.IsCanShowADBt));
        }
    }

    [Fact]
    public void The_answers_stay_behind_the_video_when_the_text_hint_is_free()
    {
        Enter(2);
        scene.Host.RunFor(121f);

        hooks.OnWatchAd_ByGetAnswerTipBtn();

        Assert.Equal(HouseAdKind.RewardVideo, scene.Ads.Showing);
        Assert.False(scene.Tips.AnwserTips[0].UnLock);
        Assert.False(TextUnlocked);
    }

    [Fact]
    public void A_hint_by_video_starts_the_wait_again()
    {
        Enter(2);
        scene.Host.RunFor(100f);

        hooks.OnWatchAd_ByGetTextTipBtn();
        scene.Ads.Update(5f);

        Assert.True(TextUnlocked);
        Assert.Equal((120, false), (Panel.AdWaitTime, Panel.FreeHint_Tag!.ActiveSelf));
    }

    [Fact]
    public void The_clock_stands_while_the_result_is_up_and_a_level_load_starts_it_from_the_top()
    {
        Enter(2);
        scene.Host.RunFor(60.5f);
        Assert.Equal("01:00", Tag);

        scene.Tips.IsJieSuan = true;
        scene.Host.RunFor(90f);
        Assert.Equal("01:00", Tag);

        scene.Tips.IsJieSuan = false;
        scene.Tips.ChangeTiShi_Bt();
        Assert.Equal("02:00", Tag);
    }

    [Fact]
    public void A_day_without_a_text_hint_shows_no_tag_and_gives_nothing_for_free()
    {
        Enter(4);
        Assert.False(Panel.FreeHint_Tag!.ActiveSelf);

        scene.Host.RunFor(125f);
        Assert.False(Panel.IsCanShowADBt);
        Assert.Equal(120, Panel.AdWaitTime);
    }
}
