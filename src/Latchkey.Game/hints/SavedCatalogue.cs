using System.Reflection;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Storage;

namespace Latchkey.Game.Hints;

/// <summary>
/// A shipped table with the player's saved copy in the data folder. The first launch copies the shipped
/// text verbatim; a saved copy of exactly the old table's size gets the supplement appended once; any other
/// saved copy is used as it is. Saved files are compact, keys in field order, UTF-8 with a byte-order mark,
/// written atomically. A saved copy that cannot be read is kept aside and the shipped table used instead,
/// so a bad file never stops the game and is never overwritten.
/// </summary>
public static class SavedCatalogue
{
    /// <summary>The catalogue for this launch; problems are logged, never thrown.</summary>
    public static List<T> Load<T>(string savedPath, string shippedResource, string supplementResource, int supplementAtCount)
        where T : class
    {
        if (File.Exists(savedPath))
        {
            List<T>? saved = ReadSaved<T>(savedPath);
            if (saved is not null)
            {
                if (saved.Count == supplementAtCount)
                {
                    List<T>? supplement = ReadShipped<T>(supplementResource, out _);
                    if (supplement is not null)
                    {
                        saved.AddRange(supplement);
                        Save(savedPath, saved);
                    }
                }

                return saved;
            }
        }

        List<T>? shipped = ReadShipped<T>(shippedResource, out string? shippedText);
        if (shipped is null || shippedText is null)
        {
            return new List<T>();
        }

        // Not yet saved (or the saved copy was kept aside): the shipped text as it stands.
        if (!File.Exists(savedPath))
        {
            Write(savedPath, () => AtomicFile.WriteAllText(savedPath, shippedText, withBom: true));
        }

        return shipped;
    }

    /// <summary>Replaces the saved file with the whole list; a failed write is logged and the game goes on.</summary>
    public static void Save<T>(string savedPath, IReadOnlyList<T> records) =>
        Write(savedPath, () => JsonTable.SaveList(savedPath, records));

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

    private static List<T>? ReadSaved<T>(string savedPath)
        where T : class
    {
        try
        {
            return Checked(JsonTable.LoadList<T>(savedPath, savedPath), savedPath);
        }
        catch (Exception ex) when (ex is DataException or IOException or UnauthorizedAccessException)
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
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{problem}; it cannot be kept aside either ({ex.Message}), so the shipped table is used for this launch only");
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
}
