namespace Latchkey.Engine;

/// <summary>
/// An animator's data: bool parameters with their starting values and layers of states. Loaded from
/// data/Animations/*.json as a resource ("Animations/ClickAnim").
/// </summary>
public sealed class AnimatorController
{
    public AnimatorController(string name)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
    }

    public string Name { get; }

    /// <summary>Bool parameter names and their starting values, in declaration order.</summary>
    public List<KeyValuePair<string, bool>> Parameters { get; } = new();

    public List<AnimatorLayer> Layers { get; } = new();

    /// <summary>
    /// Makes Resources.Load&lt;AnimatorController&gt; and Load&lt;AnimationClip&gt; read data/Animations files. Runs by
    /// itself when the first Animator is made; loaders that resolve assets before components call it first.
    /// </summary>
    public static void RegisterResourceKinds() => AnimatorControllerReader.RegisterResourceKind();

    public int ParameterIndex(string name)
    {
        for (int i = 0; i < Parameters.Count; i++)
        {
            if (Parameters[i].Key == name)
            {
                return i;
            }
        }
        return -1;
    }

    public override string ToString() => Name;
}
