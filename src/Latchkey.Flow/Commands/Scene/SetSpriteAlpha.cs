/*
 * Collects the colour targets on the object, replaces the alpha of each colour while keeping the
 * rest, and goes on in the same call. The list is kept between runs and emptied after each.
 */
using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Flow.Data;

namespace Latchkey.Flow.Commands.Scene;

/// <summary>Sets the alpha of every tinted component (sprite renderer, UI picture) on the target at once.</summary>
[Serializable]
public sealed class SetSpriteAlpha : Command
{
    public SceneObjectData Target = new();

    public FloatData Alpha = new(1f);

    /// <summary>
    /// Scratch list, created on the first run and reused to avoid an allocation per run.
    /// </summary>
    [NonSerialized]
    private List<IColorTarget>? _found;

    public override void OnEnter()
    {
        var target = Target.Value ?? throw new InvalidOperationException($"{this}: no target object");
        _found ??= new List<IColorTarget>();
        target.GetComponents(_found);
        var alpha = Alpha.Value;
        for (var i = 0; i < _found.Count; i++)
        {
            _found[i].Color = _found[i].Color.WithAlpha(alpha);
        }
        // Emptied so that the command does not hold on to the components between runs.
        _found.Clear();
        Continue();
    }

    public override string GetSummary() =>
        !Target.IsReference && Target.Constant is null ? "Error: no target object selected" : $"{Target} alpha {Alpha}";

    public override ColorRgba GetButtonColor() => CommandColors.Scene;
}
