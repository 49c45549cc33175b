namespace Latchkey.Desktop.App;

/// <summary>One command-line option: its name, the name of its value (null for a flag), and what it sets.</summary>
public sealed record CommandOption(string Name, string? ValueName, Action<LaunchOptions, string> Apply)
{
    public bool TakesValue => ValueName is not null;

    /// <summary>How the usage line shows it: "--frames N", "--headless".</summary>
    public string Usage => TakesValue ? $"{Name} {ValueName}" : Name;
}
