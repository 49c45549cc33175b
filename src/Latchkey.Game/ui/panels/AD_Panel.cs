using Latchkey.Engine;

namespace Latchkey.Game.Ui;

/// <summary>Placeholders whose markers place the banner and the square advertisement.</summary>
public sealed class AD_Panel : CanvasGroupPanel
{
    public Transform? BanerAd_Tran;

    public Transform? RectAd_Tran;
}
