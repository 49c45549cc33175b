namespace Latchkey.Engine.Storage;

/// <summary>
/// The process-wide preference store. Until <see cref="Open"/> names the data directory it keeps values in
/// memory only.
/// </summary>
public static class Prefs
{
    /// <summary>The file's name inside the data directory.</summary>
    public const string FileName = "prefs.json";

    private static PrefsStore store = new();

    public static PrefsStore Store
    {
        get => Volatile.Read(ref store);
        set => Volatile.Write(ref store, value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>Loads "prefs.json" from the data directory and makes it the store.</summary>
    public static PrefsStore Open(string dataDirectory)
    {
        var opened = new PrefsStore(Path.Combine(dataDirectory, FileName));
        Store = opened;
        return opened;
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();
}
