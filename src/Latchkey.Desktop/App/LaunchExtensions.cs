namespace Latchkey.Desktop.App;

/// <summary>The extensions the game's executable knows; the developer tools run the game with more.</summary>
public static class LaunchExtensions
{
    public static IReadOnlyList<ILaunchExtension> All { get; } =
    [
        new OpenPanelScript(),
        new WindowPlacement(),
        new HotspotsScript(),
    ];
}
