/*
 * Closes ValueData over the two-component vector and Vector2Variable; each constructor with an
 * argument hands it straight to the base.
 */
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Data;

[Serializable]
public sealed class Vector2Data : ValueData<System.Numerics.Vector2, Vector2Variable>
{
    public Vector2Data()
    {
    }

    public Vector2Data(System.Numerics.Vector2 constant)
        : base(constant)
    {
    }

    public Vector2Data(Vector2Variable variable)
        : base(variable)
    {
    }
}
