/*
 * Checks how the ad hooks of `TmSdk` turn a watched video, or the lack of one, into unlocked
 * hints. The constructor writes the two hint tables as resources before a test calls
 * `scene.Start`, which sets the ad listener and whether a video is ready, and `scene.Play`, which
 * picks the level. A test then makes its hooks with `Hooks`, calls one of them directly or through
 * `Watch`, and reads the outcome from the `TipMgr` rows, the open panels and the ad being shown.
 * Where a video runs, the reward is due only after `scene.Ads.Update` has moved it on.
 */
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Ads;
using Latchkey.Game.Hints;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Hints;

[Collection(HintsCollection.Name)]
public sealed class TmSdkTests : IDisposable
{
    private readonly HintScene scene = new();

    public TmSdkTests()
    {
        // Day 2 has a text hint and two answer pictures; day 4 has no hints at all.
        scene.Data.WriteResource("Jsons/AnswerTip", "[{\"Id\":101,\"Level\":1,\"TipImg\":\"a\",\"UnLock\":false}," +
            "{\"Id\":201,\"Level\":2,\"TipImg\":\"b\",\"UnLock\":false},{\"Id\":202,\"Level\":2,\"TipImg\":\"c\",\"UnLock\":false}]");
        scene.Data.WriteResource("Jsons/TextTip", "[{\"Id\":1,\"Level\":1,\"TipImg\":\"\",\"UnLock\":false},{\"Id\":2,\"Level\":2,\"TipImg\":\"\",\"UnLock\":false}]");
    }

    public void Dispose() => scene.Dispose();

    private TipMgr Tips => scene.Tips;

    /// <summary>
    /// Index 1 is the second row of the text table, the one for level 2, so this depends on the row
    /// order written in the constructor.
    /// </summary>
    private bool TextUnlocked => Tips.TextTips[1].UnLock;

    /// <summary>
    /// Skipping the level 1 row leaves 201 and 202, both of level 2, which is why the tests compare
    /// with arrays of two.
    /// </summary>
    private bool[] AnswersUnlocked => [.. Tips.AnwserTips.Skip(1).Select(t => t.UnLock)];

    /// <summary>
    /// A missing group counts as not shown, and so does one that is only partly faded in, because
    /// the alpha must be exactly 1.
    /// </summary>
    private static bool Shown(CanvasGroup? group) => group is { Alpha: 1f };

    private TmSdk Hooks(bool isInitAd, bool testMode = false)
    {
        var hooks = new SceneObject("TmSdk").AddComponent<TmSdk>();
        hooks.IsInitAd = isInitAd;
        hooks.OpenTestMode_RewardeAd = testMode;
        return hooks;
    }

    private bool HintPanelOpen => UIManager.Instance.OpenPanels.Contains(scene.Panel);

    /// <summary>
    /// The last row expects the text as well as the panel: the first opening on a level with hints
    /// also unlocks its text, but not yet its answers.
    /// </summary>
    public static TheoryData<RewardType, bool, bool, bool> Rewards => new()
    {
        // reward, text unlocked, answers unlocked, panel pushed
        { RewardType.TextTip, true, false, false },
        { RewardType.AnwserTip, false, true, false },
        { RewardType.OpenTishiPanel, true, false, true },
    };

    private static void Watch(TmSdk hooks, RewardType reward)
    {
        switch (reward)
        {
            case RewardType.TextTip: hooks.OnWatchAd_ByGetTextTipBtn(); break;
            case RewardType.AnwserTip: hooks.OnWatchAd_ByGetAnswerTipBtn(); break;
            // A reward type added later would also land here and open the panel, so it needs its
            // own case.
            default: hooks.OnWatchAd_ByOpenTishiPanel(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Rewards))]
    public void Test_mode_grants_at_once_even_with_ads_off(RewardType reward, bool text, bool answers, bool pushed)
    {
        scene.Start(withListener: true, adsReady: true);
        scene.Play(2);
        TmSdk hooks = Hooks(isInitAd: false, testMode: true);

        Watch(hooks, reward);

        Assert.Equal(reward, hooks.mcuRewardType);
        Assert.Equal(text, TextUnlocked);
        Assert.Equal([answers, answers], AnswersUnlocked);
        Assert.Equal(pushed, HintPanelOpen);
        // With no ad on screen, the grant checked above cannot have come from a video.
        Assert.Equal(HouseAdKind.None, scene.Ads.Showing);
    }

    [Theory]
    [MemberData(nameof(Rewards))]
    public void With_ads_off_nothing_happens(RewardType reward, bool text, bool answers, bool pushed)
    {
        // The shared rows carry expected grants, but here the outcome is the same for each reward,
        // so they are dropped.
        _ = (text, answers, pushed);
        scene.Start(withListener: true, adsReady: true);
        scene.Play(2);

        Watch(Hooks(isInitAd: false), reward);

        Assert.False(TextUnlocked);
        Assert.Equal([false, false], AnswersUnlocked);
        Assert.False(HintPanelOpen);
        Assert.Equal(HouseAdKind.None, scene.Ads.Showing);
        // No callback may be left behind either, or a later ad could pay out this request.
        Assert.Null(SdkAd.instance!.CallBack);
    }

