namespace Latchkey.Flow.Variables;

public sealed class IntegerVariable : Variable<int>
{
}
