namespace Latchkey.Game.Core;

/// <summary>What the level run and the result ask of the hint manager, which sits on "TiShi_Mall_Panel".</summary>
public interface IHintManager
{
    /// <summary>True while the result panel is up.</summary>
    bool IsJieSuan { get; set; }

    /// <summary>Resets the answer paging for a newly loaded level.</summary>
    void ResetTipUIInfo();

    void ChangeTiShi_Bt();
}
