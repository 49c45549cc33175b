/*
 * Feeds the store's JSON resources to TemplateReader. The store calls a loader with a request, the
 * loader decodes the bytes as UTF-8 text, and the reader may come back through LoadPrototype when
 * a field names another template. The loading set holds the templates being read, which is how
 * such a chain is seen to close on itself.
 */
using System.Text;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Templates;

/// <summary>
/// The resource kinds "template" (<c>Load&lt;SceneObject&gt;("Templates/Levels/Day01")</c>: the detached
/// prototype that Instantiate copies) and "scene" (<c>Load&lt;SceneTemplate&gt;("Scenes/Game")</c>). A
/// template that reaches itself through template references is an error, not an endless load.
/// </summary>
internal static class TemplateKinds
{
    public static readonly string[] Extensions = { ".json" };

    /// <summary>
    /// Kept per thread, so two threads reading the same template do not look like a cycle.
    /// </summary>
    [ThreadStatic]
    private static HashSet<string>? loading;

    public static void RegisterWith(ResourceStore store)
    {
        store.RegisterKind(Extensions, LoadTemplate);
        store.RegisterKind(Extensions, LoadScene);
    }

    public static SceneObject? LoadPrototype(ResourceStore store, string path) => store.LoadStrict<SceneObject>(path);

    private static SceneObject? LoadTemplate(ResourceRequest request)
    {
        loading ??= new HashSet<string>(StringComparer.Ordinal);
        // If A names B and B names A, the second Add of A returns false; throwing before the try
        // leaves the outer entry in place.
        if (!loading.Add(request.FullPath))
        {
            throw new DataException(request.SourceName, null, "the template contains itself through its template references");
        }

        try
        {
            SceneObject root = TemplateReader.ReadTemplate(Text(request), request.SourceName, request.Store);
            TemplateAssets.Remember(root, request.RequestedPath);
            return root;
        }
        finally
        {
            // Needed after a failure too, or the next load on this thread would be reported as a
            // cycle.
            loading.Remove(request.FullPath);
        }
    }

    private static SceneTemplate? LoadScene(ResourceRequest request) =>
        new(request.Name, TemplateReader.ReadScene(Text(request), request.SourceName, request.Store));

    private static string Text(ResourceRequest request) => Encoding.UTF8.GetString(request.ReadAllBytes());
}
