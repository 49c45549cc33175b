using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Storage;

/// <summary>
/// A key-value preference store of int, float and string values, kept in one JSON file
/// ({"key":{"type":"float","value":0.4},…}) and written atomically after every change, so nothing set is
/// lost when the process ends. A file that cannot be read is kept aside and the store starts empty.
/// </summary>
public sealed class PrefsStore
{
    private readonly object gate = new();
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private bool keepInMemory;

    /// <summary>A store that keeps values in memory only (nothing configured yet, tools, tests).</summary>
    public PrefsStore()
    {
    }

    /// <summary>Opens the store kept in this file, loading it if it exists.</summary>
    public PrefsStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    /// <summary>The file behind the store, or null for a memory-only store.</summary>
    public string? FilePath { get; }

    /// <summary>Why the file was not used at start (refused, or read and found damaged); null when it was fine or absent.</summary>
    public SavedFileRead? LoadProblem { get; private set; }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
        {
            return entries.TryGetValue(key, out Entry e) && e.Type == PrefType.Int ? e.Int : defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate)
        {
            return entries.TryGetValue(key, out Entry e) && e.Type == PrefType.Float ? e.Float : defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
        {
            return entries.TryGetValue(key, out Entry e) && e.Type == PrefType.String ? e.String! : defaultValue;
        }
    }

    public void SetInt(string key, int value) => Set(key, new Entry(PrefType.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new Entry(PrefType.Float, 0, value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new Entry(PrefType.String, 0, 0f, value));
    }

    public bool HasKey(string key)
    {
        lock (gate)
        {
            return entries.ContainsKey(key);
        }
    }

    /// <summary>The type a key holds, or null when it is absent.</summary>
    public PrefType? TypeOf(string key)
    {
        lock (gate)
        {
            return entries.TryGetValue(key, out Entry e) ? e.Type : null;
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (entries.Remove(key))
            {
                SaveLocked();
            }
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (entries.Count > 0)
            {
                entries.Clear();
                SaveLocked();
            }
        }
    }

    /// <summary>Writes the file now; every change already does, so this is only needed after a failed write.</summary>
    public void Save()
    {
        lock (gate)
        {
            SaveLocked();
        }
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (entries.TryGetValue(key, out Entry old) && old.Equals(entry))
            {
                return;
            }

            entries[key] = entry;
            SaveLocked();
        }
    }

    private void SaveLocked()
    {
        if (FilePath is null || keepInMemory)
        {
            return;
        }

        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            foreach ((string key, Entry e) in entries)
            {
                writer.WriteStartObject(key);
                switch (e.Type)
                {
                    case PrefType.Int:
                        writer.WriteString("type", "int");
                        writer.WriteNumber("value", e.Int);
                        break;
                    case PrefType.Float:
                        writer.WriteString("type", "float");
                        writer.WriteNumber("value", e.Float);
                        break;
                    default:
                        writer.WriteString("type", "string");
                        writer.WriteString("value", e.String);
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        try
        {
            AtomicFile.WriteAllBytes(FilePath, buffer.WrittenSpan);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FilePath}: cannot write the preferences: {ex.Message}");
        }
    }

    private void Load()
    {
        string path = FilePath!;
        SavedFileRead read = SavedFile.Read(path);
        if (read.State == SavedFileState.Missing)
        {
            return;
        }

        if (read.State == SavedFileState.Refused)
        {
            // Not ours to replace: writing would rename over whatever is there.
            LoadProblem = read;
            keepInMemory = true;
            Log.Error($"{path}: cannot read the preferences ({read.Reason}); the game starts with none and leaves the file as it is");
            return;
        }

        try
        {
            Parse(TextOf(read.Bytes), path);
        }
        catch (DataException ex)
        {
            entries.Clear();
            LoadProblem = read with { State = SavedFileState.Read, Reason = ex.Message };
            try
            {
                string aside = AtomicFile.KeepAside(path);
                Log.Error($"{ex.Message}; the preferences file is kept as {aside} and the game starts with none");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Log.Error($"{ex.Message}; the preferences file could not be kept aside ({moveError.Message}) and the game starts with none");
            }
        }
    }

    /// <summary>As a text reader decodes a file: a byte-order mark is dropped.</summary>
    private static string TextOf(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? System.Text.Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3) : System.Text.Encoding.UTF8.GetString(bytes);

    private void Parse(string text, string sourceName)
    {
        JsonObject root = JsonTree.ParseObject(text, sourceName);
        foreach ((string key, JsonNode? node) in root)
        {
            JsonObject item = node as JsonObject ?? throw JsonTree.Error(sourceName, root, key, "expected an object with type and value");
            string type = JsonTree.ReadString(item, "type", sourceName);
            entries[key] = type switch
            {
                "int" => new Entry(PrefType.Int, JsonTree.ReadInt(item, "value", sourceName), 0f, null),
                "float" => new Entry(PrefType.Float, 0, JsonTree.ReadFloat(item, "value", sourceName), null),
                "string" => new Entry(PrefType.String, 0, 0f, JsonTree.ReadString(item, "value", sourceName)),
                _ => throw JsonTree.Error(sourceName, item, "type", string.Create(CultureInfo.InvariantCulture, $"unknown type '{type}' (int, float or string)")),
            };
        }
    }

    private readonly record struct Entry(PrefType Type, int Int, float Float, string? String);
}
