namespace Latchkey.Engine.Resources;

/// <summary>
/// Resource paths: relative to data/, '/'-separated, without extension ("Sprites/Main/UI1"). Anything that
/// could leave data/ is refused: empty, absolute, drive letters, backslashes, empty, "." or ".." segments.
/// </summary>
public static class ResourcePath
{
    /// <summary>The lookup key of a valid path (lower-cased per segment), or a reason it is refused.</summary>
    public static bool TryNormalize(string? path, out string key, out string reason)
    {
        key = string.Empty;
        if (string.IsNullOrEmpty(path))
        {
            reason = "the path is empty";
            return false;
        }

        foreach (char c in path)
        {
            if (c == '\\' || c == ':' || char.IsControl(c))
            {
                reason = c == '\\' ? "backslashes are not path separators here" : c == ':' ? "drive letters and colons are not allowed" : "control characters are not allowed";
                return false;
            }
        }

        if (path[0] == '/' || Path.IsPathRooted(path))
        {
            reason = "absolute paths are not allowed";
            return false;
        }

        foreach (string segment in path.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
            {
                reason = segment.Length == 0 ? "empty path segments are not allowed" : $"'{segment}' segments are not allowed";
                return false;
            }
        }

        key = path.ToLowerInvariant();
        reason = string.Empty;
        return true;
    }

    /// <summary>Splits a sprite reference "Sprites/Items:d1_yj" into atlas path and sprite name.</summary>
    public static bool TrySplitSpriteReference(string reference, out string atlasPath, out string spriteName)
    {
        int colon = reference.LastIndexOf(':');
        if (colon <= 0 || colon == reference.Length - 1)
        {
            atlasPath = reference;
            spriteName = string.Empty;
            return false;
        }

        atlasPath = reference[..colon];
        spriteName = reference[(colon + 1)..];
        return true;
    }
}
