/*
 * Builds the template JSON of one timed room: its three screens of pictures and tap areas, plus
 * the flowchart that makes them react. Build asks BuildLeft, BuildMiddle and BuildRight for the
 * screens, then lists the variables and blocks whose commands name those objects by path, so node
 * names and command paths have to agree. At play, the timer node starts the Begin block, which
 * sets the clock and the vacuum going; other blocks wait for a tap, a dropped item, the code lock
 * or a call from another block.
 */
using System.Text.Json.Nodes;
using static Latchkey.LevelGen.Commands;

namespace Latchkey.LevelGen;

/// <summary>
/// Day 3, Mrs. Ortiz's living room against the clock: the ball rides the robot vacuum, the remote hides under
/// the cushion. Biscuit refuses the remote and, given the ball, zooms about; the TV with its cartoon tune
/// brings him over to sit still, and his tag gives 4-7-1 for the door. Three minutes, then he chews a slipper.
/// </summary>
public static class Day03
{
    /// <summary>
    /// Goes to PickUp for the box on the vacuum. The drop triggers and item commands tell the items
    /// apart by kind strings such as d3_qiu, not by this number.
    /// </summary>
    public const int Ball = 1004;
    public const int Remote = 1005;
    /// <summary>
    /// Sets both the hand's sweep and the deadline, since the Clock block gives the losing result
    /// only after the turn ends. One turn in 180 seconds is 2 degrees a second.
    /// </summary>
    public const float Seconds = 180f;
    /// <summary>
    /// These three paths must match the Room node in Build and the node names in the methods that
    /// build the screens, or the commands point at nothing.
    /// </summary>
    private const string Left = "Room/Left";
    private const string Middle = "Room/Middle";
    private const string Right = "Room/Right";
    /// <summary>
    /// Names the node that holds LevelStart and MotionStopper; the Door block calls Stop on it by
    /// this name.
    /// </summary>
    private const string Timer = "Day03Timer";
    /// <summary>
    /// The hand lies outside the room, so it is found by bare name, both to turn it and to stop it.
    /// </summary>
    private const string ClockHand = "Zhen_Img";

