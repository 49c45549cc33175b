namespace Latchkey.AssetGen.Common;

/// <summary>Nine-slice insets in texture pixels, in the order the sidecar stores them.</summary>
public readonly record struct SpriteBorder(int Left, int Bottom, int Right, int Top)
{
    public static SpriteBorder None => default;

    public static SpriteBorder All(int inset) => new(inset, inset, inset, inset);

    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