    [Theory]
    [MemberData(nameof(Rewards))]
    public void The_reward_comes_when_the_video_has_played(RewardType reward, bool text, bool answers, bool pushed)
    {
        scene.Start(withListener: true, adsReady: true);
        scene.Play(2);
        TmSdk hooks = Hooks(isInitAd: true);

        Watch(hooks, reward);
        Assert.Equal(HouseAdKind.RewardVideo, scene.Ads.Showing);
        // Checked while the video is still on screen, so a grant made at the request itself would
        // fail here.
        Assert.False(TextUnlocked || AnswersUnlocked.Any(a => a));
        scene.Ads.Update(5f);

        Assert.Equal(text, TextUnlocked);
        Assert.Equal([answers, answers], AnswersUnlocked);
        Assert.Equal(pushed, HintPanelOpen);
    }

    [Fact]
    public void With_no_video_ready_the_zero_answer_still_grants_at_once()
    {
        scene.Start(withListener: true, adsReady: false);
        scene.Play(2);

        // There is no ad update after this call, so the grant has to be made within it.
        Hooks(isInitAd: true).OnWatchAd_ByGetAnswerTipBtn();

        Assert.Equal([true, true], AnswersUnlocked);
        Assert.True(Shown(scene.Panel.AnwserTip_Panel));
    }

    [Fact]
    public void Without_an_ad_listener_the_reward_is_granted_as_with_no_video()
    {
        scene.Start(withListener: false);
        scene.Play(2);

        Hooks(isInitAd: true).OnWatchAd_ByGetTextTipBtn();

        Assert.True(TextUnlocked);
    }

    [Fact]
    public void Opening_the_panel_three_times_gives_the_text_then_the_answers_then_only_the_panel()
    {
        scene.Start(withListener: true);
        scene.Play(2);
        TmSdk hooks = Hooks(isInitAd: false, testMode: true);

        hooks.OnWatchAd_ByOpenTishiPanel();
        Assert.True(TextUnlocked);
        Assert.Equal([false, false], AnswersUnlocked);
        Assert.True(Shown(scene.Panel.TextTip_Panel));
        Assert.Equal("[NoDefine]t2", scene.Panel.TextTip_Text!.Value);
        // Closing the panel makes the next opening a new push, so the checks after it see that
        // call's result.
        UIManager.Instance.PopPanel();

        hooks.OnWatchAd_ByOpenTishiPanel();
        Assert.Equal([true, true], AnswersUnlocked);
        Assert.True(Shown(scene.Panel.AnwserTip_Panel));
        // Read now because the file is deleted below; the last assertion looks at this copy.
        string saved = File.ReadAllText(scene.Data.SavePath("AnswerTip.json"));
        UIManager.Instance.PopPanel();

        // With the file gone, any save made by the third opening would show as a new file.
        File.Delete(scene.Data.SavePath("AnswerTip.json"));
        hooks.OnWatchAd_ByOpenTishiPanel();
        Assert.True(HintPanelOpen);
        Assert.True(Shown(scene.Panel.AnwserTip_Panel));
        Assert.False(File.Exists(scene.Data.SavePath("AnswerTip.json")), "nothing left to unlock, nothing saved");
        Assert.Contains("\"Id\":202,\"Level\":2,\"TipImg\":\"c\",\"UnLock\":true", saved);
    }

    [Fact]
    public void Opening_the_panel_on_a_level_without_hints_only_pushes_it()
    {
        scene.Start(withListener: true);
        scene.Play(4);

        Hooks(isInitAd: false, testMode: true).OnWatchAd_ByOpenTishiPanel();

        Assert.True(HintPanelOpen);
        // Level 4 has no row in either table, and the rows of other levels must not be unlocked in
        // its place.
        Assert.All(Tips.TextTips.Concat(Tips.AnwserTips), t => Assert.False(t.UnLock));
    }

    [Fact]
    public void A_second_request_before_the_answer_grants_only_the_kind_asked_last()
    {
        scene.Start(withListener: true, adsReady: true);
        scene.Play(2);
        TmSdk hooks = Hooks(isInitAd: true);

        hooks.OnWatchAd_ByGetTextTipBtn();
        hooks.OnWatchAd_ByGetAnswerTipBtn();
        // One update ends the only video shown for both requests; the second call has replaced the
        // kind to be granted, so the text stays locked.
        scene.Ads.Update(5f);

        Assert.False(TextUnlocked);
        Assert.Equal([true, true], AnswersUnlocked);
    }
}
