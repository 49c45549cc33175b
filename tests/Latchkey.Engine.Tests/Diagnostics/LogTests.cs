/*
 * Checks that log lines reach captures with their level, in order and from many threads, and that
 * they are written to a file that can be closed, reopened or fail to open. The log is static, so
 * other tests may write to it at the same time; the capture tests that compare several lines mark
 * theirs with a random tag and filter by it. The file tests point the log at a temporary folder
 * and close the file before that folder is disposed.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Tests.Storage;

namespace Latchkey.Engine.Tests.Diagnostics;

/// <summary>
/// The log file is one per process, so tests in this collection must not run in parallel with one
/// another.
/// </summary>
[Collection(LogFileCollection.Name)]
public sealed class LogTests
{
    [Fact]
    public void Capture_sees_lines_with_their_level_in_order_and_stops_when_disposed()
    {
        string tag = Guid.NewGuid().ToString("N");
        using (LogCapture capture = Log.Capture())
        {
            Log.Info($"{tag} one");
            Log.Warning($"{tag} two");
            Log.Error($"{tag} three");

            var mine = capture.Entries.Where(e => e.Text.StartsWith(tag, StringComparison.Ordinal)).ToList();
            Assert.Equal(
                new[] { new LogEntry(LogLevel.Info, $"{tag} one"), new LogEntry(LogLevel.Warning, $"{tag} two"), new LogEntry(LogLevel.Error, $"{tag} three") },
                mine);
            Assert.True(capture.Contains(LogLevel.Warning, $"{tag} two"));
            Assert.False(capture.Contains(LogLevel.Error, $"{tag} two"));

            // The using block disposes the capture a second time at its end, so Dispose has to
            // accept repeated calls. The entries must stay readable afterwards.
            capture.Dispose();
            Log.Info($"{tag} after");
            Assert.DoesNotContain(capture.Entries, e => e.Text == $"{tag} after");
        }
    }

    [Fact]
    public void Lines_from_many_threads_are_all_captured()
    {
        string tag = Guid.NewGuid().ToString("N");
        using LogCapture capture = Log.Capture();
        // Threads finish in no fixed order, so the numbers are sorted before the comparison.
        // Matching 0 to 399 exactly rules out both lost and doubled lines.
        Parallel.For(0, 400, i => Log.Info($"{tag} {i}"));

        var numbers = capture.Entries.Where(e => e.Text.StartsWith(tag, StringComparison.Ordinal))
            .Select(e => int.Parse(e.Text[(tag.Length + 1)..], System.Globalization.CultureInfo.InvariantCulture))
            .OrderBy(n => n);
        Assert.Equal(Enumerable.Range(0, 400), numbers);
    }

    [Fact]
    public void The_file_in_the_data_directory_is_appended_to_across_runs()
    {
        using var folder = new TempFolder();
        try
        {
            Log.UseDirectory(folder.Path);
            Log.Info("first run");
            Log.CloseFile();
            // Opening the same directory again stands for a second run. Had this truncated the
            // file, the first line would be missing below.
            Log.UseDirectory(folder.Path);
            Log.Error("second run");
            Log.CloseFile();

            string[] lines = File.ReadAllLines(folder.File(Log.FileName));
            Assert.Contains("[Info] first run", lines);
            Assert.Contains("[Error] second run", lines);
            Assert.True(Array.IndexOf(lines, "[Info] first run") < Array.IndexOf(lines, "[Error] second run"));
        }
        finally
        {
            // Runs before the folder's own disposal, also when an assertion fails, so the log no
            // longer holds the file when the folder goes.
            Log.CloseFile();
        }
    }

    [Fact]
    public void An_unwritable_log_file_does_not_throw_and_lines_still_reach_captures()
    {
        using var folder = new TempFolder();
        // A directory where the log file should be: opening it for append fails.
        Directory.CreateDirectory(folder.File(Log.FileName));
        try
        {
            Log.UseDirectory(folder.Path);
            using LogCapture capture = Log.Capture();
            Log.Warning("still heard");
            // A second line shows that the failure to open the file does not stop later lines
            // either.
            Log.Warning("and again");
            Assert.True(capture.Contains(LogLevel.Warning, "and again"));
        }
        finally
        {
            Log.CloseFile();
        }
    }
}
