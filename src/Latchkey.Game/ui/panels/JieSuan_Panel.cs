using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>The result panel: title and level picture, next, home, replay and view-hints buttons.</summary>
public sealed class JieSuan_Panel : CanvasGroupPanel
{
    /// <summary>Title: level cleared or game over, in the player's language.</summary>
    public Image? Result_Img1;

    /// <summary>The level's own result picture.</summary>
    public Image? Result_Img2;

    public Button? NextStage_Bt;
    public Button? ZhuYe_Bt;
    public Button? ResetLevel_Bt;

    /// <summary>"Try it easier": on the lose panel after the second loss in a row of a level with a mini-game.</summary>
    public Button? Easier_Bt;

    /// <summary>On day 30 scripts may offer only the next button.</summary>
    public void ShowLevel30Bt(string id)
    {
        if (int.Parse(id, System.Globalization.CultureInfo.InvariantCulture) != 30)
        {
            return;
        }
        SetShown(NextStage_Bt, true);
        SetShown(ResetLevel_Bt, false);
        SetShown(ZhuYe_Bt, false);
    }

    /// <summary>Back to the level map from the result.</summary>
    public void OnClickZhuYe_Bt() => IPanelHost.Current?.ReturnToLevelMap();
}
