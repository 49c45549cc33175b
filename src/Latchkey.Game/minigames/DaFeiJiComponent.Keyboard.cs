using Latchkey.Engine;
using Latchkey.Engine.Platform;

namespace Latchkey.Game.Minigames;

public sealed partial class DaFeiJiComponent : IKeyClaim
{
    /// <summary>While the game plays its keys are its own: the room's key bindings and the hotspot glow step aside.</summary>
    public bool ClaimsKeys => IsPlaying;

    protected override void OnEnable() => KeyClaims.Add(this);

    protected override void OnDisable() => KeyClaims.Remove(this);

    /// <summary>
    /// The desktop's keys beside the on-screen controls: Left/Right or A/D move, Space fires the selected
    /// kind (held, it fires at every cool-down), Tab selects the other kind. A kind whose fire control is
    /// switched off (a room may hide one until it is found) can be neither selected nor fired.
    /// </summary>
    private void ReadKeyboard()
    {
        if (!IsPlaying || EngineRuntime.Current?.Platform.Input is not { } input)
        {
            return;
        }
        if (input.IsKeyDown(Key.Left) || input.IsKeyDown(Key.A))
        {
            CtrlLeftMove();
        }
        if (input.IsKeyDown(Key.Right) || input.IsKeyDown(Key.D))
        {
            CtrlRightMove();
        }
        if (input.WasKeyPressed(Key.Tab))
        {
            var other = currBulletType == BulletType.ZiDan ? BulletType.ZhaDan : BulletType.ZiDan;
            if (CanFire(other))
            {
                currBulletType = other;
            }
        }
        if ((input.IsKeyDown(Key.Space) || input.WasKeyPressed(Key.Space)) && CanFire(currBulletType))
        {
            Shoot();
        }
    }

    /// <summary>A kind the player can reach: its control is switched on, or the room has none for it.</summary>
    private bool CanFire(BulletType kind)
    {
        var control = kind == BulletType.ZhaDan ? ZhaDan_Bt : ZiDan_Bt;
        return control is null || control.ActiveInHierarchy;
    }
}
