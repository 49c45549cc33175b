namespace Latchkey.Engine.Resources;

/// <summary>
/// Every file under the data folder by lower-cased relative path without its last extension, so lookups
/// are case-insensitive on any file system. Built once; <see cref="ResourceStore.Refresh"/> rebuilds it.
/// </summary>
internal sealed class ResourceIndex
{
    private readonly Dictionary<string, List<string>> files = new(StringComparer.Ordinal);

    public ResourceIndex(string root)
    {
        if (!Directory.Exists(root))
        {
            return;
        }

        var relativePaths = new List<string>();
        foreach (string full in Directory.EnumerateFiles(root, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = FileAttributes.Hidden }))
        {
            relativePaths.Add(Path.GetRelativePath(root, full).Replace(Path.DirectorySeparatorChar, '/'));
        }

        // Sorted so that two files differing only in case resolve the same way on every run.
        relativePaths.Sort(StringComparer.Ordinal);
        foreach (string relative in relativePaths)
        {
            int slash = relative.LastIndexOf('/');
            int dot = relative.LastIndexOf('.');
            string withoutExtension = dot > slash + 1 ? relative[..dot] : relative;
            string key = withoutExtension.ToLowerInvariant();
            if (!files.TryGetValue(key, out List<string>? list))
            {
                files[key] = list = new List<string>(1);
            }

            list.Add(relative);
        }
    }

    /// <summary>The real relative path of the first file under this key with one of the extensions (in their order).</summary>
    public string? Find(string key, IReadOnlyList<string> extensions)
    {
        if (!files.TryGetValue(key, out List<string>? candidates))
        {
            return null;
        }

        foreach (string extension in extensions)
        {
            foreach (string candidate in candidates)
            {
                if (candidate.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
                {
                    return candidate;
                }
            }
        }

        return null;
    }
}
