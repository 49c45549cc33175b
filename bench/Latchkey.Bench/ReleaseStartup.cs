using System.Globalization;

namespace Latchkey.Bench;

/// <summary>
/// The player's build beside the developer's: the newest linux-x64 folder ./release.sh left in artifacts/,
/// its own executable, against the Release build tree's latchkey.dll started through dotnet, as
/// `dotnet run` starts it. The shipped game has none of the bench's options, so both run the same command
/// line, which exits once the first frame is drawn and saved; the figure is the whole process's wall time.
/// </summary>
public static class ReleaseStartup
{
    private const string Name = "Start-up of the release build: process start to its first frame drawn and saved, exit included";

    public static void Measure(List<Figure> figures, List<string> notes, string display, int repeats)
    {
        string? root = DesktopBuild.RepositoryRoot();
        string? release = root is null ? null : NewestLinuxRelease(Path.Combine(root, "artifacts"));
        string? tree = root is null ? null : Path.Combine(root, "src", "Latchkey.Desktop", "bin", "Release", "net10.0", "latchkey.dll");
        if (release is null || tree is null || !File.Exists(tree))
        {
            string why = release is null ? "no artifacts/latchkey-*-linux-x64 (run ./release.sh VERSION linux-x64)" : "no Release build of src/Latchkey.Desktop";
            figures.Add(Figure.NotMeasured(Name, "ms", 1.0, GoalKind.RatioAtMost, why));
            return;
        }

        string scratch = Directory.CreateTempSubdirectory("latchkey-bench-release-").FullName;
        try
        {
            string[] args = ["--data-dir", Path.Combine(scratch, "save"), "--screenshot", Path.Combine(scratch, "frame.png"), "--frames", "1"];
            // The first launch only creates the save folder.
            Check(ChildRun.StartExecutable(Path.Combine(release, "latchkey"), display, args), release);
            var releaseTimes = new List<double>();
            var treeTimes = new List<double>();
            for (int i = 0; i < repeats; i++)
            {
                releaseTimes.Add(Check(ChildRun.StartExecutable(Path.Combine(release, "latchkey"), display, args), release).Elapsed.TotalMilliseconds);
                treeTimes.Add(Check(ChildRun.Start(tree, display, args), tree).Elapsed.TotalMilliseconds);
            }
            figures.Insert(1, new Figure($"{Name} (median of {repeats})", Stats.Median(releaseTimes), "ms", Stats.Median(treeTimes), "the Release build tree through dotnet, the same command", 1.0, GoalKind.RatioAtMost));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }

        string folder = Path.GetFileName(release);
        string version = folder["latchkey-".Length..^"-linux-x64".Length];
        var archives = Directory.GetFiles(Path.GetDirectoryName(release)!, $"latchkey-{version}-*")
            .Where(f => f.EndsWith(".tar.gz", StringComparison.Ordinal) || f.EndsWith(".zip", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(f => string.Create(CultureInfo.InvariantCulture, $"{Path.GetFileName(f)} {new FileInfo(f).Length / 1048576.0:0.0} MB"));
        notes.Add($"Release archives ({version}): {string.Join(", ", archives)}; the linux-x64 folder unpacked: {FolderBytes(release) / 1048576.0:0.0} MB.");
    }

    private static ChildRun Check(ChildRun run, string what) =>
        run.ExitCode == 0 ? run : throw new InvalidOperationException($"{what} exited {run.ExitCode}: {string.Join(" | ", run.Lines)}");

    private static string? NewestLinuxRelease(string artifacts) =>
        !Directory.Exists(artifacts) ? null : new DirectoryInfo(artifacts).GetDirectories("latchkey-*-linux-x64")
            .Where(d => File.Exists(Path.Combine(d.FullName, "latchkey")))
            .MaxBy(d => d.LastWriteTimeUtc)?.FullName;

    private static long FolderBytes(string folder) =>
        new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(f => f.Length);
}
