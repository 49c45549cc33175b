namespace Latchkey.Flow.Variables;

public sealed class StringVariable : Variable<string>
{
    public StringVariable()
    {
        Value = "";
    }
}
