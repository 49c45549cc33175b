/*
 * Holds a string that starts empty, replacing the base's null default.
 */
namespace Latchkey.Flow.Variables;

[Serializable]
public sealed class StringVariable : Variable<string>
{
    public StringVariable()
    {
        Value = "";
    }
}
