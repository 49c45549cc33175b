namespace Tamrel;

/// <summary>The framework's lazy single instance: created on the first read of <see cref="SP"/>, once even under concurrent first reads.</summary>
public abstract class TMSingleton<T>
    where T : class, new()
{
    private static readonly Lazy<T> s_instance = new(() => new T(), LazyThreadSafetyMode.ExecutionAndPublication);

    protected TMSingleton()
    {
    }

    public static T SP => s_instance.Value;
}
