/*
 * Runs one theory over a table of room sizes and press sequences. Each case starts the test scene,
 * loads a level built in memory with the row's size type and first screen, sends the presses
 * through the facade's two move methods, then compares the flowchart's CurrScreen, the camera
 * position and both arrows.
 */
using Latchkey.Engine;
using Latchkey.Game.Levels;

namespace Latchkey.Game.Tests.Core;

/// <summary>The top bar's arrows walk the camera across the room's screens and show only the arrows that lead somewhere.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class RoomMoveTests : GameSceneTest
{
    /// <summary>
    /// Neighbouring screens lie 7.5 apart in size types 1 and 3, and 8.55 apart in type 4. Pressing
    /// L on screen 3 of type 3 takes the camera from 11.25 to 3.75, a middle screen with both
    /// arrows. A press past the edge changes nothing, so RR in type 1 ends where R does.
    /// </summary>
    public static TheoryData<int, int, string, int, float, bool, bool> Moves => new()
    {
        // size type, first screen, presses (R/L), screen after, camera x, left arrow shown, right arrow shown
        { 0, 1, "R", 1, 0f, false, false },
        { 1, 1, "R", 2, 3.75f, true, false },
        { 1, 1, "RR", 2, 3.75f, true, false },
        { 1, 2, "L", 1, -3.75f, false, true },
        { 2, 1, "R", 2, 4.275f, true, false },
        { 3, 1, "RR", 3, 11.25f, true, false },
        { 3, 3, "L", 2, 3.75f, true, true },
        { 3, 2, "LL", 1, -3.75f, false, true },
        { 4, 2, "R", 3, 12.825f, true, false },
        { 4, 3, "LLR", 2, 4.275f, true, true },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Arrow_presses_step_one_screen_and_stop_at_the_room_edges(int sizeType, int initScreen, string presses, int screen, float x, bool left, bool right)
    {
        var scene = Start();
        var level = new Level(1, "Day01", sizeType, initScreen, needTime: false, unLock: true);
        scene.Facade.LoadLevel(level, true);

        foreach (char press in presses)
        {
            if (press == 'R')
            {
                scene.Facade.MoveRoomRight();
            }
            else
            {
                scene.Facade.MoveRoomLeft();
            }
        }

        Assert.Equal(screen, scene.Facade.DataFlowchart!.GetIntegerVariable("CurrScreen"));
        Assert.Equal(x, Camera.Main!.Transform.Position.X, 3);
        Assert.Equal(-0.98f, Camera.Main.Transform.Position.Y, 3);
        Assert.Equal((left, right), (scene.Top.LMove_Bt!.SceneObject.ActiveSelf, scene.Top.RMove_Bt!.SceneObject.ActiveSelf));
    }
}
