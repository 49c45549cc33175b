using Latchkey.Engine;

namespace Latchkey.Game.Core;

/// <summary>A scene component of which one instance exists; made on demand on an object named after the type.</summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>
{
    protected static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance is null || _instance.IsDestroyed)
            {
                var holder = new SceneObject(typeof(T).Name);
                // Adding wakes the component on the active object, and Awake stores it.
                _instance = holder.AddComponent<T>();
            }
            return _instance;
        }
    }

    protected override void Awake()
    {
        _instance = (T)this;
        OnSingletonInit();
    }

    protected virtual void OnSingletonInit()
    {
    }
}
