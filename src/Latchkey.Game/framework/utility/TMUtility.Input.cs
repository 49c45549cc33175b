using Latchkey.Engine;
using Latchkey.Engine.Services;

namespace Tamrel;

public static partial class TMUtility
{
    /// <summary>The desktop's one pointer is finger 0.</summary>
    private const int PointerFingerId = 0;

    /// <summary>The system language is Chinese Simplified or plain Chinese; Traditional Chinese answers false.</summary>
    public static bool IsChinese => SystemInfo.Language is SystemLanguage.ChineseSimplified or SystemLanguage.Chinese;

    /// <summary>The finger id of the first touch when it began this frame, else −1.</summary>
    public static int InputDown() => EventSystem.Current is { PointerWentDown: true } ? PointerFingerId : -1;

    /// <summary>The UI event system reports that finger over a UI element.</summary>
    public static bool IsPointerOverGameObject(int fingerId) =>
        fingerId == PointerFingerId && EventSystem.Current is { IsPointerOverUI: true };

    /// <summary>Sort order of two 2D renderers: layer ids, then sorting orders, then world z; −1, 0 or 1.</summary>
    public static int RenederSorting(SpriteRenderer a, SpriteRenderer b)
    {
        if (a.SortingLayerId != b.SortingLayerId)
        {
            return a.SortingLayerId.CompareTo(b.SortingLayerId) < 0 ? -1 : 1;
        }
        if (a.SortingOrder != b.SortingOrder)
        {
            return a.SortingOrder < b.SortingOrder ? -1 : 1;
        }
        return Math.Sign(a.Transform.Position.Z.CompareTo(b.Transform.Position.Z));
    }
}
