namespace Latchkey.Game.Core;

/// <summary>A plain object of which one instance exists, made with its parameterless constructor on first use.</summary>
public abstract class Singleton<T> : IDisposable where T : Singleton<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= new T();

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
    }
}
