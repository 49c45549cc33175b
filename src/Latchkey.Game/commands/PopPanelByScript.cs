/*
 * Asks the UI manager to pop all panels or just one, depending on IsPopAll, and then continues the
 * block.
 */
using Latchkey.Flow;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Commands;

/// <summary>Closes the top panel, or every panel.</summary>
[Serializable]
public class PopPanelByScript : Command
{
    public bool IsPopAll;

    public override void OnEnter()
    {
        if (IsPopAll)
        {
            UIManager.Instance.PopAllPanel();
        }
        else
        {
            UIManager.Instance.PopPanel();
        }
        Continue();
    }
}
