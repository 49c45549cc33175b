using Latchkey.Engine.Resources;

namespace Latchkey.Engine.Tests.Animation;

/// <summary>A stand-in renderer: a tint and a sprite the animator can drive.</summary>
internal sealed class TintedPicture : Component, IColorTarget, ISpriteTarget
{
    public Color Color { get; set; } = Color.White;

    public Sprite? Sprite { get; set; }
}

/// <summary>Counts the animation events it receives by name.</summary>
internal sealed class EventListener : Behaviour
{
    public readonly List<string> Heard = new();

    private void Hit() => Heard.Add("Hit");

    private void Say(string text) => Heard.Add("Say:" + text);

    private void IsPlayEnd() => Heard.Add("IsPlayEnd");
}
