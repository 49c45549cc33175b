namespace Latchkey.Flow.Variables;

/// <summary>A variable holding a value of one type.</summary>
[Serializable]
public abstract class Variable<T> : Variable
{
    public T Value = default!;

    public override Type ValueType => typeof(T);
}
