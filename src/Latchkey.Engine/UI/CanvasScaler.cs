using System.Numerics;

namespace Latchkey.Engine.UI;

/// <summary>
/// Scales its canvas with the screen: the scale factor (screen pixels per canvas unit) blends the width
/// ratio and the height ratio to the reference resolution logarithmically, by MatchWidthOrHeight
/// (0 follows the width, 1 the height).
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    [SerializeField] private float _match;

    /// <summary>The layout's design size in canvas units.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(750f, 1334f);

    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = MathUtil.Clamp01(value);
    }

    /// <summary>The factor of the last layout; 1 before the canvas was first fitted.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>Screen pixels per canvas unit for a screen of this size.</summary>
    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        var reference = ReferenceResolution;
        if (reference.X <= 0f || reference.Y <= 0f || screenWidth <= 0f || screenHeight <= 0f)
        {
            return 1f;
        }
        float logWidth = MathF.Log2(screenWidth / reference.X);
        float logHeight = MathF.Log2(screenHeight / reference.Y);
        return MathF.Pow(2f, MathUtil.LerpUnclamped(logWidth, logHeight, _match));
    }
}
