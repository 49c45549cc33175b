using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Game.Core;

/// <summary>The tap ripple: jumps to each new touch and plays its animation from the start.</summary>
public sealed class ClickAnim : Behaviour
{
    public const string StateName = "ClickAnim";

    /// <summary>The ripple's animation player.</summary>
    public Animator? animator;

    /// <summary>The last touch in world coordinates.</summary>
    public Vector3 mousePos;

    private bool wasHeld;

    /// <summary>Called by the facade every frame.</summary>
    public void UpdateClickAni()
    {
        var input = EngineRuntime.Current!.Platform.Input;
        bool held = input.PointerHeld;
        bool wentDown = held && !wasHeld;
        wasHeld = held;
        if (!wentDown || Camera.Main is not { } camera)
        {
            return;
        }
        var screen = input.PointerPosition;
        mousePos = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
        Transform.Position = new Vector3(mousePos.X, mousePos.Y, 0f);
        Restart();
    }

    /// <summary>Target of the animation's end event.</summary>
    public void IsPlayEnd()
    {
    }

    private void Restart() => animator?.Play(StateName, 0, 0f);
}
