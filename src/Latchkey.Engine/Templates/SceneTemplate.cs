namespace Latchkey.Engine.Templates;

/// <summary>A scene read from data/Scenes: its root objects as detached prototypes, copied into each load of the scene.</summary>
public sealed class SceneTemplate
{
    private readonly SceneObject[] roots;

    internal SceneTemplate(string name, SceneObject[] roots)
    {
        Name = name;
        this.roots = roots;
    }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>
    /// Copies every root into the scene, names kept and references between roots pointing to the copies;
    /// every object reads active before the first of them wakes, so Awake finds its neighbours.
    /// </summary>
    public void AddTo(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SceneObject[] copies = ObjectCloner.CopyDetached(roots);
        foreach (SceneObject copy in copies)
        {
            copy._detached = false;
            scene.AddRoot(copy);
        }

        SceneObject.ActivateTogether(copies);
    }
}
