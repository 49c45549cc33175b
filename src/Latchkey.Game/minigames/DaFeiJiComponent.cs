using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Flow;
using Latchkey.Flow.Audio;
using Latchkey.Game.Commands;

namespace Latchkey.Game.Minigames;

/// <summary>
/// A small vertical shooter inside a room: the plane moves left and right within the screen and fires
/// plain bullets or bombs from a pool of ten; enemies sink towards it. Bombs destroy enemies, and
/// <see cref="EnemyCount"/> of them start the room's "win" block; an enemy that reaches the plane starts
/// "lose". Only the first outcome counts: after it the game stands still.
/// A room wires each on-screen control as a <c>ContinueClickDownEventTrigger</c> whose tap and held-repeat
/// lists call <see cref="CtrlLeftMove"/>, <see cref="CtrlRightMove"/>, <see cref="OnZiDan_BtClick"/> or
/// <see cref="OnZhaDan_BtClick"/> by name, so a held control moves every frame and fires at every cool-down.
/// </summary>
public sealed partial class DaFeiJiComponent : Behaviour
{
    public const string WinBlock = "win";
    public const string LoseBlock = "lose";
    public const string EnemyTag = "Enemy";
    public const string PlayerTag = "Player";
    public const int PoolSize = 10;

    /// <summary>The bound the plane keeps until the canvas has been measured.</summary>
    public const float StartBound = 2.455f;

    /// <summary>Canvas units kept clear of the screen's edges: the plane's own width.</summary>
    private const float EdgeMargin = 149f;

    /// <summary>The room's script flowchart, which holds the "win" and "lose" blocks.</summary>
    public Flowchart? Flowchart;

    /// <summary>The on-screen fire controls. The keyboard fires only a kind whose control is switched on.</summary>
    public SceneObject? ZiDan_Bt;

    public SceneObject? ZhaDan_Bt;

    /// <summary>One projectile, carrying a <see cref="Bullet"/>; the pool is made of ten copies.</summary>
    public SceneObject? ZiDan_Go;

    public Sprite? ZidanSprite;

    public Sprite? ZhaDanSprite;

    /// <summary>The plane; its first child is the muzzle.</summary>
    public SceneObject? Player;

    /// <summary>Played on every shot.</summary>
    public AudioClip? BulletAC;

    /// <summary>Plane speed in world units per second.</summary>
    public float Speed;

    [NonSerialized]
    public SceneObject?[] ziDanArry = new SceneObject?[PoolSize];

    [NonSerialized]
    public SceneObject? shootPoint;

    /// <summary>Seconds between two shots.</summary>
    public float CD = 0.2f;

    /// <summary>Enemies still to destroy before the game is won.</summary>
    public int EnemyCount = 3;

    /// <summary>Seconds until the next shot is allowed; at or below zero a shot may go.</summary>
    [NonSerialized]
    public float shootCD;

    /// <summary>How far from x = 0 the plane may go to either side, in world units.</summary>
    [NonSerialized]
    public float maxMovePoint = StartBound;

    [NonSerialized]
    public BulletType currBulletType;

    /// <summary>The pool's next projectile, 0 to 9.</summary>
    [NonSerialized]
    public int currZiDanIndex;

    private readonly Bullet?[] _bullets = new Bullet?[PoolSize];
    private bool _pooled;

    /// <summary>True once the game is won or lost; it decides nothing more.</summary>
    public bool IsOver { get; private set; }

    /// <summary>True while the game runs: set up, switched on and not yet decided.</summary>
    public bool IsPlaying => _pooled && !IsOver && IsActiveAndEnabled;

    protected override void Start()
    {
        MakePool();
        StartRoutine(MeasureBoundAtEndOfFrame());
    }

    protected override void Update()
    {
        shootCD -= Time.DeltaTime;
        TickCrash();
        ReadKeyboard();
    }

    public void CtrlLeftMove() => MovePlane(-1f);

    public void CtrlRightMove() => MovePlane(1f);

    public void OnZiDan_BtClick()
    {
        currBulletType = BulletType.ZiDan;
        Shoot();
    }

    public void OnZhaDan_BtClick()
    {
        currBulletType = BulletType.ZhaDan;
        Shoot();
    }

    /// <summary>Fires a projectile of the current kind from the muzzle, unless the cool-down is still running.</summary>
    public void Shoot()
    {
        if (shootCD > 0f || !IsPlaying)
        {
            return;
        }
        int index = NextProjectile();
        bool bomb = currBulletType == BulletType.ZhaDan;
        _bullets[index]!.Fire(shootPoint!.Transform.Position, currBulletType, bomb ? ZhaDanSprite : ZidanSprite);
        SoundPlayer.PlaySound(BulletAC, EffectsVolume.Current);
        currZiDanIndex = (index + 1) % PoolSize;
        shootCD = CD;
    }

    /// <summary>Where a projectile goes when it is done: back at the muzzle.</summary>
    internal Vector3 MuzzlePosition => shootPoint?.Transform.Position ?? Transform.Position;

    /// <summary>One frame's step of the plane, held inside the screen.</summary>
    private void MovePlane(float direction)
    {
        if (!IsPlaying || Player is null)
        {
            return;
        }
        var plane = Player.Transform;
        plane.Translate(new Vector3(direction * Time.DeltaTime * Speed, 0f, 0f), Space.Self);
        var at = plane.Position;
        float held = Math.Clamp(at.X, -maxMovePoint, maxMovePoint);
        if (held != at.X)
        {
            plane.Position = at with { X = held };
        }
    }
}
