/*
 * Switches a CanvasGroup between shown and hidden, then continues the block. Showing always sets
 * full alpha and blocks raycasts, whereas hiding takes its two results from NeedAlpha and
 * NeedRaycasts. The door's group also starts a block through the game facade before it appears.
 */
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Platform;
using Latchkey.Engine.UI;
using Latchkey.Flow;
using Latchkey.Game.Core;

namespace Latchkey.Game.Commands;

/// <summary>
/// Shows a UI group (alpha 1, takes touches) or hides it as told. Showing the door's group "DoorTri"
/// first plays the data flowchart's door clip block.
/// </summary>
[Serializable]
public class HideOrShowParticleSystem : Command
{
    public const string DoorGroupName = "DoorTri";
    public const string DoorClipBlock = "KaiMenClip";

    public Transform? UI;

    public bool IsShow;

    /// <summary>
    /// Read only when hiding: with NeedAlpha true and NeedRaycasts false the group stays visible
    /// but no longer blocks touches.
    /// </summary>
    public bool NeedAlpha;

    public bool NeedRaycasts;

    public override void OnEnter()
    {
        var ui = UI ?? throw new InvalidOperationException("no target UI specified");
        var group = ui.SceneObject.GetComponent<CanvasGroup>();
        // Without a CanvasGroup the command logs an error and returns before Continue, so it
        // doesn't move the block on.
        if (group is null)
        {
            Log.Error(ui.SceneObject.Name + "物体" + nameof(CanvasGroup) + "组件为空");
            return;
        }
        if (IsShow)
        {
            // The match is on the object's exact name, so renaming that object drops the door
            // clip. A missing facade throws here, before the group has changed.
            if (ui.SceneObject.Name == DoorGroupName)
            {
                (GameFacade.Instance ?? throw new InvalidOperationException("no game facade to play the door clip")).BlockStartExecution(DoorClipBlock);
            }
            group.Alpha = 1f;
            group.BlocksRaycasts = true;
        }
        else
        {
            group.BlocksRaycasts = NeedRaycasts;
            group.Alpha = NeedAlpha ? 1f : 0f;
        }
        Continue();
    }

    public override string GetSummary()
    {
        if (UI is null)
        {
            return "Error: No target UI specified";
        }
        return UI.SceneObject.Name + (IsShow ? " : 显示" : "：隐藏");
    }

    public override ColorRgba GetButtonColor() => GameCommandColors.Scene;
}
