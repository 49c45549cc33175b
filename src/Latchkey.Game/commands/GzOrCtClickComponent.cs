/*
 * Toggles a piece of furniture between open and closed each time the command runs. OnActive
 * gathers what the toggle needs from Target: the pictures, the two outline children and the tap
 * colliders. OnEnter then works from those fields, so OnActive has to run first with Target set.
 * The state lives in isopen, which OnEnter reads once at the start and flips at the end; every
 * step between derives its new state from that first reading.
 */
using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;
using Latchkey.Flow;
using Latchkey.Flow.Audio;
using Latchkey.Flow.Interaction;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Commands;

/// <summary>
/// Opens or closes a piece of furniture at every run: its sound, the pictures of the open state, the
/// colliders of what is inside, and the tap area's outline (copied from child 0 open, child 1 closed).
/// </summary>
[Serializable]
public class GzOrCtClickComponent : Command
{
    private static readonly ColorRgba ButtonColor = new(221, 184, 169, 255);

    public Clickable2D? Target;

    /// <summary>
    /// State before the next run: false means the next OnEnter opens the furniture. The value set
    /// in the data is the starting state.
    /// </summary>
    public bool isopen;

    /// <summary>
    /// When false, OnActive looks up no outline children and SetColliderArea returns at once, so
    /// the tap area keeps its shape and no box collider is required.
    /// </summary>
    public bool needArea = true;

    public JiaJuType jiaJuType;

    /// <summary>
    /// ShuangKai makes the polygon collider be copied along with the box; other values copy the box
    /// only.
    /// </summary>
    public MenBoxCountType boxCountType;

    /// <summary>The sound to play; when absent the kind's default is loaded once and kept here.</summary>
    public AudioClip? soundClip;

    /// <summary>Colliders of the things inside: tappable only while open.</summary>
    public List<Collider2D> ItemArrys = new();

    public BoxCollider2D? mBoxCollider;

    public PolygonCollider2D? mPolygonCollider;

    public SpriteRenderer[] childSprites = Array.Empty<SpriteRenderer>();

    public Transform? open;

    public Transform? close;

    /// <summary>The default sound of a kind of furniture.</summary>
    public static string DefaultSound(JiaJuType kind) => kind switch
    {
        JiaJuType.ChouTi => "Audios/chouti",
        JiaJuType.ChuangLian => "Audios/chuanglian",
        JiaJuType.Delete => "Audios/delete",
        _ => "Audios/KaiGuiZi",
    };

    public override void OnActive()
    {
        if (Target is null)
        {
            return;
        }
        childSprites = Target.SceneObject.GetComponentsInChildren<SpriteRenderer>();
        // With fewer than two children open and close keep their earlier values; if they are null,
        // SetColliderArea throws when the outline is needed.
        if (needArea && Target.Transform.ChildCount > 1)
        {
            open = Target.Transform.GetChild(0);
            close = Target.Transform.GetChild(1);
        }
        mBoxCollider = Target.GetComponent<BoxCollider2D>();
        mPolygonCollider = boxCountType == MenBoxCountType.ShuangKai ? Target.GetComponent<PolygonCollider2D>() : null;
        // Only the closed start is enforced here; when isopen is already true the colliders keep
        // the state they have.
        if (!isopen)
        {
            for (var i = 0; i < ItemArrys.Count; i++)
            {
                ItemArrys[i].Enabled = false;
            }
        }
    }

    public override void OnEnter()
    {
        if (Target is null)
        {
            throw new InvalidOperationException("no furniture target");
        }
        // The old state is kept because the new state is its opposite: a closed drawer has wasOpen
        // false, so its pictures get alpha 1, its contents become tappable and the open outline is
        // copied.
        var wasOpen = isopen;
        PlaySound();
        for (var i = 0; i < childSprites.Length; i++)
        {
            // A curtain's first picture is the drawn curtain; every other picture belongs to the open state.
            var visible = jiaJuType == JiaJuType.ChuangLian && i == 0 ? wasOpen : !wasOpen;
            // For a closed curtain wasOpen is false, so picture 0 goes to alpha 0 and the others
            // to 1; the next run swaps them. The array order therefore matters for curtains.
            SetSpriteAlpha(childSprites[i], visible);
        }
        for (var i = 0; i < ItemArrys.Count; i++)
        {
            ItemArrys[i].Enabled = !wasOpen;
        }
        SetColliderArea(wasOpen);
        isopen = !wasOpen;
        Continue();
    }

    public override string GetSummary() => Target is null ? "Error: No target" : Target.SceneObject.Name + " Open:" + (isopen ? "True" : "False");

    public override ColorRgba GetButtonColor() => ButtonColor;

    private void PlaySound()
    {
        // The default is loaded only when no clip is set, so changing jiaJuType after the first
        // run doesn't change the sound.
        soundClip ??= Resources.Load<AudioClip>(DefaultSound(jiaJuType));
        SoundPlayer.PlaySound(soundClip, EffectsVolume.Current);
    }

    /// <summary>
    /// Only alpha changes; the picture's other colour channels are kept and the renderer stays
    /// enabled.
    /// </summary>
    private static void SetSpriteAlpha(SpriteRenderer renderer, bool visible) =>
        renderer.Color = renderer.Color.WithAlpha(visible ? 1f : 0f);

    /// <summary>
    /// Copies the outline of the state being entered: closing takes it from close, opening from
    /// open. Both the furniture and the source child need a box collider, and for ShuangKai a
    /// polygon collider too; a missing one throws with the object's name.
    /// </summary>
    private void SetColliderArea(bool closing)
    {
        if (!needArea)
        {
            return;
        }
        var source = (closing ? close : open) ?? throw new InvalidOperationException($"furniture '{Target!.Name}' needs child 0 (open) and child 1 (closed) for its tap area");
        var box = mBoxCollider ?? throw new InvalidOperationException($"furniture '{Target!.Name}' has no box collider");
        var shape = source.SceneObject.GetComponent<BoxCollider2D>() ?? throw new InvalidOperationException($"'{source.Name}' has no box collider to copy");
        box.Size = shape.Size;
        box.Offset = shape.Offset;
        if (boxCountType == MenBoxCountType.ShuangKai)
        {
            var polygon = mPolygonCollider ?? throw new InvalidOperationException($"furniture '{Target!.Name}' has no polygon collider");
            var outline = source.SceneObject.GetComponent<PolygonCollider2D>() ?? throw new InvalidOperationException($"'{source.Name}' has no polygon collider to copy");
            polygon.Points = outline.Points;
            polygon.PathCount = outline.PathCount;
        }
    }
}
