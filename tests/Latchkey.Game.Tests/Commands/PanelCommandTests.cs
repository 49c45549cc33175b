/*
 * Checks the script commands that push and pop panels, by looking at the panel stack and at a
 * journal of panel callbacks. The constructor writes a panel table, makes three recording panels
 * that share one journal, opens the home panel and clears the journal, so each test starts with
 * one open panel and an empty record. UIManager.Instance is the shared stack that both the
 * commands and the checks use.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Game.Commands;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Tests.Ui;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Commands;

/// <summary>Level scripts opening and closing panels on the panel stack.</summary>
public class PanelCommandTests : CommandTest
{
    private readonly TempGameData _data = new();
    private readonly List<string> _journal = new();

    public PanelCommandTests()
    {
        // The table and the recording panels are set up before the first push, which needs them to
        // open a panel.
        _data.WritePanelTable();
        foreach (var type in new[] { UIPanelType.Home_Panel, UIPanelType.Level_Panel, UIPanelType.Top_Panel })
        {
            RecordingPanel.Make(type, _journal);
        }
        UIManager.Instance.PushPanel(UIPanelType.Home_Panel);
        // Drops the callbacks of the opening push, so the journal holds what the tested command
        // causes.
        _journal.Clear();
    }

    public override void Dispose()
    {
        _data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Pushing_by_name_pauses_the_open_panel_opens_the_named_one_and_goes_on()
    {
        var next = new Mark();

        NewBlock("Open", new PushPanelByScript { PanelName = "Top_Panel" }, next).Execute();

        // The order matters: the open panel is paused before the new one is entered.
        Assert.Equal(new[] { "Home_Panel.OnPause", "Top_Panel.OnEnter" }, _journal);
        Assert.Equal(new[] { "Home_Panel", "Top_Panel" }, OpenPanelNames());
        Assert.True(next.Reached);
    }

    /// <summary>
    /// The name must match a panel type exactly. Several rows are texts that the .NET enum parser
    /// would accept by itself: it trims spaces, takes numbers and combines names separated by
    /// commas. Wrong case and an unknown name are refused as well.
    /// </summary>
    [Theory]
    [InlineData("top_panel")]
    [InlineData("Top_Panel ")]
    [InlineData("5")]
    [InlineData("")]
    [InlineData("Top_Panel,Home_Panel")]
    [InlineData("Shop_Panel")]
    public void A_name_that_is_no_panel_type_ends_the_block_with_an_error_and_opens_nothing(string name)
    {
        var next = new Mark();
        using var log = Log.Capture();

        var block = NewBlock("Open", new PushPanelByScript { PanelName = name }, next);
        block.Execute();

        Assert.True(log.Contains(LogLevel.Error, $"'{name}' is no panel type"));
        Assert.False(next.Reached);
        Assert.False(block.IsRunning);
        Assert.Empty(_journal);
        Assert.Equal(new[] { "Home_Panel" }, OpenPanelNames());
    }

    /// <summary>
    /// With home, level and top open, a single pop removes just the top one, while popping all
    /// leaves the stack empty, home included.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "Home_Panel", "Level_Panel" })]
    [InlineData(true, new string[0])]
    public void Popping_closes_the_top_panel_or_every_panel_and_goes_on(bool popAll, string[] left)
    {
        UIManager.Instance.PushPanel(UIPanelType.Level_Panel);
        UIManager.Instance.PushPanel(UIPanelType.Top_Panel);
        var next = new Mark();

        NewBlock("Close", new PopPanelByScript { IsPopAll = popAll }, next).Execute();

        Assert.Equal(left, OpenPanelNames());
        Assert.True(next.Reached);
    }

    /// <summary>
    /// On an empty stack both kinds of pop call no panel and still let the block continue.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Popping_with_no_panel_open_still_goes_on(bool popAll)
    {
        UIManager.Instance.PopAllPanel();
        _journal.Clear();
        var next = new Mark();

        NewBlock("Close", new PopPanelByScript { IsPopAll = popAll }, next).Execute();

        Assert.Empty(_journal);
        Assert.True(next.Reached);
    }

    /// <summary>
    /// Names from the bottom of the stack to the top, so the expected arrays check order as well as
    /// content.
    /// </summary>
    private static string[] OpenPanelNames() => UIManager.Instance.OpenPanels.Select(p => p.Name).ToArray();
}
