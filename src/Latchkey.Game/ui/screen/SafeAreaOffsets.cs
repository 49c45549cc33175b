using System.Numerics;
using Latchkey.Engine.Platform;

namespace Latchkey.Game.Ui;

/// <summary>
/// The offsets that shrink a full-screen UI rectangle to the safe area, in canvas units (s canvas units per
/// screen pixel): lower-left inward by the area's corner, upper-right inward by the rest.
/// </summary>
public readonly record struct SafeAreaOffsets(Vector2 Min, Vector2 Max)
{
    public static SafeAreaOffsets Compute(SafeAreaRect area, float screenWidth, float screenHeight, float s) => new(
        new Vector2(s * area.X, s * area.Y),
        new Vector2(-s * (screenWidth - area.X - area.Width), -s * (screenHeight - area.Y - area.Height)));
}
