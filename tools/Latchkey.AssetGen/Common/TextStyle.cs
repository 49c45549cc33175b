using SkiaSharp;

namespace Latchkey.AssetGen.Common;

/// <summary>How a caption looks: fill, an optional outline around the letters and an optional soft drop.</summary>
public sealed record TextStyle(SKColor Fill)
{
    public bool Bold { get; init; } = true;

    public SKColor? Stroke { get; init; }

    /// <summary>Outline width as a fraction of the text size.</summary>
    public float StrokeRatio { get; init; } = 0.14f;

    public SKColor? Drop { get; init; }

    /// <summary>Extra space between letters as a fraction of the size (Latin titles look better a little open).</summary>
    public float Tracking { get; init; }

    /// <summary>Line height as a multiple of the size, for captions with several lines.</summary>
    public float LineHeight { get; init; } = 1.25f;
}
