namespace Latchkey.Engine.Services;

/// <summary>Where a desktop keeps an application's own data by default.</summary>
public enum SaveFolderConvention
{
    /// <summary>Linux and the other Unix desktops: $XDG_DATA_HOME, else ~/.local/share.</summary>
    Xdg,

    /// <summary>%APPDATA% (the roaming profile).</summary>
    Windows,

    /// <summary>~/Library/Application Support.</summary>
    MacOS,
}
