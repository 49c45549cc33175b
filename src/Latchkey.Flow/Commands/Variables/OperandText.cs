using Latchkey.Flow.Data;
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Commands.Variables;

/// <summary>The summary text of the value holder that matches a variable's type, for commands that hold one per type.</summary>
internal static class OperandText
{
    public static string Of(Variable? variable, BooleanData boolean, IntegerData integer, FloatData number, StringData text,
        Vector2Data? vector2 = null, Vector3Data? vector3 = null) => variable switch
    {
        BooleanVariable => boolean.ToString(),
        IntegerVariable => integer.ToString(),
        FloatVariable => number.ToString(),
        StringVariable => "\"" + text + "\"",
        Vector2Variable when vector2 is not null => vector2.ToString(),
        Vector3Variable when vector3 is not null => vector3.ToString(),
        _ => "?",
    };
}
