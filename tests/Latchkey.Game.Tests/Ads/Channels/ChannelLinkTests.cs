/*
 * Checks how rows of a channel table change the objects linked to them: a row of Type 0 adds a
 * named script to the object, and one of Type 1 replaces the object with a template. Most tests
 * write a table into a temporary data folder, load it through Init, apply a row with Awake and
 * step the host before looking at the result. Problems are expected in the captured log, not as
 * exceptions. The URL launcher, the plugin manager and ChannelManager.SP are shared by the whole
 * process, so the constructor and Dispose swap the launcher and clear the plugin around each test.
 */
using System.Diagnostics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Services;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Ads.Framework;
using Latchkey.Game.Tests.Data;
using Latchkey.Game.Tests.Hints;
using TMChannel;
using TMPluginSDK;

namespace Latchkey.Game.Tests.Ads.Channels;

/// <summary>
/// Sharing a collection keeps xUnit from running these tests alongside others that touch the same
/// static state.
/// </summary>
[Collection(HintsCollection.Name)]
public sealed class ChannelLinkTests : IDisposable
{
    private const string Table = "Configs/ChannelTestCfg";

    private readonly HintData data = new();
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = Log.Capture();
    private readonly ChannelManager channels = new(new ChannelInfoVoCfgMgr());
    private readonly List<string> opened = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the launcher that was set
    /// before the test put in its own.
    /// </summary>
    private readonly Action<ProcessStartInfo> launcher = UrlOpener.Launcher;

    public ChannelLinkTests()
    {
        Directory.CreateDirectory(Path.Combine(data.DataRoot, "Configs"));
        Directory.CreateDirectory(Path.Combine(data.DataRoot, "Templates"));
        // Records the link instead of starting a program. The link may be an argument to a command
        // or the file name itself, so the first argument is taken if there is one.
        UrlOpener.Launcher = start => opened.Add(start.ArgumentList.Count > 0 ? start.ArgumentList[0] : start.FileName);
    }

    /// <summary>
    /// The launcher goes back first, so that nothing later records into this test's list; the data
    /// folder goes last, after the host that may still use it.
    /// </summary>
    public void Dispose()
    {
        UrlOpener.Launcher = launcher;
        TMPluginSDKMgr.Uninstall();
        log.Dispose();
        host.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// The file has to be written before Init, which reads it and logs any problem with its rows.
    /// </summary>
    private void Load(string rows)
    {
        data.WriteResource(Table, rows);
        channels.Init(Table);
    }

    /// <summary>
    /// Builds a button without a canvas. That is enough here, because the tests raise OnClick
    /// directly and need no hit testing.
    /// </summary>
    private static SceneObject RateButton(Transform? parent = null)
    {
        var obj = new SceneObject("Rate_Btn", parent);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        return obj;
    }

    /// <summary>
    /// Filtered afresh on each use, so it includes whatever was logged up to that moment.
    /// </summary>
    private string[] Errors => [.. log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text)];

