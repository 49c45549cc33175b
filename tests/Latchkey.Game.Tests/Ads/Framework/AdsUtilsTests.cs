/*
 * Checks AdsUtils.ShowRewardedVideo, which ends in one of two ways. If the video cannot play, a
 * dialog explains it in the system language and the caller's callback stays silent. If it plays,
 * its end travels over the event bus to the callback, once. The constructor sets up the dialog
 * recorder and the started adapter, so each test begins with a loaded video.
 */
using Latchkey.Engine.Services;
using Latchkey.Game.Tests.Hints;
using TMPluginSDK;

namespace Latchkey.Game.Tests.Ads.Framework;

[Collection(HintsCollection.Name)]
public sealed class AdsUtilsTests : IDisposable
{
    private readonly FrameworkRig rig = new();
    private readonly RecordingDialogs dialogs = new();
    private readonly SystemLanguage language = SystemInfo.Language;
    private readonly List<(string Tag, object?[] Args)> answers = new();

    /// <summary>
    /// The rig is a field initializer and so exists before this body runs; the adapter needs its
    /// platform. Passing false for Chinese units keeps the slot name "rewardedvideo" whatever the
    /// machine's language.
    /// </summary>
    public AdsUtilsTests()
    {
        TMDialogManager.SP.Platform = dialogs;
        var adapter = new TMAdsToEXAdsAdpater();
        EXADSManager.Init(adapter);
        adapter.Init("", 1f, false);
    }

    public void Dispose()
    {
        SystemInfo.Language = language;
        rig.Dispose();
    }

    private void Ask(AdsUtils utils) => utils.ShowRewardedVideo((tag, args) => answers.Add((tag, args)));

    /// <summary>
    /// Columns are language, permission, message and button text. Rows with permission have no
    /// loaded video instead. Japanese has no texts of its own here and gets the English ones.
    /// </summary>
    public static TheoryData<SystemLanguage, bool, string, string> Refusals => new()
    {
        { SystemLanguage.English, false, "No Permission!", "Close" },
        { SystemLanguage.English, true, "No RewardedVideo! Please try again later or check the network.", "Close" },
        { SystemLanguage.Japanese, false, "No Permission!", "Close" },
        { SystemLanguage.ChineseSimplified, false, "没有权限，无法获得广告！", "关闭" },
        { SystemLanguage.ChineseSimplified, true, "视频广告未填充！请稍后再试或检查网络。", "关闭" },
        { SystemLanguage.ChineseTraditional, false, "沒有權限，無法獲得廣告!", "關閉" },
        { SystemLanguage.ChineseTraditional, true, "視頻廣告未填充！請稍後再試或檢查網絡.", "關閉" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_video_that_cannot_play_is_explained_in_the_players_language_and_the_caller_hears_nothing(SystemLanguage system, bool permitted, string message, string close)
    {
        SystemInfo.Language = system;
        if (permitted)
        {
            // The constructor has already loaded the video, so it is taken away here; the other
            // branch leaves it loaded and refuses permission.
            rig.Ads.Ready.Clear();
        }
        else
        {
            rig.Ads.Refused.Add("rewardedvideo");
        }

        Ask(new AdsUtils());

        Assert.Equal(("", message, close), (dialogs.Shown.Single().Title, dialogs.Shown.Single().Msg, dialogs.Shown.Single().Close));
        Assert.Empty(answers);
        Assert.Equal(0, rig.Ads.Count("ShowAds:rewardedvideo"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_caller_hears_the_end_of_the_video_once_and_the_listener_is_gone(bool watched)
    {
        var utils = new AdsUtils();
        Ask(utils);
        Assert.True(utils.IsWaiting);
        Assert.Equal(1, rig.Ads.Count("ShowAds:rewardedvideo"));

        rig.Ads.EndVideo("rewardedvideo", watched);
        rig.Step();
        // A second end event, raised by hand, must reach nobody. In the false row a leftover
        // listener would add a second answer with true.
        rig.Bus.ExecuteEvent(TMAdsManager.RewardedVideoOver_ADS, [true]);

        var answer = Assert.Single(answers);
        Assert.Equal("RewardedVideoOverADS", answer.Tag);
        Assert.Equal([(object)watched], answer.Args);
        Assert.False(utils.IsWaiting);
        Assert.Empty(dialogs.Shown);
    }

    [Fact]
    public void A_second_request_while_one_is_awaited_replaces_the_first_caller()
    {
        var utils = new AdsUtils();
        var first = new List<object?>();
        utils.ShowRewardedVideo((_, args) => first.Add(args[0]));
        // Made ready again so that the second request passes the ready check whatever the first
        // show left behind.
        rig.Ads.Ready.Add("rewardedvideo");
        Ask(utils);

        rig.Ads.EndVideo("rewardedvideo", watched: true);
        rig.Step();

        // One video end answers only the latest caller; the first callback is dropped without
        // being told.
        Assert.Empty(first);
        Assert.Single(answers);
    }
}
