/*
 * Carries a float setting as a constant, zero unless given, or as a FloatVariable reference.
 */
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Data;

[Serializable]
public sealed class FloatData : ValueData<float, FloatVariable>
{
    public FloatData()
    {
    }

    public FloatData(float constant)
        : base(constant)
    {
    }

    public FloatData(FloatVariable variable)
        : base(variable)
    {
    }
}
