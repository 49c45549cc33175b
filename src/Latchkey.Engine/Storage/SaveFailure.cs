namespace Latchkey.Engine.Storage;

/// <summary>Why a save could not be written, in the terms a player can act on.</summary>
public enum SaveFailure
{
    /// <summary>The folder or file is read-only, or the game may not write there.</summary>
    NoPermission,

    /// <summary>The disk (or the player's quota) is full.</summary>
    DiskFull,

    Other,
}
