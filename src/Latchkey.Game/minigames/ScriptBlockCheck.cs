using Latchkey.Flow;

namespace Latchkey.Game.Minigames;

/// <summary>The load-time check every mini-game makes of the room's script: it is set and holds each block the game starts.</summary>
internal static class ScriptBlockCheck
{
    /// <summary>Reports each missing piece against the game's "Flowchart" field; game names the game in the message ("a slot machine").</summary>
    public static void Check(Flowchart? flowchart, string game, Action<string, string> problem, params string[] blocks)
    {
        if (flowchart is null)
        {
            problem(".Flowchart", $"{game} needs the room's script flowchart");
            return;
        }
        foreach (string block in blocks)
        {
            if (flowchart.FindBlock(block) is null)
            {
                problem(".Flowchart", $"the flowchart has no block \"{block}\", which {game} starts");
            }
        }
    }
}
