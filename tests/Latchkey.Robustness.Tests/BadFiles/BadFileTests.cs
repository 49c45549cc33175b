using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Storage;
using Xunit.Abstractions;

namespace Latchkey.Robustness.Tests.BadFiles;

/// <summary>
/// Every shipped table and every saved file, damaged a hundred ways from a fixed seed and read through the
/// game's loaders: no fault escapes, every complaint names the damaged file, a file that cannot be valid is
/// always complained about, a bad save is kept aside byte for byte, and the next start is clean.
/// </summary>
public sealed class BadFileTests : DamagedFileSuite, IClassFixture<DataCopy>
{
    private const int MutationsPerFile = 100;
    private const int Seed = 7_302;

    public BadFileTests(DataCopy data, ITestOutputHelper output)
        : base(data, output, "bad-files-saves")
    {
    }

    [Fact]
    public void The_shipped_data_and_a_first_launch_load_without_a_complaint()
    {
        var first = GameLoaders.LoadAll(Data.Root, Saves.Path);
        Assert.Empty(first.Faults);
        Assert.Empty(first.Reports);
        var second = GameLoaders.LoadAll(Data.Root, Saves.Path);
        Assert.Empty(second.Faults);
        Assert.Empty(second.Reports);
    }

    [Theory]
    [MemberData(nameof(GameLoaders.TargetIndexes), MemberType = typeof(GameLoaders))]
    public void A_damaged_file_is_named_never_crashes_and_a_bad_save_is_kept_aside(int targetIndex)
    {
        BadFileTarget target = GameLoaders.Targets[targetIndex];
        string location = Location(target);
        string name = NameOf(target);
        byte[] original = target.Saved ? CleanSave(target) : File.ReadAllBytes(location);
        int rejected = 0;

        try
        {
            foreach (Mutation mutation in Mutator.Mutate(original, Seed + targetIndex, MutationsPerFile))
            {
                SaveStaging.Empty(Saves.Path);
                SaveStaging.StageSupplement(target, Data.Root, Saves.Path);
                File.WriteAllBytes(location, mutation.Bytes);

                LoadOutcome outcome = GameLoaders.LoadAll(Data.Root, Saves.Path);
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
                    SaveStaging.CheckKeptAside(Saves.Path, target, mutation, outcome.Reports.Count > 0, context);
                    // The next start reads what this one left: clean, and nothing more is set aside.
                    LoadOutcome next = GameLoaders.LoadAll(Data.Root, Saves.Path);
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
        Output.WriteLine($"{target}: {rejected} of {MutationsPerFile} damaged versions complained about");
    }

    /// <summary>The saved file as a first launch writes it (preferences: a few keys as the game sets them).</summary>
    private byte[] CleanSave(BadFileTarget target)
    {
        SaveStaging.Empty(Saves.Path);
        if (target.Path == Prefs.FileName)
        {
            var prefs = new PrefsStore(Path.Combine(Saves.Path, Prefs.FileName));
            prefs.SetFloat("_Volume", 0.4f);
            prefs.SetInt("_FirstEnterLevel", 1);
            prefs.SetString("_IsBgMusicOn", "钥匙");
        }
        else
        {
            LoadOutcome first = GameLoaders.LoadAll(Data.Root, Saves.Path);
            Assert.Empty(first.Reports);
        }
        return File.ReadAllBytes(Path.Combine(Saves.Path, target.Path));
    }
}
