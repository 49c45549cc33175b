using Latchkey.Engine.Resources;

namespace Latchkey.Engine;

/// <summary>A component showing one sprite that animations can swap (sprite renderers, UI images).</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
