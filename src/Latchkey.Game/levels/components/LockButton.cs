using Latchkey.Engine;
using Latchkey.Engine.Resources;

namespace Latchkey.Game.Levels.Components;

/// <summary>One push button of a button lock: shows Up or Down on its renderer.</summary>
public sealed class LockButton : Behaviour
{
    public Sprite? Up;

    public Sprite? Down;

    /// <summary>Where the picture shows; the button's own renderer when unset.</summary>
    public SpriteRenderer? Renderer;

    public bool IsDown;

    protected override void Awake() => Show();

    public void Press(bool down)
    {
        IsDown = down;
        Show();
    }

    private void Show()
    {
        var renderer = Renderer ??= GetComponent<SpriteRenderer>();
        var face = IsDown ? Down : Up;
        if (renderer is not null && face is not null)
        {
            renderer.Sprite = face;
        }
    }
}
