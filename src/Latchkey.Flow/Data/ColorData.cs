/*
 * Carries a colour setting as a constant or as a reference to a ColorVariable, resolved by
 * ValueData.
 */
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Data;

[Serializable]
public sealed class ColorData : ValueData<Latchkey.Engine.Color, ColorVariable>
{
    public ColorData()
    {
    }

    public ColorData(Latchkey.Engine.Color constant)
        : base(constant)
    {
    }

    public ColorData(ColorVariable variable)
        : base(variable)
    {
    }
}
