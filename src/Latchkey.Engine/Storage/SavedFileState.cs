namespace Latchkey.Engine.Storage;

/// <summary>What <see cref="SavedFile.Read"/> found at a saved file's path.</summary>
public enum SavedFileState
{
    /// <summary>Nothing there: a first launch.</summary>
    Missing,

    /// <summary>A regular file of a sane size, read whole.</summary>
    Read,

    /// <summary>Something is there but was not read (a folder, a pipe, a dangling link, too big, no permission); it is the player's, so it is left as it is.</summary>
    Refused,
}
