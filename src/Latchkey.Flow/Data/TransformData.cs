/*
 * Carries a transform setting as a constant or a TransformVariable reference; the constant is null
 * unless one is given.
 */
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Data;

[Serializable]
public sealed class TransformData : ValueData<Latchkey.Engine.Transform?, TransformVariable>
{
    public TransformData()
    {
    }

    public TransformData(Latchkey.Engine.Transform? constant)
        : base(constant)
    {
    }

    public TransformData(TransformVariable variable)
        : base(variable)
    {
    }
}
