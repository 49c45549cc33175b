using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Tweening;

namespace Latchkey.Game.Minigames;

/// <summary>
/// The gliding object of the special defence room: it glides to <see cref="TriPos"/> instead of falling.
/// Past the object tagged "sw15_xp" it can no longer be tapped; the object tagged "sw15_jk2" blows it to
/// <see cref="HidePos"/>, hides the rest and starts the room's "Sw15_fsHide" block.
/// </summary>
public sealed partial class Gq_Bullet : Brid_Bullet
{
    public const string ScreenTag = "sw15_xp";
    public const string BlowerTag = "sw15_jk2";
    public const string HideBlock = "Sw15_fsHide";

    /// <summary>World point the object glides to.</summary>
    public Vector2 TriPos;

    /// <summary>The room's object tagged "sw15_xp", found when the object is made; it blinks at a loss.</summary>
    [NonSerialized]
    public SceneObject? sw15_xp;

    /// <summary>The object can still be burst by a tap: it has not passed "sw15_xp".</summary>
    public bool isCanClick = true;

    /// <summary>Seconds of the glide to <see cref="TriPos"/>.</summary>
    public float GlideTime = 3f;

    /// <summary>Where "sw15_jk2" blows the object.</summary>
    public Vector2 HidePos = new(-2.94f, 0.184f);

    /// <summary>Seconds of the blow to <see cref="HidePos"/>.</summary>
    public float HideTime = 2f;

    private BoxCollider2D? _collider;
    private TweenArgs? _glide;
    private bool _ending;

    protected override void Awake()
    {
        base.Awake();
        sw15_xp = SceneObject.FindWithTag(ScreenTag);
        _collider = GetComponent<BoxCollider2D>();
        _glide = TweenArgs.Of("position", new Vector3(TriPos, 0f), "time", GlideTime);
    }

    protected override void Step()
    {
        IsCanMove = false;
        Tween.MoveTo(SceneObject, _glide!);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // One ending per object: once it is losing or being blown away, nothing more it touches counts.
        if (_ending || IsBursting || !SceneObject.ActiveInHierarchy)
        {
            return;
        }
        if (other.CompareTag(TargetTag) && CurrBulletType == BulletType.ZiDan)
        {
            _ending = true;
            StartRoutine(Losing());
        }
        if (other.CompareTag(ScreenTag))
        {
            isCanClick = false;
        }
        if (other.CompareTag(BlowerTag))
        {
            _ending = true;
            StartRoutine(Hiding());
        }
    }

    /// <summary>As a plain burst, with the collider off meanwhile so a bursting object touches nothing.</summary>
    public override void PlayEffect(float time)
    {
        SetCollider(false);
        base.PlayEffect(time);
    }

    protected override void EffectDone()
    {
        base.EffectDone();
        SetCollider(true);
    }

    protected override void OnTapped()
    {
        // Once an ending runs, the object is the room's to play out.
        if (isCanClick && !_ending)
        {
            base.OnTapped();
        }
    }

    internal override void Drop(Vector3 position, Sprite? sprite, BulletType kind)
    {
        Tween.Stop(SceneObject);
        base.Drop(position, sprite, kind);
        SetCollider(true);
        isCanClick = true;
        _ending = false;
    }

    internal override void Halt()
    {
        Tween.Stop(SceneObject);
        base.Halt();
    }

    private void SetCollider(bool on)
    {
        if (_collider is not null)
        {
            _collider.Enabled = on;
        }
    }
}
