using System.Numerics;
using Latchkey.Engine.Services;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>The top bar of a level: room-move buttons, the clock or the day number, the hint and menu buttons.</summary>
public sealed partial class Top_Panel : CanvasGroupPanel
{
    public Button? RMove_Bt;
    public Button? LMove_Bt;

    /// <summary>Clock face, shown on timed levels.</summary>
    public Image? Zhong_Img;

    /// <summary>Clock hand.</summary>
    public Image? Zhen_Img;

    /// <summary>The hint button's picture.</summary>
    public Image? TiShi_Bt;

    public Text? LevelNum_Text;

    /// <summary>Shows the day number instead of the clock: "第 5 天" in Chinese, "5 DAY" otherwise.</summary>
    public void ShowLevelNum_Text(string s)
    {
        if (Zhen_Img is not null)
        {
            Zhen_Img.Transform.LocalRotation = Quaternion.Identity;
        }
        SetShown(Zhong_Img, false);
        SetShown(LevelNum_Text, true);
        if (LevelNum_Text is not null)
        {
            LevelNum_Text.Value = DayLabel(SystemInfo.Language, s);
        }
    }

    internal static string DayLabel(SystemLanguage language, string day) => IsChinese(language) ? "第 " + day + " 天" : day + " DAY";

    internal static bool IsChinese(SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;
}
