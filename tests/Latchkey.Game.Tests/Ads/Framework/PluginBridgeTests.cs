/*
 * Checks the bridge around the ads: the platform manager, analytics, banner positions and native
 * dialogs. The tests are independent of each other and start from the platform the rig has
 * installed; the first one removes it again. Analytics and dialogs each need a further object
 * installed, and the tests show what happens with and without it.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Game.Tests.Hints;
using TMPluginSDK;

namespace Latchkey.Game.Tests.Ads.Framework;

[Collection(HintsCollection.Name)]
public sealed class PluginBridgeTests : IDisposable
{
    private readonly FrameworkRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Without_a_platform_the_channel_name_is_empty_and_other_requests_say_what_is_missing()
    {
        TMPluginSDKMgr.Uninstall();

        Assert.Equal("", TMPluginSDKMgr.ChannelName);
        var error = Assert.Throws<InvalidOperationException>(() => TMPluginSDKMgr.InitADS("", 1f));
        Assert.Contains("no platform installed", error.Message);
        // ArgumentNullException can add " (Parameter ...)" to its message, so only the text before
        // " (" is compared.
        Assert.Equal("System is Null", Assert.Throws<ArgumentNullException>(() => TMPluginSDKMgr.Init(null)).Message.Split(" (")[0]);
    }

    [Fact]
    public void Analytics_reach_the_platform_only_through_an_installed_adapter()
    {
        // Sent before an adapter is installed, this event is dropped and not queued: level 3 is
        // missing from the list below.
        EXAnalysis.CustomEvent("解锁关卡 3");
        EXAnalysis.Init(new EXAnalysisAdpater());
        EXAnalysis.CustomEvent("解锁关卡 4", new Dictionary<string, object> { ["level"] = 4 });
        EXAnalysis.onBegin("m");
        EXAnalysis.onFaild("m", "why");

        Assert.Equal(["解锁关卡 4:1", "begin:m", "failed:m:why"], rig.Platform.Analysis.Events);
    }

    [Fact]
    public void A_world_point_becomes_whole_screen_pixels_from_the_top_left()
    {
        rig.Host!.Platform.Window.SetSize(1080, 1920);
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        // Half the view height is 9.6 units, so 1920 pixels cover 19.2 units, 100 pixels each,
        // with the screen centre at (540, 960).
        camera.OrthographicSize = 9.6f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        rig.Step();
        // 100 pixels per unit: (100.7, 1619.2) on screen lies at these world coordinates.
        var world = new Vector2((100.7f - 540f) / 100f, (960f - 1619.2f) / 100f);

        // World y points up and screen y down: -6.592 units lie 659.2 pixels below the centre, at
        // 1619.2. Fractions are cut off, giving (100, 1619).
        Assert.Equal((100, 1619), TMPluginSDKUtils.GetCustomBannerPosition(world, camera));
        // Without a camera the point is taken as pixels already and only loses its fractions.
        Assert.Equal((100, 300), TMPluginSDKUtils.GetCustomBannerPosition(new Vector2(100.7f, 300.2f), null));
    }

    [Fact]
    public void A_dialogs_handler_runs_once_however_it_closes()
    {
        var dialogs = new RecordingDialogs();
        TMDialogManager.SP.Platform = dialogs;
        var heard = new List<bool>();
        TMNativeDialog dialog = TMDialogManager.SP.ShowDialogClose("t", "m", "Close", heard.Add);

        TMDialogManager.SP.OnDialogClosed(dialog.ID, true);
        // The dialog is already closed, so neither this call nor Destroy may run the handler
        // again; the list keeps the single true.
        dialog.onClose(false);
        dialog.Destroy();

        Assert.Equal([true], heard);
        Assert.Equal([dialog.ID], dialogs.Dismissed);
        // The log entry shows that the ID was no longer known when the dialog was closed again.
        Assert.Contains(rig.Log.Entries, e => e.Text == "undefined id:" + dialog.ID);
    }

    [Fact]
    public void Without_a_dialog_platform_the_message_goes_to_the_log()
    {
        TMNativeDialog dialog = TMDialogManager.SP.ShowDialogClose("", "No Permission!", "Close", null);

        // With no platform to show it, the dialog gets the ID -1, and the log line ends with the
        // message.
        Assert.Equal(-1, dialog.ID);
        Assert.Contains(rig.Log.Entries, e => e.Text.EndsWith("No Permission!", StringComparison.Ordinal));
    }
}
