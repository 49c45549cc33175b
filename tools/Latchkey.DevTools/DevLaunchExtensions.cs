using Latchkey.Desktop.App;

namespace Latchkey.DevTools;

/// <summary>The game's own extensions plus the bench's measurements that ride along a running game.</summary>
public static class DevLaunchExtensions
{
    public static IReadOnlyList<ILaunchExtension> All { get; } =
    [
        .. LaunchExtensions.All,
        new Desktop.Demo.StartupBench(),
        new Desktop.Demo.LevelLoadBench(),
        new Desktop.Demo.IdleBench(),
    ];
}
