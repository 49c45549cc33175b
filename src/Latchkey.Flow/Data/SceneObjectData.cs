/*
 * Carries a scene object setting as a constant or a SceneObjectVariable reference; the constant
 * may be null, so users must check Value.
 */
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Data;

[Serializable]
public sealed class SceneObjectData : ValueData<Latchkey.Engine.SceneObject?, SceneObjectVariable>
{
    public SceneObjectData()
    {
    }

    public SceneObjectData(Latchkey.Engine.SceneObject? constant)
        : base(constant)
    {
    }

    public SceneObjectData(SceneObjectVariable variable)
        : base(variable)
    {
    }
}
