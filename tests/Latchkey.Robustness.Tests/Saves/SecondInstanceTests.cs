using System.Diagnostics;
using Latchkey.Engine.Storage;
using Latchkey.Game.Levels;

namespace Latchkey.Robustness.Tests.Saves;

/// <summary>
/// One save folder, one game, with the real executable: a second start on a folder in use says so and exits
/// with status 3 without touching a file; once the first is killed the next start plays.
/// </summary>
public sealed class SecondInstanceTests
{
    private static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "latchkey.dll");

    /// <summary>Level, the two hint files, cards and preferences.</summary>
    private const int SavedFiles = 5;

    [Fact]
    public void A_second_game_on_the_folder_exits_3_and_leaves_it_alone_and_a_killed_first_does_not_block_the_next()
    {
        using var folder = new ScratchFolder("second-instance");
        using Process first = Start(folder.Path, frames: 10_000_000);
        try
        {
            var waited = Stopwatch.StartNew();
            // Up once every saved file is written and the folder holds still.
            var before = Snapshot(folder.Path);
            while ((before.Count < SavedFiles || !Same(Snapshot(folder.Path), before)) && waited.Elapsed < TimeSpan.FromSeconds(60) && !first.HasExited)
            {
                Thread.Sleep(300);
                before = Snapshot(folder.Path);
            }
            Assert.False(first.HasExited, "the first game ended on its own");
            Assert.Equal(SavedFiles, before.Count);

            var (code, errors) = Run(folder.Path);

            Assert.Equal(3, code);
            Assert.Contains("already running", errors, StringComparison.Ordinal);
            Assert.Equal(before, Snapshot(folder.Path));
            Assert.False(first.HasExited, "the first game was disturbed");
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }

        Assert.True(File.Exists(folder.File(SaveFolderLock.FileName)), "the killed game's lock file is still there, as a crash leaves it");
        Assert.Equal(0, Run(folder.Path).Code);
    }

    /// <summary>Every file by name with its bytes, but temporaries (written and renamed as we look), the log (the running game may add to its own) and the lock (held, so unreadable).</summary>
    private static Dictionary<string, string> Snapshot(string folder) => Directory.GetFiles(folder)
        .Where(f => Path.GetFileName(f) is not ("latchkey.log" or SaveFolderLock.FileName) && !Path.GetFileName(f).StartsWith('.'))
        .ToDictionary(f => Path.GetFileName(f), f => Convert.ToBase64String(File.ReadAllBytes(f)));

    private static bool Same(Dictionary<string, string> a, Dictionary<string, string> b) =>
        a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out string? other) && other == kv.Value);

    private static Process Start(string folder, int frames)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in new[] { Executable, "--headless", "--no-ads", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", folder })
        {
            info.ArgumentList.Add(arg);
        }
        return Process.Start(info)!;
    }

    private static (int Code, string Errors) Run(string folder)
    {
        using Process run = Start(folder, frames: 1);
        var stdout = run.StandardOutput.ReadToEndAsync();
        string errors = run.StandardError.ReadToEnd();
        Assert.True(run.WaitForExit(60_000), "the start did not end");
        _ = stdout.Result;
        return (run.ExitCode, errors);
    }
}
