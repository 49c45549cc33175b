using Latchkey.AssetGen.Common;

namespace Latchkey.AssetGen.Content;

/// <summary>Each day's result pictures ("d01_win", "d03_lose", …); the UI step packs them into "Sprites/Main/UI1".</summary>
public static class ResultPictures
{
    public static IReadOnlyList<PaintedSprite> PaintAll() => [];
}
