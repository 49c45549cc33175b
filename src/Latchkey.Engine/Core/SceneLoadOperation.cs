namespace Latchkey.Engine;

/// <summary>A scene load in progress: Progress rises to 1 and IsDone turns true when the new scene is active.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, Action<Scene> build, int framesToWait)
    {
        SceneName = sceneName;
        Build = build;
        FramesLeft = framesToWait;
    }

    public string SceneName { get; }

    /// <summary>0 when asked, 1 once the new scene is active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Raised once the new scene is active (after its objects woke).</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal Action<Scene> Build { get; }

    internal int FramesLeft { get; set; }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
