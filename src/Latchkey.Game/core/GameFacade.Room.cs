using System.Numerics;
using Latchkey.Engine;
using Latchkey.Flow;

namespace Latchkey.Game.Core;

public sealed partial class GameFacade
{
    public const string CurrScreenVariable = "CurrScreen";
    public const string CurrScreenTypeVariable = "CurrScreenType";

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
        if (TopPanel is { } top)
        {
            Show(top.LMove_Bt, current > 1);
            Show(top.RMove_Bt, current < screens);
        }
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
