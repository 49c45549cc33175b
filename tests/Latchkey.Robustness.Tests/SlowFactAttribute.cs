namespace Latchkey.Robustness.Tests;

/// <summary>
/// A test that takes a minute or more. CI always runs it; set LATCHKEY_SLOW_TESTS=0 to skip it locally.
/// </summary>
public sealed class SlowFactAttribute : FactAttribute
{
    public const string Variable = "LATCHKEY_SLOW_TESTS";

    public SlowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) == "0")
        {
            Skip = $"slow test skipped ({Variable}=0)";
        }
    }
}
