namespace Latchkey.Engine;

/// <summary>Yield to resume after this frame's drawing (before pending destruction). Use <see cref="Instance"/>.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
