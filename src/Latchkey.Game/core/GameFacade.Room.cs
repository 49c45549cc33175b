using System.Numerics;
using Latchkey.Engine;
using Latchkey.Flow;
using Latchkey.Flow.Interaction;

namespace Latchkey.Game.Core;

public sealed partial class GameFacade
{
    public const string CurrScreenVariable = "CurrScreen";
    public const string CurrScreenTypeVariable = "CurrScreenType";

    private Action<CloseUp, bool>? onCloseUpToggled;

    protected override void OnEnable()
    {
        onCloseUpToggled ??= OnCloseUpToggled;
        Flow.Events.EventDispatcher.Global.CloseUpToggled.Subscribe(onCloseUpToggled);
    }

    protected override void OnDisable()
    {
        if (onCloseUpToggled is not null)
        {
            Flow.Events.EventDispatcher.Global.CloseUpToggled.Unsubscribe(onCloseUpToggled);
        }
    }

    /// <summary>Room-move button: one screen to the right, as far as the room goes.</summary>
    public void MoveRoomRight() => StepRoom(1);

    /// <summary>Room-move button: one screen to the left, as far as the room goes.</summary>
    public void MoveRoomLeft() => StepRoom(-1);

    /// <summary>
    /// Puts the camera on the screen "CurrScreen" names, through the positions the level run published, and
    /// shows only the move buttons that lead somewhere. Screens count from 1, the left one.
    /// </summary>
    public void MoveCameraToCurrScreen()
    {
        var flowchart = RequireDataFlowchart();
        int screens = ScreenCount(flowchart.GetIntegerVariable(CurrScreenTypeVariable));
        int current = Math.Clamp(flowchart.GetIntegerVariable(CurrScreenVariable), 1, screens);
        Vector3 target;
        if (screens == 1)
        {
            target = new Vector3(0f, CameraY, CameraZ);
        }
        else
        {
            RequireCameraVariables();
            target = current switch
            {
                1 => lMove!.Value,
                2 => rMove!.Value,
                _ => r2Move!.Value,
            };
        }
        MoveViewTo(target);
        ShowRoomArrows(current, screens, CloseUp.FindOpen() is null);
    }

    /// <summary>Only the move buttons that lead somewhere, and none over an open close-up.</summary>
    private void ShowRoomArrows(int current, int screens, bool roomInView)
    {
        if (TopPanel is { } top)
        {
            Show(top.LMove_Bt, roomInView && current > 1);
            Show(top.RMove_Bt, roomInView && current < screens);
        }
    }

    // The arrows are interface over the room, a close-up is a room picture: they would draw over it.
    private void OnCloseUpToggled(CloseUp closeUp, bool open)
    {
        if (mLevelSystem is not { } levels || !EngineObject.IsAlive(levels.CurrLevel_Go) || DataFlowchart is not { } flowchart)
        {
            return;
        }
        int screens = ScreenCount(flowchart.GetIntegerVariable(CurrScreenTypeVariable));
        int current = Math.Clamp(flowchart.GetIntegerVariable(CurrScreenVariable), 1, screens);
        ShowRoomArrows(current, screens, !open && CloseUp.FindOpen(except: closeUp) is null);
    }

    /// <summary>Screens side by side in a room of that layout.</summary>
    public static int ScreenCount(int sizeType) => sizeType switch
    {
        1 or 2 => 2,
        3 or 4 => 3,
        _ => 1,
    };

    // The bars move with the view; the picked item is a room sprite over its slot and must move with them,
    // or its slot looks empty on the next screen.
    private static void MoveViewTo(Vector3 target)
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }
        var offset = target - camera.Transform.Position;
        MoveCamera(target);
        if (offset != Vector3.Zero)
        {
            GameSeams.PickedItem?.MoveWithView(offset);
        }
    }

    private void StepRoom(int step)
    {
        var flowchart = RequireDataFlowchart();
        int screens = ScreenCount(flowchart.GetIntegerVariable(CurrScreenTypeVariable));
        int next = Math.Clamp(flowchart.GetIntegerVariable(CurrScreenVariable) + step, 1, screens);
        flowchart.SetIntegerVariable(CurrScreenVariable, next);
        MoveCameraToCurrScreen();
    }
}
