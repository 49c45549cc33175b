using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Flow;
using Latchkey.Flow.Audio;
using Latchkey.Game.Commands;

namespace Latchkey.Game.Minigames;

/// <summary>
/// A defence game: while the room's script has it dropping, objects fall one after another from a pool
/// of fifteen, every one of them faster by <see cref="SpeedRate"/> each <see cref="SpeedCD"/> seconds.
/// A tap destroys one; one that reaches the object tagged "Enemy" loses the room. The script switches the
/// dropping on and off by name (<see cref="StartGame"/>, <see cref="GameOver"/>); winning is its business.
/// </summary>
public sealed partial class BaoHuGameComponet : Behaviour
{
    public const int PoolSize = 15;
    public const string LoseBlock = "lose";
    public const string LoseVariable = "IsLose";

    /// <summary>The room's script flowchart, which holds the losing block and "IsLose".</summary>
    public Flowchart? Flowchart;

    /// <summary>The falling object the pool is copied from.</summary>
    public Brid_Bullet? ZiDan_Go;

    /// <summary>Played at each drop.</summary>
    public AudioClip? BulletAC;

    /// <summary>The look of each kind of object; none keeps the look the template has.</summary>
    public Sprite? ZidanSprite;

    public Sprite? ZhaDanSprite;

    [NonSerialized]
    public Brid_Bullet?[] ziDanArry = new Brid_Bullet?[PoolSize];

    /// <summary>The special room's object that blinks when a gliding object is blown into it.</summary>
    public SceneObject? sw15_fs;

    /// <summary>World x range of a random drop.</summary>
    public float shootPointXMax;

    public float shootPointXMin;

    /// <summary>Drop at a random x of the range, at the drop point's height, instead of at the drop point.</summary>
    public bool IsRandomPoint;

    /// <summary>The drop point.</summary>
    public SceneObject? ShootPoint;

    /// <summary>Seconds between two drops.</summary>
    public float CD = 0.4f;

    /// <summary>Seconds left until the next drop.</summary>
    public float shootCD;

    /// <summary>Seconds left until the next speed-up; it runs from the room's start, dropping or not.</summary>
    public float SpeedRateCD = 2f;

    /// <summary>Each speed-up multiplies every object's speed by one plus this.</summary>
    public float SpeedRate = 0.2f;

    /// <summary>Seconds between two speed-ups.</summary>
    public float SpeedCD = 2f;

    public BulletType currBulletType = BulletType.ZiDan;

    [NonSerialized]
    public int currZiDanIndex;

    /// <summary>Dropping is on.</summary>
    public bool IsCanShoot;

    private bool _poolMade;

    protected override void Start() => MakePool();

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        shootCD -= dt;
        SpeedRateCD -= dt;
        if (IsCanShoot)
        {
            Shoot();
            ChangeButtetShootSpeed();
        }
    }

    /// <summary>Called by the room's script: the drops begin.</summary>
    public void StartGame() => IsCanShoot = true;

    /// <summary>Called by the room's script: the drops end and every object goes.</summary>
    public void GameOver()
    {
        IsCanShoot = false;
        StopBulletMove(null);
    }

    /// <summary>Drops the next object of the pool once the cool-down has run out.</summary>
    public void Shoot()
    {
        if (shootCD > 0f)
        {
            return;
        }
        var bullet = ziDanArry[currZiDanIndex];
        if (bullet is null)
        {
            return;
        }
        bullet.Drop(DropPosition(), currBulletType == BulletType.ZhaDan ? ZhaDanSprite : ZidanSprite, currBulletType);
        SoundPlayer.PlaySound(BulletAC, EffectsVolume.Current);
        bullet.SceneObject.SetActive(true);
        currZiDanIndex = (currZiDanIndex + 1) % PoolSize;
        shootCD = CD;
    }

    /// <summary>Speeds every pooled object up, falling or not, once the speed-up timer has run out.</summary>
    public void ChangeButtetShootSpeed()
    {
        if (SpeedRateCD > 0f)
        {
            return;
        }
        float factor = 1f + SpeedRate;
        foreach (var bullet in ziDanArry)
        {
            if (bullet is not null)
            {
                bullet.Speed *= factor;
            }
        }
        SpeedRateCD = SpeedCD;
    }

    /// <summary>Stops the drops and stops and hides every pooled object except <paramref name="keep"/>.</summary>
    public void StopBulletMove(Brid_Bullet? keep)
    {
        IsCanShoot = false;
        foreach (var bullet in ziDanArry)
        {
            if (bullet is not null && !ReferenceEquals(bullet, keep))
            {
                bullet.Halt();
            }
        }
    }

    private Vector3 DropPosition()
    {
        Vector3 point = ShootPoint is not null ? ShootPoint.Transform.Position : Transform.Position;
        if (!IsRandomPoint)
        {
            return point;
        }
        float x = shootPointXMin + (shootPointXMax - shootPointXMin) * Random.Shared.NextSingle();
        return new Vector3(x, point.Y, 0f);
    }

    private void MakePool()
    {
        if (_poolMade)
        {
            return;
        }
        _poolMade = true;
        if (ZiDan_Go is null)
        {
            Log.Error($"defence game '{Name}' has no falling object to copy; nothing drops");
            return;
        }
        Vector3 at = ShootPoint is not null ? ShootPoint.Transform.Position : Transform.Position;
        for (int i = 0; i < PoolSize; i++)
        {
            var bullet = EngineObject.Instantiate(ZiDan_Go, at, Quaternion.Identity, Transform);
            bullet.SceneObject.SetActive(false);
            bullet.BaoHuGameComponet = this;
            ziDanArry[i] = bullet;
        }
    }
}
