using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Bench.Scene;

/// <summary>Slides its object back and forth across the room, so trigger contacts come and go every step.</summary>
public sealed class Slider2D : Behaviour
{
    public float Speed { get; set; } = 1f;

    public int Contacts { get; private set; }

    protected override void FixedUpdate()
    {
        Vector3 position = Transform.Position;
        position.X += Speed * Time.FixedDeltaTime;
        if (position.X is > 11f or < -11f)
        {
            Speed = -Speed;
        }
        Transform.Position = position;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Contacts++;
}
