namespace Latchkey.Engine;

/// <summary>Child paths of animation bindings: "A/B" from the animator's object, "" for the object itself.</summary>
internal static class AnimationPath
{
    public static string[] Split(string path) =>
        path.Length == 0 ? Array.Empty<string>() : path.Split('/');

    /// <summary>The descendant reached by child names (first child of each name), or null.</summary>
    public static Transform? Resolve(Transform root, string[] segments)
    {
        var at = root;
        for (int s = 0; s < segments.Length && at is not null; s++)
        {
            Transform? next = null;
            for (int i = 0; i < at.ChildCount; i++)
            {
                var child = at.GetChild(i);
                if (child.SceneObject.Name == segments[s])
                {
                    next = child;
                    break;
                }
            }
            at = next;
        }
        return at;
    }
}
