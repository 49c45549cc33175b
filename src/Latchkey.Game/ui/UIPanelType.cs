namespace Latchkey.Game.Ui;

/// <summary>The game's panels. The values are fixed: level scripts and the panel table name them.</summary>
public enum UIPanelType
{
    Level_Panel = 0,
    ItemInventoryTab_Panel = 1,
    CaiDan_Panel = 2,
    TiShi_Mall_Panel = 3,
    AD_Panel = 4,
    Top_Panel = 5,
    Home_Panel = 6,
    JieSuan_Panel = 7,
    GetItem_Panel = 8,
    XinShouJiaoCheng_Panel = 9,
    Achievement_Panel = 10,
}
