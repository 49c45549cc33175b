using Latchkey.Engine.UI;

namespace Latchkey.Game.Hints;

/// <summary>The show/hide convention of panels and their views: opaque and touch-blocking, or clear and click-through.</summary>
public static class PanelGroup
{
    public static void Show(CanvasGroup? group) => Set(group, true);

    public static void Hide(CanvasGroup? group) => Set(group, false);

    public static void Set(CanvasGroup? group, bool shown)
    {
        if (group is null)
        {
            return;
        }

        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = shown;
    }
}
