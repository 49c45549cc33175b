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

        ScriptBlockCheck.Check(Flowchart, "a slot machine", Problem, SuccessBlock, LoseBlock);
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
        // The machine itself may start switched off (under a cover) and be switched on by the script.
        int symbols = CountSymbols(Transform);
        if (symbols < SymbolCount)
        {
            problems.Add(new DataException(sourceName, jsonPath,
                $"a slot machine needs {SymbolCount} switched-on symbols (TuXing) below it, found {symbols}"));
        }
    }

    /// <summary>Symbols the machine will gather when it wakes: on it, or below it on objects switched on all the way down.</summary>
    private static int CountSymbols(Transform at)
    {
        var results = new List<TuXing>();
        at.SceneObject.GetComponents(results);
        int count = results.Count;
        for (int i = 0; i < at.ChildCount; i++)
        {
            var child = at.GetChild(i);
            if (child.SceneObject.ActiveSelf)
            {
                count += CountSymbols(child);
            }
        }
        return count;
    }
}
