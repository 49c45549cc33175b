namespace Latchkey.Flow.Tests.Fixtures;

/// <summary>A test command that writes its label to a trace and hands on.</summary>
public sealed class Mark : Command
{
    private readonly List<string> _trace;

    public Mark(string label, List<string> trace)
    {
        Label = label;
        _trace = trace;
    }

    public string Label { get; }

    public override void OnEnter()
    {
        _trace.Add(Label);
        Continue();
    }
}
