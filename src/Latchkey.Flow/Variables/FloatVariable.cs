namespace Latchkey.Flow.Variables;

public sealed class FloatVariable : Variable<float>
{
}
