/*
 * Names an axis for RectTransform, which casts it to an index, so the order matters: 0 is X, 1 is
 * Y.
 */
namespace Latchkey.Engine;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
