using Latchkey.Flow.Data;

namespace Latchkey.Game.Commands;

/// <summary>Texts of command settings for summaries, which tools ask for before the flowchart is bound.</summary>
internal static class CommandText
{
    /// <summary>The current text of a holder; the variable's key while it is not bound yet.</summary>
    public static string Of(StringData data) =>
        data.Variable is { } variable ? variable.Value ?? "" : data.IsReference ? data.VariableKey : data.Constant ?? "";
}
