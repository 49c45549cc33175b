using Latchkey.Flow;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Commands;

/// <summary>Opens the panel named exactly as its panel type.</summary>
[Serializable]
public class PushPanelByScript : Command
{
    public string PanelName = "";

    public override void OnEnter()
    {
        // Exact names only: no other case, no numbers.
        if (!Enum.IsDefined(typeof(UIPanelType), PanelName) || !Enum.TryParse<UIPanelType>(PanelName, out var panel))
        {
            throw new ArgumentException($"'{PanelName}' is no panel type");
        }
        UIManager.Instance.PushPanel(panel);
        Continue();
    }
}
