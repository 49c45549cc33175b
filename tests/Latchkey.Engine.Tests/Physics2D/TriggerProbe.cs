namespace Latchkey.Engine.Tests.Physics;

/// <summary>Writes "object.Enter(other)" and "object.Exit(other)" to a shared journal.</summary>
internal sealed class TriggerProbe : Behaviour
{
    public List<string> Journal = new();

    protected internal override void OnTriggerEnter2D(Collider2D other) => Journal.Add($"{Name}.Enter({other.Name})");

    protected internal override void OnTriggerExit2D(Collider2D other) => Journal.Add($"{Name}.Exit({other.Name})");
}

/// <summary>Moves its object along x by a fixed speed in units per second of game time.</summary>
internal sealed class Mover : Behaviour
{
    public float Speed = 1f;

    protected override void Update()
    {
        var p = Transform.Position;
        p.X += Speed * Time.DeltaTime;
        Transform.Position = p;
    }
}
