using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Templates;

namespace Latchkey.Game.Minigames;

/// <summary>
/// One enemy of a plane shooter, placed in the room. It sinks at its own speed while its game plays;
/// touching the plane, or sinking to the plane's height past it, crashes the plane.
/// </summary>
public sealed class Enemy : Behaviour, IDataChecked
{
    /// <summary>Sinking speed in world units per second.</summary>
    public float speed = 2f;

    /// <summary>The game this enemy belongs to.</summary>
    public DaFeiJiComponent? DaFeiJiComponent;

    /// <summary>Played when the plane goes up.</summary>
    public AudioClip? EffectAC;

    /// <summary>The explosion shown where the plane was.</summary>
    public SceneObject? ZhaDan_Effect;

    public bool canMove = true;

    protected override void Update()
    {
        // A game not yet switched on, or already decided, holds its enemies still.
        if (!canMove || DaFeiJiComponent is not { IsPlaying: true } game)
        {
            return;
        }
        Transform.Translate(new Vector3(0f, -Time.DeltaTime * speed, 0f), Space.Self);
        // An enemy the plane slipped past would sink for ever and leave the game undecidable.
        if (game.IsAtOrBelowPlane(Transform.Position.Y))
        {
            ReachPlane(game);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (SceneObject.ActiveInHierarchy && other.CompareTag(DaFeiJiComponent.PlayerTag) && DaFeiJiComponent is { } game)
        {
            ReachPlane(game);
        }
    }

    private void ReachPlane(DaFeiJiComponent game)
    {
        canMove = false;
        game.Crash(this);
    }

    void IDataChecked.CheckLoaded(string sourceName, string jsonPath, List<DataException> problems)
    {
        void Problem(string field, string detail) => problems.Add(new DataException(sourceName, jsonPath + field, detail));

        if (DaFeiJiComponent is null)
        {
            Problem(".DaFeiJiComponent", "an enemy needs the plane shooter it belongs to");
        }
        if (!(speed >= 0f) || float.IsInfinity(speed))
        {
            Problem(".speed", $"an enemy's speed must be zero or more, not {speed}");
        }
        if (!CompareTag(DaFeiJiComponent.EnemyTag) || GetComponent<Collider2D>() is not { IsTrigger: true })
        {
            problems.Add(new DataException(sourceName, jsonPath,
                $"an enemy's object needs the tag \"{DaFeiJiComponent.EnemyTag}\" and a trigger collider, which projectiles and the plane meet"));
        }
        if (DaFeiJiComponent?.Player is { } plane && Transform.Position.Y <= plane.Transform.Position.Y)
        {
            problems.Add(new DataException(sourceName, jsonPath,
                $"an enemy starts at or below its plane (y {Transform.Position.Y} against {plane.Transform.Position.Y}) and would crash at once"));
        }
        if (DaFeiJiComponent.TemplateShowsInRoom(ZhaDan_Effect, Transform))
        {
            Problem(".ZhaDan_Effect", "an explosion template kept in the room must start switched off, or it shows from the start");
        }
    }
}
