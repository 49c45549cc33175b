using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Templates;
using Latchkey.Flow.Audio;
using Latchkey.Flow.Variables;
using Latchkey.Game.Commands;
using Latchkey.Game.Core;

namespace Latchkey.Game.Minigames;

/// <summary>
/// One falling object of a defence game. It falls along <see cref="ShootDiretion"/> at <see cref="Speed"/>;
/// a tap bursts it (its effect, its sound, gone a moment later); reaching the object tagged "Enemy" as a
/// <see cref="BulletType.ZiDan"/> loses the room.
/// </summary>
public class Brid_Bullet : Behaviour, IPointerDownHandler, IDataChecked
{
    public const string TargetTag = "Enemy";
    public const float EffectSeconds = 0.15f;

    /// <summary>World units per second; every speed-up of the game multiplies it.</summary>
    public float Speed = 3f;

    /// <summary>Direction of the fall in the object's own axes.</summary>
    public Vector2 ShootDiretion = new(0f, -1f);

    /// <summary>Played when the object bursts.</summary>
    public AudioClip? EffectAC;

    /// <summary>The burst shown on the object: its first child.</summary>
    [NonSerialized]
    public SceneObject? effectGo;

    public BulletType CurrBulletType = BulletType.ZiDan;

    public bool IsCanMove = true;

    /// <summary>The game that made this object, set with the pool.</summary>
    [NonSerialized]
    public BaoHuGameComponet? BaoHuGameComponet;

    private ISpriteTarget? _display;

    /// <summary>True from the burst until the object is dropped again: it is done, whatever it touches.</summary>
    protected bool IsBursting { get; private set; }

    protected override void Awake() => FindEffect();

    protected override void Update()
    {
        if (IsCanMove)
        {
            Step();
        }
    }

    /// <summary>One frame of the fall.</summary>
    protected virtual void Step() =>
        Transform.Translate(new Vector3(ShootDiretion * (Time.DeltaTime * Speed), 0f), Space.Self);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // An object hidden earlier in the same physics step reached nothing.
        if (IsBursting || !SceneObject.ActiveInHierarchy || CurrBulletType != BulletType.ZiDan || !other.CompareTag(TargetTag))
        {
            return;
        }
        PlayEffect(EffectSeconds);
        if (BaoHuGameComponet is { } game)
        {
            if (game.Flowchart?.GetVariable<BooleanVariable>(BaoHuGameComponet.LoseVariable) is { } isLose)
            {
                isLose.Value = true;
            }
            BlockStarter.Start(game.Flowchart, BaoHuGameComponet.LoseBlock);
            game.StopBulletMove(null);
        }
    }

    /// <summary>Shows the burst and plays its sound; the object and its burst go after <paramref name="time"/> seconds.</summary>
    public virtual void PlayEffect(float time)
    {
        IsBursting = true;
        effectGo?.SetActive(true);
        SoundPlayer.PlaySound(EffectAC, EffectsVolume.Current);
        Invoke(nameof(EffectDone), time);
    }

    /// <summary>The end of a burst.</summary>
    protected virtual void EffectDone()
    {
        SceneObject.SetActive(false);
        effectGo?.SetActive(false);
    }

    /// <summary>A tap bursts the object once.</summary>
    protected virtual void OnTapped()
    {
        if (!IsBursting)
        {
            PlayEffect(EffectSeconds);
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => OnTapped();

    /// <summary>
    /// Readies the object for its next drop: a stopped or burst object falls again, whole, with no burst
    /// showing and none still to come.
    /// </summary>
    internal virtual void Drop(Vector3 position, Sprite? sprite, BulletType kind)
    {
        CancelInvoke();
        FindEffect();
        effectGo?.SetActive(false);
        IsBursting = false;
        IsCanMove = true;
        Transform.Position = position;
        if (sprite is not null && (_display ??= GetComponent<ISpriteTarget>()) is { } display)
        {
            display.Sprite = sprite;
        }
        CurrBulletType = kind;
    }

    /// <summary>Stops the object where it is and hides it.</summary>
    internal virtual void Halt()
    {
        IsCanMove = false;
        SceneObject.SetActive(false);
    }

    void IDataChecked.CheckLoaded(string sourceName, string jsonPath, List<DataException> problems)
    {
        if (!(Speed >= 0f) || float.IsInfinity(Speed))
        {
            problems.Add(new DataException(sourceName, jsonPath + ".Speed", $"a falling object's speed must be zero or more, not {Speed}"));
        }
    }

    private void FindEffect()
    {
        if (effectGo is null && Transform.ChildCount > 0)
        {
            effectGo = Transform.GetChild(0).SceneObject;
        }
    }
}
