namespace Latchkey.Engine;

/// <summary>A set of root objects in order. Loading another scene destroys these roots (except kept ones).</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> _roots = new();

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>The number of the first frame that runs and draws this scene (<see cref="EngineTime.FrameCount"/>).</summary>
    public int FirstFrame { get; internal set; }

    /// <summary>False once the scene has been replaced.</summary>
    public bool IsLoaded { get; internal set; } = true;

    public int RootCount => _roots.Count;

    public SceneObject GetRoot(int index) => _roots[index];

    /// <summary>Clears results and fills it with the root objects in order.</summary>
    public void GetRootObjects(List<SceneObject> results)
    {
        results.Clear();
        results.AddRange(_roots);
    }

    internal void AddRoot(SceneObject obj)
    {
        obj._scene = this;
        _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        _roots.Remove(obj);
        obj._scene = null;
    }

    public override string ToString() => Name;
}
