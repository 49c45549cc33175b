/*
 * Carries a text setting as a constant or as a reference to a StringVariable.
 */
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Data;

[Serializable]
public sealed class StringData : ValueData<string, StringVariable>
{
    public StringData()
    {
        // Replaces the null default, since summaries read Constant.Length.
        Constant = "";
    }

    public StringData(string constant)
        : base(constant)
    {
    }

    public StringData(StringVariable variable)
        : base(variable)
    {
    }
}
