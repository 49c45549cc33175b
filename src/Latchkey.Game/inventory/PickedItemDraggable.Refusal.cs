using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Flow;
using Latchkey.Flow.Audio;

namespace Latchkey.Game.Inventory;

public sealed partial class PickedItemDraggable
{
    public const string RefusalSound = "Audios/No";

    /// <summary>Seconds the refused item shakes before it goes back.</summary>
    public const float RefusalSeconds = 0.3f;

    // World units either side, and full swings over the shake.
    private const float ShakeWidth = 0.06f;
    private const float ShakeSwings = 3f;

    private float _refusalLeft;
    private Vector3 _refusalCentre;

    /// <summary>True while a refused item shakes where it was dropped.</summary>
    public bool IsRefusing => _refusalLeft > 0f;

    /// <summary>Ends a shake at once and sends the item back, so a new pick never meets an old refusal.</summary>
    public void SettleRefusal()
    {
        if (IsRefusing)
        {
            StopRefusal();
            GoBackToSlot();
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!IsRefusing)
        {
            return;
        }
        // Unscaled: a paused game must not leave the item hanging in the room.
        _refusalLeft -= Time.UnscaledDeltaTime;
        if (_refusalLeft <= 0f)
        {
            StopRefusal();
            GoBackToSlot();
            return;
        }
        float done = 1f - _refusalLeft / RefusalSeconds;
        float swing = MathF.Sin(done * ShakeSwings * 2f * MathF.PI) * ShakeWidth * (1f - done);
        Transform.Position = _refusalCentre + new Vector3(swing, 0f, 0f);
    }

    private void BeginRefusal()
    {
        _refusalCentre = Transform.Position;
        _refusalLeft = RefusalSeconds;
        SoundPlayer.PlaySound(Resources.Load<AudioClip>(RefusalSound), FlowSettings.EffectsVolume);
    }

    private void StopRefusal() => _refusalLeft = 0f;

    /// <summary>True when the dropped object lies on a target that watches drops (and so takes some other item).</summary>
    private bool IsOverAnyTarget()
    {
        if (GetComponent<Collider2D>() is not { IsActiveAndEnabled: true } own)
        {
            return false;
        }
        var handlers = Handlers;
        for (var i = 0; i < handlers.Count; i++)
        {
            if (handlers[i].DraggableObject == this && handlers[i].TargetCollider is Collider2D { IsActiveAndEnabled: true } target
                && target.Overlaps(own))
            {
                return true;
            }
        }
        return false;
    }
}
