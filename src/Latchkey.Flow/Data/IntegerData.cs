/*
 * Carries an integer setting as a constant, zero unless given, or as a reference to an
 * IntegerVariable.
 */
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Data;

[Serializable]
public sealed class IntegerData : ValueData<int, IntegerVariable>
{
    public IntegerData()
    {
    }

    public IntegerData(int constant)
        : base(constant)
    {
    }

    public IntegerData(IntegerVariable variable)
        : base(variable)
    {
    }
}
