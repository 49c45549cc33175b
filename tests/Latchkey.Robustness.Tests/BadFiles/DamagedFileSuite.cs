using Latchkey.Engine.Diagnostics;
using Xunit.Abstractions;

namespace Latchkey.Robustness.Tests.BadFiles;

/// <summary>A suite that damages files of a private data copy against a scratch save folder, with the console log off.</summary>
public abstract class DamagedFileSuite : IDisposable
{
    private readonly bool logToConsole = Log.ConsoleEnabled;

    protected DamagedFileSuite(DataCopy data, ITestOutputHelper output, string purpose)
    {
        Data = data;
        Output = output;
        Saves = new ScratchFolder(purpose);
        Log.ConsoleEnabled = false;
    }

    protected DataCopy Data { get; }

    protected ScratchFolder Saves { get; }

    protected ITestOutputHelper Output { get; }

    /// <summary>Where the target lives for this suite: the save folder or the data copy.</summary>
    protected string Location(BadFileTarget target) => target.Saved ? Path.Combine(Saves.Path, target.Path) : Path.Combine(Data.Root, target.Path);

    /// <summary>How a complaint names the target: a save by its full path, a shipped file as "data/...".</summary>
    protected string NameOf(BadFileTarget target) => target.Saved ? Location(target) : "data/" + target.Path;

    public void Dispose()
    {
        Log.ConsoleEnabled = logToConsole;
        Saves.Dispose();
        GC.SuppressFinalize(this);
    }
}
