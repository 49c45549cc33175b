using Latchkey.Engine.Resources;
using Latchkey.Engine.Services;
using Latchkey.Engine.Storage;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Core;

/// <summary>
/// A throw-away data folder (tables written by the test) and save folder, wired into the resource store,
/// the application's data path and an in-memory preference store; everything is put back on dispose.
/// </summary>
public sealed class TempGameData : IDisposable
{
    private readonly PrefsStore _previousPrefs = Prefs.Store;

    public TempGameData()
    {
        Root = Path.Combine(Path.GetTempPath(), "latchkey-test-" + Guid.NewGuid().ToString("N"));
        DataRoot = Path.Combine(Root, "data");
        SaveDir = Path.Combine(Root, "save");
        Directory.CreateDirectory(Path.Combine(DataRoot, "Jsons"));
        Directory.CreateDirectory(SaveDir);
        Resources.Configure(DataRoot, null, null);
        Application.PersistentDataPath = SaveDir;
        Prefs.Store = new PrefsStore();
        UIManager.Reset();
    }

    public string Root { get; }

    public string DataRoot { get; }

    public string SaveDir { get; }

    public string LevelFile => Path.Combine(SaveDir, "Level.json");

    /// <summary>Writes a shipped resource ("Jsons/Level") and makes the store see it.</summary>
    public void WriteResource(string resource, string text)
    {
        string path = Path.Combine(DataRoot, resource + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        Resources.Configure(DataRoot, null, null);
    }

    /// <summary>The shipped panel table, one row per type.</summary>
    public void WritePanelTable()
    {
        var rows = Enum.GetNames<UIPanelType>().Select(n => $"{{\"panelTypeString\":\"{n}\",\"path\":\"Templates/Panels/{n}\"}}");
        WriteResource("Jsons/UIPanelType", "{\"infoList\":[" + string.Join(",", rows) + "]}");
    }

    /// <summary>A level table of count rows from Id first: "Day01".., level 1 unlocked, SizeType from sizeOf(id).</summary>
    public static string LevelTable(int count, Func<int, int>? sizeOf = null, int first = 1) =>
        "[" + string.Join(",", Enumerable.Range(first, count).Select(id =>
            $"{{\"Id\":{id},\"Name\":\"Day{id:00}\",\"KeySprites\":\"lv_Day{id:00}\",\"UsedUnLockNewLv\":false,\"Pass\":false," +
            $"\"SizeType\":{sizeOf?.Invoke(id) ?? 0},\"InitScreen\":1,\"NeedTime\":false,\"UnLock\":{(id == 1 ? "true" : "false")}}}")) + "]";

    public void Dispose()
    {
        Prefs.Store = _previousPrefs;
        UIManager.Reset();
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
