using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Game.Ui;

/// <summary>
/// An endlessly scrolling background of two pieces: each physics step both move along
/// <see cref="Direction"/>, and a piece that passes <see cref="Max_x"/> re-enters at
/// <see cref="OriBGPos"/>'s x keeping its overshoot, so the seam never drifts.
/// </summary>
public sealed class BGMove : Behaviour
{
    public float speed = 3f;

    public Transform? BG1;

    public Transform? BG2;

    public Vector2 Direction;

    /// <summary>Where a wrapped piece re-enters; only its x is used.</summary>
    public Vector3 OriBGPos;

    /// <summary>The local x at or below which a piece wraps.</summary>
    public float Max_x;

    protected override void FixedUpdate()
    {
        var step = new Vector3(Direction * (Time.DeltaTime * speed), 0f);
        Move(BG1, step);
        Move(BG2, step);
    }

    private void Move(Transform? piece, Vector3 step)
    {
        if (piece is null)
        {
            return;
        }
        piece.Translate(step, Space.Self);
        float x = piece.LocalPosition.X;
        if (x <= Max_x)
        {
            piece.LocalPosition = new Vector3(OriBGPos.X - (Max_x - x), 0f, 0f);
        }
    }

    // Reached by name from level scripts.
    private void StopBGMoce() => Enabled = false;

    private void ResumeBGMoce() => Enabled = true;
}
