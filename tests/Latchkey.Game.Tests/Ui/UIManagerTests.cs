/*
 * Checks how UIManager keeps its stack of open panels and in which order it calls them.
 * RecordingPanel objects placed in the scene write each callback into a shared journal, so a test
 * pushes and pops panels and then compares the journal with the exact sequence expected. The panel
 * table is a JSON resource in a temporary data folder, and the constructor writes it before a test
 * first touches UIManager. The remaining tests cover panel lookup, bad tables and the dictionary
 * helper.
 */
using Latchkey.Engine.Headless;
using Latchkey.Engine.Serialization;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui;

[Collection(GameSceneCollection.Name)]
public sealed class UIManagerTests : IDisposable
{
    private readonly TempGameData _data = new();
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();

    public UIManagerTests()
    {
        _data.WritePanelTable();
    }

    /// <summary>
    /// The host is shut down before the temporary data it was running on is removed.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// The journal is one list shared by both panels, so it proves the order between them as well
    /// as within each.
    /// </summary>
    [Fact]
    public void Push_pauses_the_old_top_before_the_new_enters_and_pop_exits_before_the_old_resumes()
    {
        RecordingPanel.Make(UIPanelType.Home_Panel, _journal);
        RecordingPanel.Make(UIPanelType.Level_Panel, _journal);
        var ui = UIManager.Instance;

        ui.PushPanel(UIPanelType.Home_Panel);
        ui.PushPanel(UIPanelType.Level_Panel);
        ui.PopPanel();

        Assert.Equal(new[] { "Home_Panel.OnEnter", "Home_Panel.OnPause", "Level_Panel.OnEnter", "Level_Panel.OnExit", "Home_Panel.OnResume" }, _journal);
        Assert.Equal("Home_Panel", Assert.Single(ui.OpenPanels).Name);
    }

    /// <summary>
    /// The panel exists in the scene but was never pushed, so an empty journal shows that popping
    /// does not reach for it.
    /// </summary>
    [Fact]
    public void Popping_an_empty_stack_calls_nothing()
    {
        RecordingPanel.Make(UIPanelType.Home_Panel, _journal);
        UIManager.Instance.PopPanel();
        UIManager.Instance.PopAllPanel();
        Assert.Empty(_journal);
        Assert.Empty(UIManager.Instance.OpenPanels);
    }

    [Fact]
    public void Pop_all_exits_the_top_then_resumes_and_exits_each_lower_panel_from_the_upper_down()
    {
        var types = new[] { UIPanelType.Home_Panel, UIPanelType.Level_Panel, UIPanelType.Top_Panel, UIPanelType.AD_Panel, UIPanelType.CaiDan_Panel };
        foreach (var t in types)
        {
            RecordingPanel.Make(t, _journal);
            UIManager.Instance.PushPanel(t);
        }
        // Drops the entries made while pushing, leaving just those of PopAllPanel: one exit for
        // the top, then a resume and an exit for each of the four below, nine in all.
        _journal.Clear();

        UIManager.Instance.PopAllPanel();

        Assert.Equal(new[]
        {
            "CaiDan_Panel.OnExit",
            "AD_Panel.OnResume", "AD_Panel.OnExit",
            "Top_Panel.OnResume", "Top_Panel.OnExit",
            "Level_Panel.OnResume", "Level_Panel.OnExit",
            "Home_Panel.OnResume", "Home_Panel.OnExit",
        }, _journal);
        Assert.Empty(UIManager.Instance.OpenPanels);
    }

    [Fact]
    public void A_panel_is_looked_up_once_and_stays_known_after_it_is_popped_or_renamed()
    {
        var map = RecordingPanel.Make(UIPanelType.Level_Panel, _journal);
        UIManager.Instance.PushPanel(UIPanelType.Level_Panel);
        UIManager.Instance.PopPanel();
        // A fresh search of the scene for "Level_Panel" would now fail, so getting the same object
        // back proves that the manager remembered it from the first push.
        map.SceneObject.Name = "Renamed";

        Assert.Same(map, UIManager.Instance.FindPanel(UIPanelType.Level_Panel));
        UIManager.Instance.PushPanel(UIPanelType.Level_Panel);
        Assert.Same(map, UIManager.Instance.OpenPanels[0]);
    }

