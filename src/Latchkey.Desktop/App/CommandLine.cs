/*
 * Turns the argument list into a LaunchOptions, or throws a UsageException that GameLauncher
 * prints with the usage line. Parse looks each name up in a table built from Core and the
 * extensions' options, then lets the matching CommandOption write its value. Value checks run
 * inside those setters, while Check judges combinations once everything has been read.
 */
using System.Globalization;
using Latchkey.Engine.Services;

namespace Latchkey.Desktop.App;

/// <summary>
/// Parses "latchkey [--data-dir DIR] [--lang NAME] [--window WxH] [--fullscreen] [--no-ads] [--always-redraw] [--ads-framework] [--test-level NAME]
/// [--screenshot FILE --frames N] [--headless --frames N]" plus the options of the extensions. Anything
/// unknown, repeated, missing its value or out of range is a <see cref="UsageException"/>.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// The setters write only to the LaunchOptions passed in, so this shared list holds no state
    /// between parses. Usage prints the options in this order, ahead of those from extensions.
    /// </summary>
    public static readonly IReadOnlyList<CommandOption> Core =
    [
        new("--data-dir", "DIR", (o, v) => o.DataDir = v),
        new("--lang", "NAME", (o, v) => o.Language = ParseLanguage(v)),
        new("--window", "WxH", SetWindow),
        new("--fullscreen", null, (o, _) => o.Fullscreen = true),
        new("--no-ads", null, (o, _) => o.NoAds = true),
        new("--always-redraw", null, (o, _) => o.AlwaysRedraw = true),
        new("--ads-framework", null, (o, _) => o.AdsFramework = true),
        new("--test-level", "NAME", (o, v) => o.TestLevel = v),
        new("--screenshot", "FILE", (o, v) => o.Screenshot = v),
        new("--frames", "N", (o, v) => o.Frames = ParseCount("--frames", v)),
        new("--headless", null, (o, _) => o.Headless = true),
    ];

    public static string Usage(IEnumerable<ILaunchExtension> extensions) =>
        "usage: latchkey " + string.Join(" ", Core.Concat(extensions.SelectMany(e => e.Options)).Select(o => "[" + o.Usage + "]"));

    public static LaunchOptions Parse(IReadOnlyList<string> args, IEnumerable<ILaunchExtension> extensions)
    {
        var known = new Dictionary<string, CommandOption>(StringComparer.Ordinal);
        foreach (var option in Core)
        {
            known[option.Name] = option;
        }
        foreach (var option in extensions.SelectMany(e => e.Options))
        {
            // Indexer assignment lets a later option replace an earlier one of the same name, so
            // an extension can take over a core option.
            known[option.Name] = option;
        }

        var options = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (!known.TryGetValue(name, out var option))
            {
                throw new UsageException($"unknown option '{name}'");
            }
            // Names are compared by ordinal and case-sensitively, and a repeat is refused even
            // when its value is the same.
            if (!seen.Add(name))
            {
                throw new UsageException($"{name} is given twice");
            }
            string value = "";
            if (option.TakesValue)
            {
                // A following "--" word counts as the next option, so "--frames --headless"
                // reports a missing value instead of taking "--headless" as the number. A value
                // therefore cannot begin with two dashes, though one dash is accepted.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new UsageException($"{name} needs a value ({option.ValueName})");
                }
                // Advancing the index here keeps the loop from reading the value as an option
                // name.
                value = args[++i];
                if (value.Length == 0)
                {
                    throw new UsageException($"{name} needs a value ({option.ValueName})");
                }
            }
            option.Apply(options, value);
        }
        // Runs after the loop so that the order of options does not matter: "--headless --frames
        // 5" and "--frames 5 --headless" both pass.
        Check(options);
        return options;
    }

    private static void Check(LaunchOptions options)
    {
        if (options.Screenshot is not null && options.Frames is null)
        {
            throw new UsageException("--screenshot needs --frames N: the frame to save");
        }
        if (options.Headless && options.Frames is null)
        {
            throw new UsageException("--headless needs --frames N: how many frames to run");
        }
        if (options.Headless && options.Screenshot is not null)
        {
            throw new UsageException("--headless draws nothing, so it cannot take a --screenshot");
        }
        if (options.Headless && options.Fullscreen)
        {
            throw new UsageException("--headless has no window to make --fullscreen");
        }
    }

    /// <summary>
    /// Only validates the name and returns the text unchanged; GameSession.Prepare hands it to the
    /// detector later.
    /// </summary>
    private static string ParseLanguage(string value) =>
        SystemLanguageDetector.TryParseOption(value, out _) ? value : throw new UsageException($"--lang: '{value}' names no language");

    /// <summary>
    /// NumberStyles.None admits digits alone, so "+5", "-1", " 5" and "1,000" are refused, as are
    /// an empty string and a number too large for an int.
    /// </summary>
    private static int ParseCount(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1
            ? n
            : throw new UsageException($"{name} must be a whole number of at least 1, not '{value}'");

    /// <summary>
    /// Splits on a lower-case x: "800x600" gives two parts and passes, while "800X600" gives one
    /// and "1x2x3" three, so both fail. Width and height are stored only after both pass, and
    /// WindowGiven then marks the size as chosen by the user instead of the default.
    /// </summary>
    private static void SetWindow(LaunchOptions options, string value)
    {
        var parts = value.Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < 100 || h < 100 || w > 8192 || h > 8192)
        {
            throw new UsageException($"--window must be WIDTHxHEIGHT, each 100 to 8192 pixels, not '{value}'");
        }
        options.WindowWidth = w;
        options.WindowHeight = h;
        options.WindowGiven = true;
    }
}
