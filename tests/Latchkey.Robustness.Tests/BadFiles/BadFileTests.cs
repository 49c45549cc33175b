using System.Text;
using System.Text.Json.Nodes;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Storage;
using Xunit.Abstractions;

namespace Latchkey.Robustness.Tests.BadFiles;

/// <summary>
/// Every shipped table and every saved file, damaged a hundred ways from a fixed seed and read through the
/// game's loaders: no fault escapes, every complaint names the damaged file, a file that cannot be valid is
/// always complained about, a bad save is kept aside byte for byte, and the next start is clean.
/// </summary>
public sealed class BadFileTests : IClassFixture<DataCopy>, IDisposable
{
    private const int MutationsPerFile = 100;
    private const int Seed = 7_302;

    private readonly DataCopy data;
    private readonly ScratchFolder saves = new("bad-files-saves");
    private readonly ITestOutputHelper output;
    private readonly bool logToConsole = Log.ConsoleEnabled;

    public BadFileTests(DataCopy data, ITestOutputHelper output)
    {
        this.data = data;
        this.output = output;
        Log.ConsoleEnabled = false;
    }

    public static TheoryData<int> TargetIndexes()
    {
        var indexes = new TheoryData<int>();
        for (int i = 0; i < GameLoaders.Targets.Length; i++)
        {
            indexes.Add(i);
        }
        return indexes;
    }

    [Fact]
    public void The_shipped_data_and_a_first_launch_load_without_a_complaint()
    {
        var first = GameLoaders.LoadAll(data.Root, saves.Path);
        Assert.Empty(first.Faults);
        Assert.Empty(first.Reports);
        var second = GameLoaders.LoadAll(data.Root, saves.Path);
        Assert.Empty(second.Faults);
        Assert.Empty(second.Reports);
    }

    [Theory]
    [MemberData(nameof(TargetIndexes))]
    public void A_damaged_file_is_named_never_crashes_and_a_bad_save_is_kept_aside(int targetIndex)
    {
        BadFileTarget target = GameLoaders.Targets[targetIndex];
        string location = target.Saved ? Path.Combine(saves.Path, target.Path) : Path.Combine(data.Root, target.Path);
        string name = target.Saved ? location : "data/" + target.Path;
        byte[] original = target.Saved ? CleanSave(target) : File.ReadAllBytes(location);
        int rejected = 0;

        try
        {
            foreach (Mutation mutation in Mutator.Mutate(original, Seed + targetIndex, MutationsPerFile))
            {
                EmptySaves();
                StageSupplement(target);
                File.WriteAllBytes(location, mutation.Bytes);

                LoadOutcome outcome = GameLoaders.LoadAll(data.Root, saves.Path);
                string context = $"{target}, {mutation}";
                Assert.True(outcome.Faults.Count == 0, $"{context}: {string.Join("\n", outcome.Faults)}");
                foreach (string report in outcome.Reports)
                {
                    Assert.True(report.Contains(name, StringComparison.Ordinal), $"{context}: a complaint that does not name the file: {report}");
                }
                if (mutation.MustBeRejected)
                {
                    Assert.True(outcome.Reports.Count > 0, $"{context}: accepted without a word");
                }
                if (outcome.Reports.Count > 0)
                {
                    rejected++;
                }

                if (target.Saved)
                {
                    CheckKeptAside(target, mutation, outcome.Reports.Count > 0, context);
                    // The next start reads what this one left: clean, and nothing more is set aside.
                    LoadOutcome next = GameLoaders.LoadAll(data.Root, saves.Path);
                    Assert.True(next.Faults.Count == 0 && next.Reports.Count == 0, $"{context}: the start after it still complains: {string.Join("\n", next.Reports.Concat(next.Faults))}");
                }
            }
        }
        finally
        {
            if (!target.Saved)
            {
                File.WriteAllBytes(location, original);
            }
        }
        output.WriteLine($"{target}: {rejected} of {MutationsPerFile} damaged versions complained about");
    }

    private void CheckKeptAside(BadFileTarget target, Mutation mutation, bool complained, string context)
    {
        string[] aside = Directory.GetFiles(saves.Path, target.Path + ".corrupt-*");
        if (!complained)
        {
            Assert.True(aside.Length == 0, $"{context}: kept aside without a complaint");
            return;
        }
        Assert.True(aside.Length == 1, $"{context}: {aside.Length} files kept aside");
        Assert.True(File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(mutation.Bytes), $"{context}: the kept file is not the bad file as it was");
    }

    /// <summary>The saved file as a first launch writes it (preferences: a few keys as the game sets them).</summary>
    private byte[] CleanSave(BadFileTarget target)
    {
        EmptySaves();
        if (target.Path == Prefs.FileName)
        {
            var prefs = new PrefsStore(Path.Combine(saves.Path, Prefs.FileName));
            prefs.SetFloat("_Volume", 0.4f);
            prefs.SetInt("_FirstEnterLevel", 1);
            prefs.SetString("_IsBgMusicOn", "钥匙");
        }
        else
        {
            LoadOutcome first = GameLoaders.LoadAll(data.Root, saves.Path);
            Assert.Empty(first.Reports);
        }
        return File.ReadAllBytes(Path.Combine(saves.Path, target.Path));
    }

    /// <summary>A saved copy of exactly the old size, so the loader reaches for the supplement.</summary>
    private void StageSupplement(BadFileTarget target)
    {
        if (target.SupplementOf is null)
        {
            return;
        }
        string shippedBase = Path.Combine(data.Root, "Jsons", target.SupplementOf);
        var rows = (JsonArray)JsonNode.Parse(File.ReadAllText(shippedBase))!;
        var staged = new JsonArray();
        for (int i = 0; i < target.SupplementAt; i++)
        {
            staged.Add(rows[i % rows.Count]!.DeepClone());
        }
        File.WriteAllText(Path.Combine(saves.Path, target.SupplementOf), staged.ToJsonString(), new UTF8Encoding(true));
    }

    private void EmptySaves()
    {
        foreach (string file in Directory.GetFiles(saves.Path))
        {
            File.Delete(file);
        }
    }

    public void Dispose()
    {
        Log.ConsoleEnabled = logToConsole;
        saves.Dispose();
    }
}
