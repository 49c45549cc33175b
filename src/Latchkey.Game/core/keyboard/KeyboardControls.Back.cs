using Latchkey.Game.Ui;

namespace Latchkey.Game.Core;

public sealed partial class KeyboardControls
{
    /// <summary>The button that closes each panel, as a player would close it; the result panel's way out is home.</summary>
    private static string? BackButtonOf(string panelName) => panelName switch
    {
        nameof(UIPanelType.CaiDan_Panel) => "CaiDanClose_Bt",
        nameof(UIPanelType.TiShi_Mall_Panel) => "TiShiClose_Bt",
        nameof(UIPanelType.Achievement_Panel) => "Return_Bt",
        nameof(UIPanelType.XinShouJiaoCheng_Panel) => "Close_Bt",
        nameof(UIPanelType.GetItem_Panel) => "OK_Bt",
        nameof(UIPanelType.JieSuan_Panel) => "ZhuYe_Bt",
        nameof(UIPanelType.Level_Panel) => "Home_Bt",
        _ => null,
    };
}
