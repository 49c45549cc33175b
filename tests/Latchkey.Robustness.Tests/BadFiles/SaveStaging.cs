using System.Text;
using System.Text.Json.Nodes;

namespace Latchkey.Robustness.Tests.BadFiles;

/// <summary>Puts a save folder in the state a damaged file is tried against.</summary>
public static class SaveStaging
{
    /// <summary>A saved copy of exactly the old size, so the loader reaches for the supplement.</summary>
    public static void StageSupplement(BadFileTarget target, string dataRoot, string saveFolder)
    {
        if (target.SupplementOf is null)
        {
            return;
        }
        string shippedBase = Path.Combine(dataRoot, "Jsons", target.SupplementOf);
        var rows = (JsonArray)JsonNode.Parse(File.ReadAllText(shippedBase))!;
        var staged = new JsonArray();
        for (int i = 0; i < target.SupplementAt; i++)
        {
            JsonNode row = rows[i % rows.Count]!.DeepClone();
            if (target.SupplementOf == Latchkey.Game.Levels.LevelProgressFile.FileName)
            {
                // A progress file is checked row by row: row n is day n.
                row["Id"] = i + 1;
                row["Name"] = $"Day{i + 1:00}";
                row["KeySprites"] = $"lv_Day{i + 1:00}";
            }
            staged.Add(row);
        }
        File.WriteAllText(Path.Combine(saveFolder, target.SupplementOf), staged.ToJsonString(), new UTF8Encoding(true));
    }

    public static void Empty(string saveFolder)
    {
        foreach (string file in Directory.GetFiles(saveFolder))
        {
            File.Delete(file);
        }
    }

    /// <summary>Checks a bad save was moved aside as it was when the game complained, and only then.</summary>
    public static void CheckKeptAside(string saveFolder, BadFileTarget target, Mutation mutation, bool complained, string context)
    {
        string[] aside = Directory.GetFiles(saveFolder, target.Path + ".corrupt-*");
        if (!complained)
        {
            Assert.True(aside.Length == 0, $"{context}: kept aside without a complaint");
            return;
        }
        Assert.True(aside.Length == 1, $"{context}: {aside.Length} files kept aside");
        Assert.True(File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(mutation.Bytes), $"{context}: the kept file is not the bad file as it was");
    }
}