    public static JsonObject Build(Placements art)
    {
        var room = new Room(art);
        var roomNode = new Node("Room")
            .Add(room.Backdrops())
            .Add(BuildLeft(room))
            .Add(BuildMiddle(room))
            .Add(BuildRight(room));

        // Positions are centres, so half a height is taken off to reach the feet and half the
        // other height added back. With a sitting centre at -3, height 2 and a zooming height of
        // 1, the feet are at -4 and trotY is -3.5.
        var sitAt = art.At("biscuit_sit");
        var (_, sitH) = art.Size("biscuit_sit");
        var (_, zoomH) = art.Size("biscuit_zoom");
        // Feet on the same line as the sitting dog's.
        float trotY = sitAt.Y - sitH / 2 + zoomH / 2;
        // His dashes stay on the middle screen's floor, clear of its edges.
        var (dashLeft, dashRight) = (2.1f, 6.4f);

        // Waking Biscuit and switching on the TV can happen in either order. Each block sets its
        // own flag before testing the other's, so whichever comes second starts TrotToTv.
        var variables = new JsonArray
        {
            Bool("BiscuitAwake"),
            Bool("TvOn"),
            Bool("DoorUnlocked"),
        };
        // Blocks call each other by name, so a rename must reach every Start, Restart and
        // StopBlock. Zoom restarts itself without end; TrotToTv therefore stops it before moving
        // him, or a new dash would compete with the trot. Door stops Clock before showing the win,
        // so the losing result cannot follow, and ends the hand's motion through the timer node.
        // Until the lock sets DoorUnlocked, a tap only rocks the door by 0.004 of a turn and back.
        var blocks = new JsonArray
        {
            Block("Begin", null, Start("Clock"), Start("Vacuum")),
            // The top bar's hand sweeps once; when it is round, Biscuit has the slipper.
            Block("Clock", null, TurnNamed(ClockHand, -1f, Seconds), Result("lose-d03_lose")),
            Block("Vacuum", null, AlongPath(Right + "/Vacuum", "Day03Vacuum", 1.1f, "PingPong", wait: false)),

            Block("Cushion", Clicked(Left + "/Cushion"),
                Removal(Left + "/Cushion", Left + "/Remote"),
                Show(Left + "/DustPuff"),
                MoveTo(Left + "/Cushion", art.At("cushion").X - 1.2f, art.At("cushion").Y - 0.9f, 0.45f),
                Hide(Left + "/Cushion"),
                Wait(0.3f),
                Hide(Left + "/DustPuff")),
            Block("SwitchOnTv", Dropped(Left + "/TvOff", "d3_ykq"),
                Use("d3_ykq"),
                Hide(Left + "/TvOff"),
                Show(Left + "/TvOn"),
                Music("Audios/d3_cartoon"),
                Set("TvOn", true),
                IfTrue("BiscuitAwake"),
                Start("TrotToTv"),
                End()),
            GiveBiscuit(),
            Block("Zoom", null,
                Dash(Middle + "/BiscuitZoom", 5f, dashLeft, dashRight, -4.9f, -3.9f),
                Dash(Middle + "/BiscuitZoom", 5f, dashLeft, dashRight, -4.9f, -3.9f),
                Wait(0.2f),
                Restart("Zoom")),
            Block("TrotToTv", null,
                StopBlock("Zoom"),
                MoveToAfterStopping(Middle + "/BiscuitZoom", sitAt.X, trotY, 2.4f),
                Hide(Middle + "/BiscuitZoom"),
                Show(Left + "/BiscuitSit")),
            Block("TurnBiscuit", Clicked(Left + "/BiscuitSit"),
                Turn(Left + "/BiscuitSit", 0.03f, 0.12f),
                Turn(Left + "/BiscuitSit", -0.03f, 0.12f),
                Hide(Left + "/BiscuitSit"),
                Show(Left + "/BiscuitTurned")),

            Block("DoorUnlocked", null, Set("DoorUnlocked", true)),
            Block("Door", Clicked(Middle + "/Door"),
                IfTrue("DoorUnlocked"),
                StopBlock("Clock"),
                Call(Timer, "Stop", ClockHand),
                Hide(Middle + "/Door"),
                Hide(Middle + "/WheelPlate"),
                Show(Middle + "/DoorOpen"),
                Hide(Middle + "/LeadHook"),
                Hide(Left + "/BiscuitSit"),
                Hide(Left + "/BiscuitTurned"),
                Hide(Middle + "/BiscuitZoom"),
                Hide(Middle + "/BiscuitAsleep"),
                Show(Middle + "/BiscuitLead"),
                Call("UICanvas", "UpdateCardInfo", "1"),
                Result("win-d03_win"),
                Else(),
                Turn(Middle + "/Door", 0.004f, 0.08f),
                Turn(Middle + "/Door", -0.004f, 0.08f),
                End()),

            Block("ReadOrtizNote", Clicked(Middle + "/OrtizNote"), Show(Middle + "/OrtizNoteLarge")),
            Block("CloseOrtizNote", Clicked(Middle + "/OrtizNoteLarge"), Hide(Middle + "/OrtizNoteLarge")),
            Block("ReadKeeperNote", Clicked(Middle + "/Envelope"), Show(Middle + "/KeeperNote")),
            Block("CloseKeeperNote", Clicked(Middle + "/KeeperNote"), Hide(Middle + "/KeeperNote")),
            Block("Mochi", Clicked(Right + "/Mochi"), Turn(Right + "/Mochi", 0.02f, 0.15f), Turn(Right + "/Mochi", -0.02f, 0.15f)),
        };

        return new Node("Day03")
            .Add(roomNode)
            .Add(new Node("Script").With("Flowchart", ("Variables", variables), ("Blocks", blocks)))
            .Add(new Node(Timer)
                .With("LevelStart", ("Flowchart", "@Script#Flowchart"), ("BlockName", "Begin"))
                .With("MotionStopper"))
            .Build();
    }

    /// <summary>
    /// Biscuit tests what he is given: the ball is used up and wakes him (he zooms, or trots to the TV if it is
    /// on); anything else he may take, the remote, he sniffs, sneezes at and sleeps on.
    /// </summary>
    private static JsonObject GiveBiscuit()
    {
        // Runs only for the ball. The closing StopBlock ends this very block; without it the run
        // would go on into the refusal commands that follow.
        var woken = new List<JsonObject>
        {
            Set("BiscuitAwake", true),
            Hide(Middle + "/BiscuitAsleep"),
            Show(Middle + "/BiscuitZoom"),
            IfTrue("TvOn"),
            Start("TrotToTv"),
            Else(),
            Start("Zoom"),
            End(),
            StopBlock("GiveBiscuit"),
        };
        // UseOr keeps the pick when the kind differs, so PutBack has to return the item. The two
        // turns cancel out, 7.2 degrees each way, and Biscuit stays asleep and can be offered
        // something again.
        var refused = new List<JsonObject>
        {
            PutBack(),
            Show(Middle + "/SneezePuff"),
            Turn(Middle + "/BiscuitAsleep", 0.02f, 0.12f),
            Turn(Middle + "/BiscuitAsleep", -0.02f, 0.12f),
            Wait(0.3f),
            Hide(Middle + "/SneezePuff"),
        };
        // The jump target is a command index counted from 0. UseOr is 0 and the nine woken
        // commands are 1 to 9, so the refusal starts at 1 + 9 = 10. Taking the count from the list
        // keeps this right when woken commands are added or removed.
        var commands = new List<JsonObject> { UseOr("d3_qiu", 1 + woken.Count) };
        commands.AddRange(woken);
        commands.AddRange(refused);
        // Both kinds must be listed: without d3_ykq, dropping the remote on him would not start
        // the block and he could not refuse it.
        return Block("GiveBiscuit", Dropped(Middle + "/BiscuitAsleep", "d3_ykq", "d3_qiu"), commands.ToArray());
    }

