using System.Reflection;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Storage;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Hints;

/// <summary>
/// A shipped table with the player's saved copy in the data folder. The first launch copies the shipped
/// text verbatim; a saved copy of exactly the old table's size gets the supplement appended once; a saved
/// copy shorter than the shipped tables gets the shipped records it lacks (by Id). Saved files are compact,
/// keys in field order, UTF-8 with a byte-order mark, written atomically in save order. A saved copy read and
/// found damaged is kept aside; one that cannot be read at all is left as it is and not written this launch.
/// Either way the shipped table is used, so a bad file never stops the game.
/// </summary>
public static class SavedCatalogue
{
    /// <summary>The catalogue for this launch; problems are logged, never thrown.</summary>
    public static List<T> Load<T>(string savedPath, string shippedResource, string supplementResource, int supplementAtCount)
        where T : class
    {
        ProgressSaves.Release(savedPath);
        SavedFileRead read = SavedFile.Read(savedPath);
        if (read.State == SavedFileState.Refused)
        {
            ProgressSaves.LeaveAlone(savedPath);
            string kind = read.NoPermission ? "not allowed to read it (it is not damaged)" : "not a readable file";
            Log.Error($"{savedPath}: {kind}: {read.Reason}; it is left as it is, the shipped table is used and this catalogue is not saved this launch");
            SaveNotices.NotRead(savedPath, read);
        }
        else if (read.State == SavedFileState.Read && ReadSaved<T>(savedPath, read.Bytes) is { } saved)
        {
            bool changed = false;
            List<T>? supplement = ReadShipped<T>(supplementResource, out _);
            if (saved.Count == supplementAtCount && supplement is not null)
            {
                saved.AddRange(supplement);
                changed = true;
            }
            if (ReadShipped<T>(shippedResource, out _) is { } shippedRows)
            {
                changed |= GrowFrom(saved, shippedRows, supplement);
            }
            if (changed)
            {
                Save(savedPath, saved);
            }
            return saved;
        }

        List<T>? shipped = ReadShipped<T>(shippedResource, out string? shippedText);
        if (shipped is null || shippedText is null)
        {
            return new List<T>();
        }

        // Not yet saved (or the saved copy was kept aside): the shipped text as it stands.
        if (read.State != SavedFileState.Refused && !File.Exists(savedPath))
        {
            Write(savedPath, () => AtomicFile.WriteAllText(savedPath, shippedText, withBom: true));
        }

        return shipped;
    }

    /// <summary>Replaces the saved file with the whole list, after the saves that go before it; a failed write is kept and retried.</summary>
    public static void Save<T>(string savedPath, IReadOnlyList<T> records, int order = ProgressSaves.HintOrder) =>
        ProgressSaves.Save(savedPath, order, records);

    /// <summary>
    /// A saved copy shorter than the shipped tables gains the shipped records whose Id it lacks, in shipped
    /// order (then the supplement's); its own records are untouched.
    /// </summary>
    private static bool GrowFrom<T>(List<T> saved, List<T> shipped, List<T>? supplement)
        where T : class
    {
        if (IdField<T>.Field is not { } id)
        {
            return false;
        }
        var shippedIds = new HashSet<int>();
        var all = new List<T>();
        foreach (T record in supplement is null ? shipped : shipped.Concat(supplement))
        {
            if (shippedIds.Add((int)id.GetValue(record)!))
            {
                all.Add(record);
            }
        }
        if (saved.Count >= all.Count)
        {
            return false;
        }
        var have = new HashSet<int>(saved.Select(r => (int)id.GetValue(r)!));
        int before = saved.Count;
        foreach (T record in all)
        {
            if (have.Add((int)id.GetValue(record)!))
            {
                saved.Add(record);
            }
        }
        return saved.Count > before;
    }

    private static List<T>? ReadShipped<T>(string resource, out string? text)
        where T : class
    {
        string source = "data/" + resource + ".json";
        text = null;
        TextAsset? asset = Resources.Load<TextAsset>(resource);
        if (asset is null)
        {
            Log.Error($"{source}: the shipped table is missing");
            return null;
        }

        try
        {
            List<T> rows = Checked(JsonTable.ReadList<T>(asset.Text, source), source);
            text = asset.Text;
            return rows;
        }
        catch (DataException ex)
        {
            Log.Error(ex.Message);
            return null;
        }
    }

    private static List<T>? ReadSaved<T>(string savedPath, byte[] bytes)
        where T : class
    {
        try
        {
            return Checked(JsonTable.ReadList<T>(bytes, savedPath), savedPath);
        }
        catch (DataException ex)
        {
            KeepAside(savedPath, ex.Message);
            return null;
        }
    }

    private static void KeepAside(string savedPath, string problem)
    {
        try
        {
            string aside = AtomicFile.KeepAside(savedPath);
            Log.Error($"{problem}; the file is kept as {aside} and the shipped table is used");
            SaveNotices.Damaged(savedPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Still there and not ours to replace.
            ProgressSaves.LeaveAlone(savedPath);
            Log.Error($"{problem}; it cannot be kept aside either ({ex.Message}), so the shipped table is used for this launch only");
            SaveNotices.NotRead(savedPath, SavedFileRead.Refused(ex.Message));
        }
    }

    private static List<T> Checked<T>(List<T> rows, string source)
        where T : class
    {
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i] is null)
            {
                throw new DataException(source, $"$[{i}]", "expected an object, found null");
            }
            // A JSON null reads into a text field as null; the panels and atlases use these texts as keys.
            foreach (FieldInfo field in TextFields<T>.All)
            {
                if (field.GetValue(rows[i]) is null)
                {
                    throw new DataException(source, $"$[{i}].{field.Name}", "expected a string, found null");
                }
            }
        }

        return rows;
    }

    private static void Write(string savedPath, Action write)
    {
        try
        {
            write();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{savedPath}: cannot be written ({ex.Message}); the change lasts until the game ends");
        }
    }

    private static class TextFields<T>
    {
        public static readonly FieldInfo[] All = Array.FindAll(typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance), f => f.FieldType == typeof(string));
    }

    private static class IdField<T>
    {
        public static readonly FieldInfo? Field = typeof(T).GetField("Id", BindingFlags.Public | BindingFlags.Instance) is { FieldType: var type } f && type == typeof(int) ? f : null;
    }
}
