/*
 * Checks which addresses may be handed to the system's opener and how the opener is started.
 * UrlOpener.Launcher is a process-wide hook, so each test that calls Open puts its own delegate
 * there and swaps in a throwing one in a finally block. The collection keeps tests that share the
 * hook from overlapping. StartInfoFor is tested without the hook, as it only builds the start
 * information.
 */
using System.Diagnostics;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Services;

namespace Latchkey.Engine.Tests.Services;

[Collection(UrlLauncherCollection.Name)]
public sealed class UrlOpenerTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(1)")]
    [InlineData("market://details?id=game")]
    [InlineData("ftp://example.org/x")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("details?id=game")]
    [InlineData("//example.org/x")]
    [InlineData("http://")]
    [InlineData("-h")]
    public void Anything_but_an_absolute_http_or_https_address_is_refused_and_logged(string? url)
    {
        var started = new List<ProcessStartInfo>();
        using LogCapture capture = Log.Capture();
        // Records the start request in place of running it, so the test can prove that nothing was
        // started.
        UrlOpener.Launcher = started.Add;
        try
        {
            Assert.False(UrlOpener.Open(url));
        }
        finally
        {
            UrlOpener.Launcher = RestoreDefault;
        }

        Assert.Empty(started);
        Assert.True(capture.Contains(LogLevel.Warning, $"refused to open '{url}'"));
    }

    /// <summary>
    /// The address passed on is the parsed form: scheme and host become lower case and spaces
    /// become %20. The semicolon stays, so the third row shows that shell characters remain inside
    /// the single argument.
    /// </summary>
    [Theory]
    [InlineData("https://play.example.org/store/apps/details?id=com.example.game", "https://play.example.org/store/apps/details?id=com.example.game")]
    [InlineData("HTTP://Example.org/a b", "http://example.org/a%20b")]
    [InlineData("https://example.org/x;rm -rf ~", "https://example.org/x;rm%20-rf%20~")]
    public void Http_and_https_addresses_start_the_opener_with_the_address_as_one_argument(string url, string passed)
    {
        var started = new List<ProcessStartInfo>();
        UrlOpener.Launcher = started.Add;
        try
        {
            Assert.True(UrlOpener.Open(url));
        }
        finally
        {
            UrlOpener.Launcher = RestoreDefault;
        }

        ProcessStartInfo start = Assert.Single(started);
        // On Windows the address itself is the file to start; elsewhere it is an argument of the
        // opener program.
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(passed, start.FileName);
        }
        else
        {
            Assert.False(start.UseShellExecute);
            Assert.Equal(new[] { passed }, start.ArgumentList);
            // Process start information may use ArgumentList or Arguments but not both, so the
            // unused one must stay empty.
            Assert.Empty(start.Arguments);
        }
    }

    [Theory]
    [InlineData("Linux", "xdg-open")]
    [InlineData("MacOS", "open")]
    public void Each_unix_platform_uses_its_opener(string platform, string opener)
    {
        // The platform is given explicitly, so both openers are checked whichever system runs the
        // tests.
        ProcessStartInfo start = UrlOpener.StartInfoFor(new Uri("https://example.org/"), Enum.Parse<OpenerPlatform>(platform));

        Assert.Equal(opener, start.FileName);
        Assert.Equal(new[] { "https://example.org/" }, start.ArgumentList);
    }

    [Fact]
    public void An_opener_that_cannot_start_is_an_error_not_a_crash()
    {
        using LogCapture capture = Log.Capture();
        // This is the exception Process.Start throws when a program is missing or cannot be run.
        UrlOpener.Launcher = _ => throw new System.ComponentModel.Win32Exception("no such file");
        try
        {
            Assert.False(UrlOpener.Open("https://example.org/"));
        }
        finally
        {
            UrlOpener.Launcher = RestoreDefault;
        }

        Assert.True(capture.Contains(LogLevel.Error, "cannot open https://example.org/"));
    }

    // The real launcher must never run from tests; anything after a test that forgets to set one fails loudly.
    private static void RestoreDefault(ProcessStartInfo start) => throw new InvalidOperationException("tests must not start real processes");
}