    /// <summary>
    /// Objects made inactive here wait for a Show command: the puff for the cushion, TvOn for the
    /// remote, BiscuitSit for the trot, and BiscuitTurned for a tap on BiscuitSit.
    /// </summary>
    private static Node BuildLeft(Room room)
    {
        // The remote is painted under the cushion; the removal frees its box.
        return new Node("Left")
            .Add(room.Picture("lantern_left", "Lantern"))
            .Add(room.Picture("sofa", "Sofa"))
            .Add(room.PickUp("pick_remote", "Remote", Remote))
            .Add(room.Tappable("cushion", "Cushion"))
            .Add(room.Picture("dust_puff", "DustPuff", active: false))
            .Add(room.Tappable("tv_off", "TvOff"))
            .Add(room.Picture("tv_on", "TvOn", active: false))
            .Add(room.Tappable("biscuit_sit", "BiscuitSit", active: false))
            .Add(room.Picture("biscuit_turned", "BiscuitTurned", active: false));
    }

    private static Node BuildMiddle(Room room)
    {
        // The right code does not open the door; it runs the DoorUnlocked block, which sets the
        // flag the Door block tests on the next tap. The digits must agree with the tag Biscuit
        // shows.
        var plate = room.CodeLock("wheel_plate", "WheelPlate", Middle + "/WheelPlate", "471",
            new JsonObject { ["Flowchart"] = "@Script#Flowchart", ["OpenBlock"] = "DoorUnlocked" });

        // Sleeping Biscuit is added between the basket's back and front; keep him there when
        // inserting pictures.
        return new Node("Middle")
            .Add(room.Picture("lantern_middle", "Lantern"))
            .Add(room.Tappable("door_closed", "Door"))
            .Add(room.Picture("door_open", "DoorOpen", active: false))
            .Add(plate)
            .Add(room.Tappable("ortiz_note", "OrtizNote"))
            .Add(room.Picture("lead_hook", "LeadHook"))
            .Add(room.Picture("basket_back", "BasketBack"))
            .Add(room.Tappable("biscuit_asleep", "BiscuitAsleep"))
            .Add(room.Picture("basket_front", "BasketFront"))
            .Add(room.Picture("sneeze_puff", "SneezePuff", active: false))
            .Add(room.Picture("biscuit_zoom", "BiscuitZoom", active: false))
            .Add(room.Picture("biscuit_lead", "BiscuitLead", active: false))
            .Add(room.Picture("slippers", "Slippers"))
            .Add(room.Tappable("keeper_envelope", "Envelope"))
            .Add(room.CloseUp("ortiz_note_large", "OrtizNoteLarge"))
            .Add(room.CloseUp("keeper_note", "KeeperNote"));
    }

    private static Node BuildRight(Room room)
    {
        var art = room.Art;
        // The Vacuum block rides this path by its name, Day03Vacuum, at 1.1 units a second, so the
        // 4.4 units take 4 seconds one way.
        var vacuumAt = art.At("vacuum");
        // Back and forth along the floor, 4.4 units to the right of where it starts.
        var path = new JsonArray(Node.Vec(vacuumAt.X + 2.2f, vacuumAt.Y, 0f), Node.Vec(vacuumAt.X + 4.4f, vacuumAt.Y, 0f));
        // The ball's box is a child of the vacuum and so travels with it, which is why the
        // vacuum's position is passed as its origin.
        var vacuum = room.Picture("vacuum", "Vacuum")
            .Add(room.PickUp("pick_ball", "Ball", Ball, origin: vacuumAt));
        return new Node("Right")
            .Add(room.Picture("lantern_right", "Lantern"))
            .Add(room.Picture("bookcase", "Bookcase"))
            .Add(room.Tappable("mochi", "Mochi"))
            .Add(new Node("VacuumPath").With("TweenPath", ("PathName", "Day03Vacuum"), ("Nodes", path)))
            .Add(vacuum);
    }
}
