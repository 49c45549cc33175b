/*
 * Parses a flat list of switches into a dictionary, given the allowed names by the caller, and
 * offers typed lookups that throw ArgumentException with a printable message on bad input.
 */
namespace Latchkey.Desktop.Demo;

/// <summary>The few "--name value" switches the demo tools take; unknown ones are an error.</summary>
internal sealed class DemoArguments
{
    private readonly Dictionary<string, string?> _values = new(StringComparer.Ordinal);

    private DemoArguments() { }

    public static DemoArguments Parse(ReadOnlySpan<string> args, IReadOnlySet<string> valued, IReadOnlySet<string> flags)
    {
        var parsed = new DemoArguments();
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (flags.Contains(name)) parsed._values[name] = null;
            else if (valued.Contains(name))
            {
                // "--frames --fullscreen" is refused instead of taking the second switch as a
                // value, while "-5" passes here and is left to Int.
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new ArgumentException($"{name} needs a value");
                // Steps over the value so it is not read as a switch; a repeated switch keeps its
                // last value.
                parsed._values[name] = args[++i];
            }
            else throw new ArgumentException($"unknown option '{name}'");
        }
        return parsed;
    }

    public bool Has(string name) => _values.ContainsKey(name);

    /// <summary>
    /// Null for an absent switch and also for a flag, so flags must be tested with Has.
    /// </summary>
    public string? Text(string name) => _values.TryGetValue(name, out string? value) ? value : null;

    public int Int(string name, int fallback, int min)
    {
        string? text = Text(name);
        if (text is null) return fallback;
        // With a minimum of 1, "0", "abc" and the overflowing "3000000000" all throw.
        if (!int.TryParse(text, out int value) || value < min)
            throw new ArgumentException($"{name} must be a whole number of at least {min}, not '{text}'");
        return value;
    }
}
