namespace Latchkey.Game.Tests.Framework.Schedule;

/// <summary>An owner whose Tick writes its name and argument into a shared journal; an optional action runs inside the call.</summary>
internal sealed class Probe(string name, List<string> journal)
{
    public Action? During;

    public List<float> Args { get; } = new();

    public void Tick(float dlt)
    {
        journal.Add(name);
        Args.Add(dlt);
        During?.Invoke();
    }

    public void Other(float dlt) => journal.Add(name + ".Other");
}
