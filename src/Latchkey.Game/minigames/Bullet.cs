using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Templates;
using Latchkey.Flow.Audio;
using Latchkey.Game.Commands;

namespace Latchkey.Game.Minigames;

/// <summary>
/// One pooled projectile of a plane shooter. It flies along its direction until it hits an enemy or
/// leaves the screen, then goes back to the pool at the muzzle. A plain bullet bounces off; a bomb
/// destroys the enemy, shows its hit effect and flies on for a moment, and can take a second enemy.
/// </summary>
public sealed class Bullet : Behaviour, IDataChecked
{
    /// <summary>How long a bomb's hit effect shows before the bomb goes back to the pool.</summary>
    public const float HitSeconds = 0.2f;

    /// <summary>Flight speed in world units per second.</summary>
    public float Speed = 3.5f;

    /// <summary>Direction of flight in the projectile's own axes.</summary>
    public Vector2 ShootDiretion = new(0f, -1f);

    /// <summary>Played when a bomb hits.</summary>
    public AudioClip? EffectAC;

    /// <summary>A child shown while a bomb's hit lasts.</summary>
    public SceneObject? HitEffect;

    public BulletType CurrBulletType;

    /// <summary>The controller, set when the pool is made.</summary>
    [NonSerialized]
    public DaFeiJiComponent? DaFeiJiComponent;

    private ISpriteTarget? _look;
    private SpriteRenderer? _renderer;
    private float _hitLeft;

    /// <summary>True while a bomb's hit effect shows.</summary>
    public bool IsBursting => _hitLeft > 0f;

    /// <summary>Sends the projectile off from the muzzle as a new shot; one still in flight starts over.</summary>
    internal void Fire(Vector3 muzzle, BulletType kind, Sprite? look)
    {
        EndHit();
        Transform.Position = muzzle;
        _look ??= GetComponent<ISpriteTarget>();
        if (_look is not null)
        {
            _look.Sprite = look;
        }
        CurrBulletType = kind;
        SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        float step = Time.DeltaTime * Speed;
        Transform.Translate(new Vector3(ShootDiretion.X * step, ShootDiretion.Y * step, 0f), Space.Self);
        if (_hitLeft > 0f)
        {
            _hitLeft -= Time.DeltaTime;
            if (_hitLeft <= 0f)
            {
                BackToPool();
                return;
            }
        }
        if (HasLeftScreen())
        {
            BackToPool();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Contacts of one physics step all arrive, even after an earlier one switched either side off.
        if (!SceneObject.ActiveInHierarchy || !other.CompareTag(DaFeiJiComponent.EnemyTag) || !other.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        var game = DaFeiJiComponent;
        if (game is null || !game.IsPlaying)
        {
            return;
        }
        if (CurrBulletType != BulletType.ZhaDan)
        {
            BackToPool();
            return;
        }
        other.SceneObject.SetActive(false);
        HitEffect?.SetActive(true);
        SoundPlayer.PlaySound(EffectAC, EffectsVolume.Current);
        // A bomb's second enemy keeps the first one's effect time.
        if (_hitLeft <= 0f)
        {
            _hitLeft = HitSeconds;
        }
        game.EnemyDestroyed();
    }

    /// <summary>Switched off and back at the muzzle, ready to be fired again.</summary>
    private void BackToPool()
    {
        EndHit();
        SceneObject.SetActive(false);
        if (DaFeiJiComponent is { } game)
        {
            Transform.Position = game.MuzzlePosition;
        }
    }

    private void EndHit()
    {
        _hitLeft = 0f;
        HitEffect?.SetActive(false);
    }

    /// <summary>True once the drawn projectile (or, without a picture, its centre) is wholly outside the main camera's view.</summary>
    private bool HasLeftScreen()
    {
        if (Camera.Main is not { } camera)
        {
            return false;
        }
        var view = camera.ViewRect;
        _renderer ??= GetComponent<SpriteRenderer>();
        if (_renderer?.Sprite is not null)
        {
            return !view.Overlaps(_renderer.Bounds);
        }
        var at = Transform.Position;
        return !view.Contains(new Vector2(at.X, at.Y));
    }

    void IDataChecked.CheckLoaded(string sourceName, string jsonPath, List<DataException> problems)
    {
        void Problem(string field, string detail) => problems.Add(new DataException(sourceName, jsonPath + field, detail));

        if (!(Speed > 0f) || float.IsInfinity(Speed))
        {
            Problem(".Speed", $"a projectile's speed must be a positive number, not {Speed}");
        }
        if (ShootDiretion == Vector2.Zero || !float.IsFinite(ShootDiretion.X) || !float.IsFinite(ShootDiretion.Y))
        {
            Problem(".ShootDiretion", $"a projectile needs a direction to fly in, not {ShootDiretion}");
        }
        if (GetComponent<Collider2D>() is null)
        {
            problems.Add(new DataException(sourceName, jsonPath, "a projectile needs a collider on its object to hit anything"));
        }
    }
}
