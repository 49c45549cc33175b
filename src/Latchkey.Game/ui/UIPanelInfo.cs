namespace Latchkey.Game.Ui;

/// <summary>One row of the panel table: a panel type by name and the path of its template.</summary>
public sealed class UIPanelInfo
{
    /// <summary>Computed after reading from <see cref="panelTypeString"/>.</summary>
    public UIPanelType panelType;

    public string panelTypeString = "";

    public string path = "";
}
