/*
 * Carries a boolean setting as a constant, false unless given, or as a reference to a
 * BooleanVariable.
 */
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Data;

[Serializable]
public sealed class BooleanData : ValueData<bool, BooleanVariable>
{
    public BooleanData()
    {
    }

    public BooleanData(bool constant)
        : base(constant)
    {
    }

    public BooleanData(BooleanVariable variable)
        : base(variable)
    {
    }
}
