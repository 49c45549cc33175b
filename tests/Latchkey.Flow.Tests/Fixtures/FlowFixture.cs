namespace Latchkey.Flow.Tests.Fixtures;

/// <summary>Builds flowcharts for tests.</summary>
public static class FlowFixture
{
    /// <summary>A block of <see cref="Step"/> commands from codes separated by blanks.</summary>
    public static (Block Block, List<Step> Steps, List<string> Trace) StepBlock(Flowchart flowchart, string name, string codes)
    {
        var trace = new List<string>();
        var block = flowchart.AddBlock(name);
        var steps = new List<Step>();
        foreach (var code in codes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            steps.Add(block.Add(new Step(code, trace)));
        }
        return (block, steps, trace);
    }
}
