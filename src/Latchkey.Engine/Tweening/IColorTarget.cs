namespace Latchkey.Engine;

/// <summary>A component with a tint that tweens and animations can drive (sprite renderers, UI graphics).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
