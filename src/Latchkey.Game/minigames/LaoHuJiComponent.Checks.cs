using Latchkey.Engine;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Templates;

namespace Latchkey.Game.Minigames;

public sealed partial class LaoHuJiComponent : IDataChecked
{
    /// <summary>A room's machine is checked as it loads, so a missing block or picture names its file, not a later spin.</summary>
    void IDataChecked.CheckLoaded(string sourceName, string jsonPath, List<DataException> problems)
    {
        void Problem(string field, string detail) => problems.Add(new DataException(sourceName, jsonPath + field, detail));

        if (Flowchart is null)
        {
            Problem(".Flowchart", "a slot machine needs the room's script flowchart");
        }
        else
        {
            foreach (string block in new[] { SuccessBlock, LoseBlock })
            {
                if (Flowchart.FindBlock(block) is null)
                {
                    Problem(".Flowchart", $"the flowchart has no block \"{block}\", which the slot machine starts");
                }
            }
        }
        if (TxSprite.Length != 3 || Array.IndexOf(TxSprite, null) >= 0)
        {
            Problem(".TxSprite", $"a slot machine needs three pictures (One, Two, Three), not {TxSprite.Length}");
        }
        if (!(Speed > 0f) || float.IsInfinity(Speed))
        {
            Problem(".Speed", $"the spin speed must be a positive number, not {Speed}");
        }
        if (!(WaitTime >= 0f) || float.IsInfinity(WaitTime))
        {
            Problem(".WaitTime", $"the spin time must be zero or more seconds, not {WaitTime}");
        }
        int symbols = CountSwitchedOnSymbols(Transform);
        if (symbols < SymbolCount)
        {
            problems.Add(new DataException(sourceName, jsonPath,
                $"a slot machine needs {SymbolCount} switched-on symbols (TuXing) below it, found {symbols}"));
        }
    }

    /// <summary>Symbols the machine will gather when it wakes: those on objects switched on all the way down from it.</summary>
    private static int CountSwitchedOnSymbols(Transform at)
    {
        if (!at.SceneObject.ActiveSelf)
        {
            return 0;
        }
        int count = at.SceneObject.GetComponent<TuXing>() is null ? 0 : 1;
        for (int i = 0; i < at.ChildCount; i++)
        {
            count += CountSwitchedOnSymbols(at.GetChild(i));
        }
        return count;
    }
}
