/*
 * Loads the shipped Game scene in a chosen language, pushes the menu panel and drives its keys
 * page through the page's own buttons. The language is set and the localiser reset before the
 * load, because the localiser keeps the table it read at its first ask. Press steps the host after
 * each button, so the assertions read the state a frame later.
 */
using Latchkey.Engine.Services;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui;

/// <summary>The menu's keys page, in each of the five languages, opened and closed by its buttons.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class ControlsPageTests : IDisposable
{
    private readonly ShippedScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(SystemLanguage.English, "Controls", "full screen")]
    [InlineData(SystemLanguage.ChineseSimplified, "按键操作", "全屏")]
    [InlineData(SystemLanguage.ChineseTraditional, "按鍵操作", "全螢幕")]
    [InlineData(SystemLanguage.Japanese, "キー操作", "全画面")]
    [InlineData(SystemLanguage.Korean, "조작 키", "전체 화면")]
    public void The_keys_page_lists_the_keys_in_the_player_s_language_and_its_close_button_puts_it_away(SystemLanguage language, string title, string lastLine)
    {
        SystemInfo.Language = language;
        Latchkey.Game.Ui.LTLocalization.Reset();
        scene.Load("Game");
        UIManager.Instance.PushPanel(UIPanelType.CaiDan_Panel);
        scene.Host.Step();
        var menu = scene.Panel<CaiDan_Panel>(UIPanelType.CaiDan_Panel);
        Assert.Equal(title, menu.ControlsButton_Text!.Value);
        Assert.False(menu.Controls_Page!.ActiveSelf);

        Press(menu, "Controls_Bt");
        Assert.True(menu.Controls_Page.ActiveSelf);
        Assert.Equal(title, menu.ControlsTitle_Text!.Value);
        var lines = menu.Controls_Text!.Value.Split('\n');
        // The whole page is one text with a newline between rows, so adding or dropping a key row
        // changes this count.
        Assert.Equal(8, lines.Length);
        Assert.StartsWith("Esc", lines[0]);
        Assert.EndsWith(lastLine, lines[^1]);

        Press(menu, "ControlsClose_Bt");
        Assert.False(menu.Controls_Page.ActiveSelf);
    }

    private void Press(CaiDan_Panel menu, string name)
    {
        var buttons = new List<Button>();
        menu.GetComponentsInChildren(buttons, true);
        // Single throws unless exactly one button has the name, so a renamed or duplicated button
        // fails here.
        var button = buttons.Single(b => b.Name == name);
        Assert.True(button.Press());
        scene.Host.Step();
    }
}
