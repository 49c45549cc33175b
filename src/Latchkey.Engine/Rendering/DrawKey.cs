namespace Latchkey.Engine;

/// <summary>
/// Where one entry falls in the frame's single sort: sorting layer value, then order, then depth (farther
/// first, the camera looking down +z), then creation order so equal keys keep a stable order.
/// </summary>
internal readonly record struct DrawKey(int LayerValue, int Order, float Depth, long Sequence) : IComparable<DrawKey>
{
    private static long s_sequence;

    /// <summary>A fresh creation number; renderers and canvases take one when they are made.</summary>
    public static long NextSequence() => ++s_sequence;

    public int CompareTo(DrawKey other)
    {
        if (LayerValue != other.LayerValue)
        {
            return LayerValue < other.LayerValue ? -1 : 1;
        }
        if (Order != other.Order)
        {
            return Order < other.Order ? -1 : 1;
        }
        if (Depth != other.Depth)
        {
            return Depth > other.Depth ? -1 : 1;
        }
        return Sequence.CompareTo(other.Sequence);
    }
}
