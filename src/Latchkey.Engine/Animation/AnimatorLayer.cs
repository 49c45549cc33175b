namespace Latchkey.Engine;

/// <summary>States and transitions played side by side with the other layers; DefaultState starts.</summary>
public sealed class AnimatorLayer
{
    public AnimatorLayer(string name, string? defaultState)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        DefaultState = defaultState;
    }

    public string Name { get; }

    /// <summary>The state entered when the animator first runs; null: nothing plays until Play.</summary>
    public string? DefaultState { get; }

    public List<AnimatorState> States { get; } = new();

    public List<AnimatorTransition> Transitions { get; } = new();

    public AnimatorState? FindState(string name)
    {
        for (int i = 0; i < States.Count; i++)
        {
            if (States[i].Name == name)
            {
                return States[i];
            }
        }
        return null;
    }
}
