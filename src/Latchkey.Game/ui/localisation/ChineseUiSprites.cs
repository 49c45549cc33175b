namespace Latchkey.Game.Ui;

/// <summary>
/// Pictures swapped only in the two Chinese groups; elsewhere the scene's own (English) sprites stay.
/// All but <see cref="JieSuan_ChaKanTiShi"/> are in <see cref="TagTool.Res_UI3"/>.
/// </summary>
public static class ChineseUiSprites
{
    public const string JieSuan_Next = "yxcg_next_zh";
    public const string GetItem_Ok = "xszd_ok_zh";
    public const string GetItem_Title = "xszd_hddj_zh";
    public const string XinShou_HowToPlay = "xszd_yxsm_zh";
    public const string XinShou_toDrag = "xszd_drag_zh";
    public const string XinShou_HintEtc = "xszd_yxts_zh";
    public const string XinShou_MoveRoom = "xszd_xygcj_zh";
    public const string XinShou_Close = "xszd_close_zh";

    /// <summary>In <see cref="TagTool.Res_UI1"/>.</summary>
    public const string JieSuan_ChaKanTiShi = "cakantishi_zw";

    public static IReadOnlyList<string> InUI3 { get; } =
        [JieSuan_Next, GetItem_Ok, GetItem_Title, XinShou_HowToPlay, XinShou_toDrag, XinShou_HintEtc, XinShou_MoveRoom, XinShou_Close];
}
