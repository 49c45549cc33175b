namespace Latchkey.Desktop.App;

/// <summary>The extensions the executable knows; add a new one to the list.</summary>
public static class LaunchExtensions
{
    public static IReadOnlyList<ILaunchExtension> All { get; } =
    [
        new OpenPanelScript(),
        new HotspotsScript(),
        new Demo.StartupBench(),
        new Demo.LevelLoadBench(),
    ];
}
