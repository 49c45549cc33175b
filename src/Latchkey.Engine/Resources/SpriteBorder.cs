namespace Latchkey.Engine.Resources;

/// <summary>Nine-slice insets of a sprite in texture pixels; all zero for a plain sprite.</summary>
public readonly record struct SpriteBorder(int Left, int Bottom, int Right, int Top)
{
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
