using Latchkey.Engine.Platform;

namespace Latchkey.Game.Commands;

/// <summary>Button colours of the game's own commands in tools.</summary>
public static class GameCommandColors
{
    /// <summary>Most scene and query commands.</summary>
    public static readonly ColorRgba Scene = new(235, 191, 217, 255);

    /// <summary>The item-use command, so it stands out in a block.</summary>
    public static readonly ColorRgba ItemUse = new(255, 0, 255, 255);

    public static readonly ColorRgba Furniture = new(221, 184, 169, 255);

    public static readonly ColorRgba Music = new(242, 209, 176, 255);
}
