using Latchkey.Engine.Serialization;

namespace Latchkey.Robustness.Tests.BadFiles;

/// <summary>What a pass over the loaders met: problems reported (errors logged, data exceptions) and faults (any other exception).</summary>
public sealed class LoadOutcome
{
    public List<string> Reports { get; } = new();

    public List<string> Faults { get; } = new();

    public void Run(string step, Action load)
    {
        try
        {
            load();
        }
        catch (DataException ex)
        {
            Reports.Add(ex.Message);
        }
        catch (Exception ex)
        {
            Faults.Add($"{step}: {ex}");
        }
    }
}