    [Fact]
    public void A_rating_row_adds_the_script_and_a_click_opens_the_store_page()
    {
        Load("""[{"ID":1,"Type":0,"Info":"RateOpenUrlScript","Others":{"Key1":"https://play.google.com/store/apps/details?id=com.latchkeygames.latchkey"}}]""");
        SceneObject button = RateButton();

        channels.Awake(1, button);
        host.Step();
        button.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal("https://play.google.com/store/apps/details?id=com.latchkeygames.latchkey", button.GetComponent<RateOpenUrlScript>()!.m_URL);
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.latchkeygames.latchkey"], opened);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Two rows have a link with another scheme and two have no Key1 at all. A good link under Key2
    /// must not be picked up in its place.
    /// </summary>
    [Theory]
    [InlineData("""{"Key1":"javascript:alert(1)"}""")]
    [InlineData("""{"Key1":"file:///etc/passwd"}""")]
    [InlineData("""{"Key2":"https://example.org/"}""")]
    [InlineData("null")]
    public void A_store_link_that_is_not_http_or_missing_opens_nothing(string others)
    {
        Load($$"""[{"ID":1,"Type":0,"Info":"RateOpenUrlScript","Others":{{others}}}]""");
        SceneObject button = RateButton();

        channels.Awake(1, button);
        host.Step();
        button.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Empty(opened);
    }

    [Fact]
    public void A_row_that_is_not_in_the_table_leaves_the_object_as_it_was()
    {
        Load("""[{"ID":1,"Type":0,"Info":"RateOpenUrlScript","Others":{}}]""");
        SceneObject button = RateButton();

        // The table holds only row 1, so asking for row 2 finds nothing to apply.
        channels.Awake(2, button);

        Assert.Null(button.GetComponent<RateOpenUrlScript>());
        Assert.False(button.IsDestroyed);
    }

    /// <summary>
    /// The first two rows name classes that are not channel scripts, since a class name alone must
    /// not be enough to get it added. A missing Type is reported as -1, which keeps it apart from a
    /// genuine 0. Each expected text is only the beginning of the message.
    /// </summary>
    public static TheoryData<string, string> MalformedRows => new()
    {
        { """{"ID":4,"Type":0,"Info":"Latchkey.Game.Core.GameFacade"}""", "row ID 4: Info: 'Latchkey.Game.Core.GameFacade' is not a channel script" },
        { """{"ID":4,"Type":0,"Info":"System.Diagnostics.Process"}""", "row ID 4: Info: 'System.Diagnostics.Process' is not a channel script" },
        { """{"ID":4,"Type":7,"Info":"RateOpenUrlScript"}""", "row ID 4: Type: 7 is neither 0" },
        { """{"ID":4,"Info":"RateOpenUrlScript"}""", "row ID 4: Type: -1 is neither 0" },
        { """{"ID":4,"Type":0,"Info":""}""", "row ID 4: Info: empty" },
    };

    [Theory]
    [MemberData(nameof(MalformedRows))]
    public void A_malformed_row_is_reported_at_load_with_the_file_and_the_row_and_changes_nothing(string row, string problem)
    {
        Load("[" + row + "]");
        SceneObject button = RateButton();
        // Count runs the query now, so this number is a snapshot from before the row is applied.
        int components = button.GetComponents<Component>().Count();

        channels.Awake(4, button);
        host.Step();

        Assert.Equal(components, button.GetComponents<Component>().Count());
        Assert.False(button.IsDestroyed);
        Assert.Contains(Errors, e => e.StartsWith($"data/{Table}.json: {problem}", StringComparison.Ordinal));
    }

    [Fact]
    public void A_table_that_does_not_read_is_reported_with_the_file_and_the_place()
    {
        // The ID is text where a number is expected, which makes the whole table unreadable.
        Load("""[{"ID":"one","Type":0}]""");

        Assert.Contains(Errors, e => e.Contains("ChannelTestCfg", StringComparison.Ordinal) && e.Contains("$[0].ID", StringComparison.Ordinal));
        // Nothing is asserted about the result: after a failed load, applying a row simply must
        // not throw.
        channels.Awake(1, RateButton());
    }

    [Fact]
    public void A_replace_row_puts_the_template_under_the_same_parent_and_removes_the_linked_object()
    {
        data.WriteResource("Templates/Stars", """{"name": "Stars", "components": [{"type": "Image"}]}""");
        Load("""[{"ID":5,"Type":1,"Info":"Templates/Stars"}]""");
        var panel = new SceneObject("Panel");
        SceneObject button = RateButton(panel.Transform);

        channels.Awake(5, button);
        host.Step();

        Assert.True(button.IsDestroyed);
        // One child means that the copy has arrived and the old button has left the parent.
        Assert.Equal(1, panel.Transform.ChildCount);
        Assert.Equal("Stars(Clone)", panel.Transform.GetChild(0).SceneObject.Name);
    }

    [Fact]
    public void A_replace_row_whose_template_is_missing_keeps_the_object_and_says_so()
    {
        Load("""[{"ID":5,"Type":1,"Info":"Templates/Nowhere"}]""");
        SceneObject button = RateButton();

        channels.Awake(5, button);
        host.Step();

        // The template has to be found before the old object is given up, or a wrong path would
        // leave a gap on the screen.
        Assert.False(button.IsDestroyed);
        Assert.Contains(Errors, e => e.Contains("row ID 5: Info: no template at 'Templates/Nowhere'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("oppo", new[] { "OppoGameCenter.DoGetVerifiedInfo", "OppoGameCenter.JumpLeisureSubject" })]
    [InlineData("meizu", new string[0])]
    [InlineData("googleplay", new string[0])]
    public void The_oppo_scripts_call_the_game_centre_only_on_the_oppo_channel(string channel, string[] expected)
    {
        var platform = new FakePlatform(channel);
        // The platform is installed before any row is applied, since the scripts depend on the
        // current channel. Dispose uninstalls it again.
        TMPluginSDKMgr.Init(platform);
        Load("""[{"ID":2,"Type":0,"Info":"OppoDoGetVerifiedInfo"},{"ID":3,"Type":0,"Info":"OppoJumpLeisureSubject"}]""");
        SceneObject verified = RateButton();
        SceneObject leisure = RateButton();

        channels.Awake(2, verified);
        channels.Awake(3, leisure);
        host.Step();
        // Only the second button is clicked: the verified-info call comes without a click, the
        // jump needs one. Hence the order of the expected calls.
        leisure.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(expected, platform.Other.Calls);
    }

    [Fact]
    public void The_link_component_applies_its_row_to_its_target_or_else_to_its_own_object()
    {
        // The process-wide table loads once; this is the only test that fills it, always with the same row.
        data.WriteResource(Table, """[{"ID":1,"Type":0,"Info":"RateOpenUrlScript","Others":{"Key1":"https://example.org/rate"}}]""");
        // The components read the shared manager, not this class's own field, so the shared one
        // has to be filled.
        ChannelManager.SP.Init(Table);
        var own = RateButton();
        // The IDs are set after AddComponent, which works because the rows are applied once the
        // host steps.
        own.AddComponent<ChannelLink>().ID = 1;
        var other = RateButton();
        var link = new SceneObject("Link").AddComponent<ChannelLink>();
        link.ID = 1;
        // With Go set, the script lands on that object and the link's own object stays without it.
        link.Go = other;
        var unlinked = new SceneObject("Unlinked").AddComponent<ChannelLink>();
        unlinked.ID = 9;

        host.Step();

        Assert.Equal("https://example.org/rate", own.GetComponent<RateOpenUrlScript>()?.m_URL);
        Assert.Equal("https://example.org/rate", other.GetComponent<RateOpenUrlScript>()?.m_URL);
        Assert.Null(link.GetComponent<RateOpenUrlScript>());
        Assert.Null(unlinked.GetComponent<RateOpenUrlScript>());
    }

    /// <summary>
    /// xUnit calls this before it creates a test instance, so it reads the shipped data folder and
    /// not the temporary one. Sorting by ordinal keeps the order of the cases the same on every
    /// machine.
    /// </summary>
    public static TheoryData<string> ShippedTables()
    {
        var tables = new TheoryData<string>();
        foreach (string file in Directory.GetFiles(Path.Combine(ShippedData.Root, "Configs"), "Channel*.json").Order(StringComparer.Ordinal))
        {
            tables.Add(Path.GetFileNameWithoutExtension(file));
        }

        return tables;
    }

    [Theory]
    [MemberData(nameof(ShippedTables))]
    public void Every_shipped_channel_table_loads_without_a_problem(string table)
    {
        // The shipped table is copied under the test table's name, so log messages show that name;
        // the test argument tells which table failed.
        data.WriteResource(Table, File.ReadAllText(Path.Combine(ShippedData.Root, "Configs", table + ".json")));

        channels.Init(Table);

        Assert.Empty(Errors);
    }
}
