namespace Latchkey.Desktop.App;

/// <summary>What the command line asked for. Options an extension adds keep their values in <see cref="Extra"/>.</summary>
public sealed class LaunchOptions
{
    public string? DataDir { get; set; }

    public string? Language { get; set; }

    public int WindowWidth { get; set; } = 450;

    public int WindowHeight { get; set; } = 800;

    /// <summary>True when --window set the size: the stored size and place wait for another run.</summary>
    public bool WindowGiven { get; set; }

    public bool Fullscreen { get; set; }

    public bool NoAds { get; set; }

    /// <summary>Draws every frame even when nothing on screen changed, for a driver that loses the kept picture.</summary>
    public bool AlwaysRedraw { get; set; }

    /// <summary>Developer option: ads go through the maker's ads framework over the desktop platform instead of the channel listener.</summary>
    public bool AdsFramework { get; set; }

    /// <summary>A level template to open in test mode.</summary>
    public string? TestLevel { get; set; }

    public string? Screenshot { get; set; }

    /// <summary>Frames to run before exiting (and the frame the screenshot is taken at); null runs until the window closes.</summary>
    public int? Frames { get; set; }

    public bool Headless { get; set; }

    /// <summary>Panels to open once the game has started, in order: the first replaces the stack, the rest go on top.</summary>
    public IReadOnlyList<string> OpenPanels { get; set; } = [];

    /// <summary>Values of extension options by option name; a flag's value is the empty string.</summary>
    public Dictionary<string, string> Extra { get; } = new(StringComparer.Ordinal);
}
