using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Flow;
using Latchkey.Flow.Data;

namespace Latchkey.Game.Commands;

/// <summary>
/// Runs the target round a centre while its flag is true. The step is in degrees per frame plus a random
/// 0 to 2, so the motion is uneven and follows the frame rate; it runs from the moment the flowchart is active.
/// </summary>
[Serializable]
public class CircleMove : Command
{
    public Transform? TargetTransform;

    public Transform? CenterGO;

    public Vector3 CenterOffset;

    /// <summary>Radius in world units.</summary>
    public float R;

    /// <summary>Degrees per frame.</summary>
    public float Speed;

    public Vector3 center;

    public float angle;

    public BooleanData isCanMove = new();

    [NonSerialized]
    private CircleMoveDriver? _driver;

    public override void OnEnter()
    {
        center = RequireCenter().Position + CenterOffset;
        Continue();
    }

    public override void OnActive()
    {
        if (_driver is null || !EngineObject.IsAlive(_driver))
        {
            _driver = Flowchart.SceneObject.AddComponent<CircleMoveDriver>();
        }
        _driver.Add(this);
    }

    public override void OnInactive()
    {
        if (EngineObject.IsAlive(_driver))
        {
            _driver.Remove(this);
        }
    }

    /// <summary>One frame of the motion.</summary>
    internal void Step()
    {
        if (!isCanMove.Value)
        {
            return;
        }
        var target = TargetTransform ?? throw new InvalidOperationException("CircleMove has no target transform");
        center = RequireCenter().Position + CenterOffset;
        var r = angle / 180f * 3.1415927f;
        target.Position = new Vector3(center.X + R * MathF.Cos(r), center.Y + R * MathF.Sin(r), target.Position.Z);
        angle += Speed + Random.Shared.Next(0, 3);
    }

    public override string GetSummary()
    {
        if (CenterGO is null)
        {
            return "Error: No 中心点";
        }
        if (R == 0f)
        {
            return "Error: No 半径";
        }
        return "Target: " + (TargetTransform is null ? "" : TargetTransform.Name);
    }

    public override ColorRgba GetButtonColor() => GameCommandColors.Scene;

    private Transform RequireCenter() => CenterGO ?? throw new InvalidOperationException("CircleMove has no centre object");
}
