namespace Latchkey.Flow.Variables;

public sealed class BooleanVariable : Variable<bool>
{
}
