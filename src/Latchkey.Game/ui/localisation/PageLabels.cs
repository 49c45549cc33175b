using Latchkey.Engine.Services;

namespace Latchkey.Game.Ui;

/// <summary>The level map's page label in the player's language.</summary>
public static class PageLabels
{
    /// <summary>The label for a page number; outside Chinese the label shown so far with its last digit replaced.</summary>
    public static string For(SystemLanguage language, string shown, string number) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => "第" + number + "页",
        SystemLanguage.ChineseTraditional => "第" + number + "頁",
        // The start text ("page1", "ページ1") ends in the page digit.
        _ => shown.Length > 0 ? shown[..^1] + number : number,
    };
}
