/*
 * Closes ValueData over the three-component vector and Vector3Variable, so a constant or a
 * variable goes to the matching base constructor.
 */
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Data;

[Serializable]
public sealed class Vector3Data : ValueData<System.Numerics.Vector3, Vector3Variable>
{
    public Vector3Data()
    {
    }

    public Vector3Data(System.Numerics.Vector3 constant)
        : base(constant)
    {
    }

    public Vector3Data(Vector3Variable variable)
        : base(variable)
    {
    }
}
