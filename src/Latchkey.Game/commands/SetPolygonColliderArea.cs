/*
 * Copies the path count and points of polygonArea onto Target, then continues the block. The
 * source collider is only read. If either reference is missing, OnEnter returns before changing
 * Target and without calling Continue.
 */
using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Flow;

namespace Latchkey.Game.Commands;

/// <summary>Gives a polygon collider the path count and first path of another; stalls when either is missing.</summary>
[Serializable]
public class SetPolygonColliderArea : Command
{
    public PolygonCollider2D? Target;

    public PolygonCollider2D? polygonArea;

    public override void OnEnter()
    {
        if (Target is null || polygonArea is null)
        {
            return;
        }
        Target.PathCount = polygonArea.PathCount;
        Target.Points = polygonArea.Points;
        Continue();
    }

    public override string GetSummary()
    {
        // Target is checked first, so when both colliders are missing the summary names Target
        // alone; the last line can then read both object names.
        if (Target is null)
        {
            return "Error: No Target PolygonCollider2D specified";
        }
        return polygonArea is null ? "Error: No polygonArea " : "target: " + Target.SceneObject.Name + "  Area: " + polygonArea.SceneObject.Name;
    }

    public override ColorRgba GetButtonColor() => GameCommandColors.Scene;
}
