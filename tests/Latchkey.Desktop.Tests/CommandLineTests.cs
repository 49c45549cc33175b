/*
 * Feeds argument lists to the command line parser and checks either the options that come out or
 * the exact reason for refusal. Most tests stay at the parser and start no game. The last one goes
 * through the launcher to see what a refused line prints and which exit code it gives, and for
 * that it swaps the process-wide error writer.
 */
using Latchkey.Desktop.App;

namespace Latchkey.Desktop.Tests;

/// <summary>The command line: what each option sets, and every way a line is refused.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class CommandLineTests
{
    /// <summary>
    /// Uses the same set of extensions as the launcher test below, so options added by extensions
    /// are known here too.
    /// </summary>
    private static LaunchOptions Parse(params string[] args) => CommandLine.Parse(args, LaunchExtensions.All);

    [Fact]
    public void No_options_opens_the_window_at_450_by_800_with_ads()
    {
        var o = Parse();

        Assert.Equal((450, 800, false, false, false, false), (o.WindowWidth, o.WindowHeight, o.Fullscreen, o.NoAds, o.Headless, o.AlwaysRedraw));
        // Null means the option was not given, which keeps a missing frame count distinct from a
        // number.
        Assert.Null(o.Frames);
        Assert.Null(o.TestLevel);
    }

    [Fact]
    public void Every_option_lands_in_its_place()
    {
        // The screenshot is given together with a frame count because the parser refuses it alone.
        // The panel list is one argument, split at its comma.
        var o = Parse("--data-dir", "/tmp/saves", "--lang", "Japanese", "--window", "720x1280", "--fullscreen", "--no-ads",
            "--always-redraw", "--ads-framework", "--test-level", "Day03", "--screenshot", "shot.png", "--frames", "90", "--open-panel", "Level_Panel,level:2");

        Assert.Equal("/tmp/saves", o.DataDir);
        Assert.Equal("Japanese", o.Language);
        Assert.Equal((720, 1280), (o.WindowWidth, o.WindowHeight));
        Assert.True(o.Fullscreen && o.NoAds && o.AdsFramework && o.AlwaysRedraw);
        Assert.Equal("Day03", o.TestLevel);
        Assert.Equal(("shot.png", 90), (o.Screenshot, o.Frames));
        Assert.Equal(new[] { "Level_Panel", "level:2" }, o.OpenPanels);
    }

    [Theory]
    [InlineData("zh_TW.UTF-8")]
    [InlineData("korean")]
    [InlineData("en")]
    public void A_language_is_a_name_in_any_case_or_a_locale(string lang)
    {
        // The text is kept as typed. Parsing checks that it names a language but does not turn it
        // into a standard name.
        Assert.Equal(lang, Parse("--lang", lang).Language);
    }

    /// <summary>
    /// The expected reason comes first and the remaining strings form the command line. A word
    /// starting with "--" is not taken as a value, so "--data-dir --no-ads" lacks one, while "-5"
    /// is taken and then fails the range check. Cases on other rules supply "--headless" with a
    /// valid frame count, so that the missing count is not the reason reported.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--windowed'", "--windowed")]
    [InlineData("unknown option 'play'", "play")]
    [InlineData("--frames needs a value (N)", "--headless", "--frames")]
    [InlineData("--data-dir needs a value (DIR)", "--data-dir", "--no-ads")]
    [InlineData("--frames must be a whole number of at least 1, not '0'", "--headless", "--frames", "0")]
    [InlineData("--frames must be a whole number of at least 1, not '-5'", "--headless", "--frames", "-5")]
    [InlineData("--frames must be a whole number of at least 1, not '1e3'", "--headless", "--frames", "1e3")]
    [InlineData("--window must be WIDTHxHEIGHT, each 100 to 8192 pixels, not '450'", "--window", "450")]
    [InlineData("--window must be WIDTHxHEIGHT, each 100 to 8192 pixels, not '450x80'", "--window", "450x80")]
    [InlineData("--window must be WIDTHxHEIGHT, each 100 to 8192 pixels, not '450X800'", "--window", "450X800")]
    [InlineData("--lang: 'Klingon' names no language", "--lang", "Klingon")]
    [InlineData("--no-ads is given twice", "--no-ads", "--no-ads")]
    [InlineData("--screenshot needs --frames N: the frame to save", "--screenshot", "a.png")]
    [InlineData("--headless needs --frames N: how many frames to run", "--headless")]
    [InlineData("--headless draws nothing, so it cannot take a --screenshot", "--headless", "--frames", "3", "--screenshot", "a.png")]
    [InlineData("--headless has no window to make --fullscreen", "--headless", "--frames", "3", "--fullscreen")]
    [InlineData("--open-panel: 'Map' is neither a panel type, level:N, agreement, privacy nor tab", "--open-panel", "Map")]
    [InlineData("--open-panel: 'level:0' is neither a panel type, level:N, agreement, privacy nor tab", "--open-panel", "level:0")]
    public void Bad_lines_are_refused_with_a_reason(string reason, params string[] args)
    {
        var e = Assert.Throws<UsageException>(() => Parse(args));
        // The whole message must match, so rewording a refusal means changing its case here.
        Assert.Equal(reason, e.Message);
    }

    [Fact]
    public void A_refused_line_prints_one_line_with_the_usage_and_exits_2()
    {
        var error = new StringWriter();
        var previous = Console.Error;
        // The error writer belongs to the whole process, so the old one is put back even when the
        // run throws.
        Console.SetError(error);
        try
        {
            Assert.Equal(2, GameLauncher.Run(["--bogus"], LaunchExtensions.All));
        }
        finally
        {
            Console.SetError(previous);
        }

        // Trimming removes the final line end, so a line break still found in the text means a
        // second line was printed.
        string text = error.ToString().TrimEnd();
        Assert.DoesNotContain('\n', text);
        Assert.StartsWith("latchkey: unknown option '--bogus'; usage: latchkey [--data-dir DIR] [--lang NAME] [--window WxH]", text);
        Assert.Contains("[--headless] [--open-panel NAMES]", text);
    }
}
