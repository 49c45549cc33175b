using Latchkey.Engine;

namespace Latchkey.Desktop.App;

/// <summary>
/// A piece of the executable that adds its own options: a tool that runs instead of the game (a linter),
/// or something that rides along with the running game (a walkthrough player). Listed in <see cref="LaunchExtensions"/>.
/// </summary>
public interface ILaunchExtension
{
    /// <summary>The options it adds; their values land in <see cref="LaunchOptions.Extra"/>.</summary>
    IReadOnlyList<CommandOption> Options { get; }

    /// <summary>Called after parsing: an exit code ends the program here (a tool mode); null starts the game.</summary>
    int? RunInstead(LaunchOptions options);

    /// <summary>Called once per frame of the running game, after the frame; return false to end the run (exit 0).</summary>
    bool AfterFrame(LaunchOptions options, EngineRuntime runtime, int frame);
}
