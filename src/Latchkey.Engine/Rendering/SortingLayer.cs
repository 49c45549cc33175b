namespace Latchkey.Engine;

/// <summary>
/// The named sorting layers, in drawing order (earlier layers draw first). A layer's id is fixed when it is
/// defined; its value is its place in the order, which is what drawing sorts by. "Default" has id 0.
/// </summary>
public static class SortingLayer
{
    public const string DefaultName = "Default";

    private static readonly List<(string Name, int Id)> s_layers = new() { (DefaultName, 0) };
    private static int s_nextId = 1;

    /// <summary>Adds a layer on top of the existing ones (or returns the id of the one with that name).</summary>
    public static int Define(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int existing = NameToId(name);
        if (existing >= 0)
        {
            return existing;
        }
        int id = s_nextId++;
        s_layers.Add((name, id));
        return id;
    }

    /// <summary>The id of a named layer, or -1 when no layer has that name.</summary>
    public static int NameToId(string name)
    {
        for (int i = 0; i < s_layers.Count; i++)
        {
            if (string.Equals(s_layers[i].Name, name, StringComparison.Ordinal))
            {
                return s_layers[i].Id;
            }
        }
        return -1;
    }

    /// <summary>The id of a named layer; an unknown name is an error.</summary>
    public static int RequireId(string name)
    {
        int id = NameToId(name);
        return id >= 0 ? id : throw new ArgumentException($"no sorting layer is named '{name}'", nameof(name));
    }

    /// <summary>The name of a layer id, or null for an unknown id.</summary>
    public static string? IdToName(int id)
    {
        for (int i = 0; i < s_layers.Count; i++)
        {
            if (s_layers[i].Id == id)
            {
                return s_layers[i].Name;
            }
        }
        return null;
    }

    /// <summary>The layer's place in the drawing order; an unknown id sorts with Default.</summary>
    public static int ValueOf(int id)
    {
        for (int i = 0; i < s_layers.Count; i++)
        {
            if (s_layers[i].Id == id)
            {
                return i;
            }
        }
        return ValueOf(0);
    }
}
