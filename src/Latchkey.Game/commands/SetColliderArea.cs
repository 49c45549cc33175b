using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Flow;

namespace Latchkey.Game.Commands;

/// <summary>Gives a box collider the offset and size of another (the tap area takes a new shape); stalls when either is missing.</summary>
[Serializable]
public class SetColliderArea : Command
{
    public BoxCollider2D? Target;

    public BoxCollider2D? boxArea;

    public override void OnEnter()
    {
        if (Target is null || boxArea is null)
        {
            return;
        }
        Target.Offset = boxArea.Offset;
        Target.Size = boxArea.Size;
        Continue();
    }

    public override string GetSummary()
    {
        if (Target is null)
        {
            return "Error: No Target BoxCollider2D specified";
        }
        return boxArea is null ? "Error: No BoxArea " : "target: " + Target.SceneObject.Name + "  Area: " + boxArea.SceneObject.Name;
    }

    public override ColorRgba GetButtonColor() => GameCommandColors.Scene;
}
