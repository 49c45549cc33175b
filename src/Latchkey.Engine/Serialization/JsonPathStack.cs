namespace Latchkey.Engine.Serialization;

/// <summary>
/// The path of the value being mapped, kept as a stack of segments so that a successful read builds no
/// path strings; the text is made only for an error.
/// </summary>
internal sealed class JsonPathStack
{
    private readonly List<(string? Name, int Index)> segments = new();

    public JsonPathStack(string sourceName)
    {
        SourceName = sourceName;
    }

    public string SourceName { get; }

    public void PushIndex(int index) => segments.Add((null, index));

    public void PushMember(string name) => segments.Add((name, 0));

    public void Pop() => segments.RemoveAt(segments.Count - 1);

    public DataException Error(string detail) => new(SourceName, ToString(), detail);

    public override string ToString()
    {
        string path = "$";
        foreach ((string? name, int index) in segments)
        {
            path = name is null ? JsonPathText.Index(path, index) : JsonPathText.Member(path, name);
        }

        return path;
    }
}
