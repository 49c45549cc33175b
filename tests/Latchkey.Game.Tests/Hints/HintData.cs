using System.Text;
using Latchkey.Engine.Resources;

namespace Latchkey.Game.Tests.Hints;

/// <summary>A throw-away data folder of shipped tables and a save folder, wired into the resource store until disposed.</summary>
public sealed class HintData : IDisposable
{
    public HintData()
    {
        Root = Path.Combine(Path.GetTempPath(), "latchkey-hints-" + Guid.NewGuid().ToString("N"));
        DataRoot = Path.Combine(Root, "data");
        SaveDir = Path.Combine(Root, "save");
        Directory.CreateDirectory(Path.Combine(DataRoot, "Jsons"));
        Directory.CreateDirectory(SaveDir);
        Resources.Configure(DataRoot, null, null);
    }

    public string Root { get; }

    public string DataRoot { get; }

    public string SaveDir { get; }

    public string SavePath(string file) => Path.Combine(SaveDir, file);

    /// <summary>Writes a shipped resource ("Jsons/TextTip") and makes the store see it.</summary>
    public void WriteResource(string resource, string text)
    {
        File.WriteAllText(Path.Combine(DataRoot, resource + ".json"), text);
        Resources.Configure(DataRoot, null, null);
    }

    public void WriteSaved(string file, string text) => File.WriteAllText(SavePath(file), text, new UTF8Encoding(true));

    /// <summary>Hint rows Id first.., one per level from firstLevel, each its own picture name.</summary>
    public static string Tips(int count, int first = 1, bool unlocked = false) =>
        "[" + string.Join(",", Enumerable.Range(first, count).Select(i =>
            $"{{\"Id\":{i},\"Level\":{i},\"TipImg\":\"p{i}\",\"UnLock\":{(unlocked ? "true" : "false")}}}")) + "]";

    public static string Cards(int count, int first = 1) =>
        "[" + string.Join(",", Enumerable.Range(first, count).Select(i =>
            $"{{\"Id\":{i},\"Name\":\"c{i}\",\"SpritePath\":\"Sprites/Cards\",\"UnLock\":false}}")) + "]";

    public static byte[] WithBom(string text) => [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(text)];

    public void Dispose()
    {
        Resources.Configure(null, null, null);
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder does no harm.
        }
    }
}

/// <summary>Tests that set the process-wide resource store, engine or channel ad client: one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HintsCollection
{
    public const string Name = "Hints and ads";
}