    /// <summary>
    /// FindPanel answers from the panels already looked up by a push, and an unknown type raises an
    /// exception where a caller might expect null.
    /// </summary>
    [Fact]
    public void Finding_a_panel_never_opened_is_an_error()
    {
        Assert.Throws<KeyNotFoundException>(() => UIManager.Instance.FindPanel(UIPanelType.GetItem_Panel));
    }

    [Fact]
    public void Pushing_a_panel_missing_from_the_scene_fails_after_pausing_the_old_top_and_pushes_nothing()
    {
        RecordingPanel.Make(UIPanelType.Home_Panel, _journal);
        var hidden = RecordingPanel.Make(UIPanelType.Top_Panel, _journal);
        // An inactive object is not found by the lookup, so this panel counts as missing although
        // it exists.
        hidden.SceneObject.SetActive(false);
        UIManager.Instance.PushPanel(UIPanelType.Home_Panel);

        Assert.Throws<InvalidOperationException>(() => UIManager.Instance.PushPanel(UIPanelType.Top_Panel));

        // The pause comes before the lookup and is not undone when that throws: Home_Panel stays
        // on the stack, paused, with no OnResume.
        Assert.Equal(new[] { "Home_Panel.OnEnter", "Home_Panel.OnPause" }, _journal);
        Assert.Single(UIManager.Instance.OpenPanels);
    }

    /// <summary>
    /// The rows cover an unknown name, a number in place of a name, a repeated type and a null row.
    /// The number matters because .NET enum parsing accepts "3" on its own. Row indexes count from
    /// 0, and a repeat is reported at the second row, infoList[1].
    /// </summary>
    [Theory]
    [InlineData("{\"infoList\":[{\"panelTypeString\":\"Shop_Panel\",\"path\":\"x\"}]}", "$.infoList[0].panelTypeString", "'Shop_Panel' is not a panel type")]
    [InlineData("{\"infoList\":[{\"panelTypeString\":\"3\",\"path\":\"x\"}]}", "$.infoList[0].panelTypeString", "'3' is not a panel type")]
    [InlineData("{\"infoList\":[{\"panelTypeString\":\"Top_Panel\",\"path\":\"a\"},{\"panelTypeString\":\"Top_Panel\",\"path\":\"b\"}]}", "$.infoList[1].panelTypeString", "listed twice")]
    [InlineData("{\"infoList\":[null]}", "$.infoList[0]", "found null")]
    public void A_bad_panel_table_is_logged_naming_the_row_and_the_panels_still_open(string table, string path, string detail)
    {
        // Replaces the table from the constructor, and must come before the manager is first used
        // below. The log capture starts before that too, as the error is written while the push
        // runs.
        _data.WriteResource("Jsons/UIPanelType", table);
        RecordingPanel.Make(UIPanelType.Home_Panel, _journal);
        using var log = Latchkey.Engine.Diagnostics.Log.Capture();

        UIManager.Instance.PushPanel(UIPanelType.Home_Panel);

        var error = Assert.Single(log.OfLevel(Latchkey.Engine.Diagnostics.LogLevel.Error)).Text;
        Assert.Contains("Jsons/UIPanelType.json: " + path, error);
        Assert.Contains(detail, error);
        // The push still works after the table was rejected, because the panel is found in the
        // scene.
        Assert.Single(UIManager.Instance.OpenPanels);
    }

    [Fact]
    public void TryGet_of_a_missing_key_gives_the_default()
    {
        var dict = new Dictionary<UIPanelType, string> { [UIPanelType.Top_Panel] = "t" };
        // A missing key gives null for a string value, where the dictionary's indexer would throw.
        Assert.Null(dict.TryGet(UIPanelType.Home_Panel));
        Assert.Equal("t", dict.TryGet(UIPanelType.Top_Panel));
    }
}
