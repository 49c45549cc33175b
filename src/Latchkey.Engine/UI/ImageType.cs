namespace Latchkey.Engine.UI;

/// <summary>How an image fills its rect.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rect (or fitted, with PreserveAspect).</summary>
    Simple,

    /// <summary>Nine slices: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced,

    /// <summary>A horizontal part of the sprite, FillAmount of its width (progress bars).</summary>
    Filled,
}
