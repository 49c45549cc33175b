/*
 * Builds the first day's level as template JSON: a Room node holding the scenery and furniture,
 * and a Script node whose Flowchart makes it playable. Positions and drawing order come from the
 * Placements passed in, and Commands supplies the trigger and command JSON. The two halves meet
 * only through path strings such as "Room/Cabinet/Key", so renaming or moving a node means
 * changing each block that names it.
 */
using System.Text.Json.Nodes;
using static Latchkey.LevelGen.Commands;

namespace Latchkey.LevelGen;

/// <summary>
/// Day 1, the hallway: the drawer holds the hanger, the hanger hooks the string in the high cabinet so the key
/// drops to the lower shelf, the key opens the door. Closing furniture only hides what is inside.
/// </summary>
public static class Day01
{
    /// <summary>
    /// These numbers go to PickUp only. The drop blocks name item kinds by text instead, so
    /// changing a number here does not change what a block accepts.
    /// </summary>
    public const int Hanger = 1003;
    public const int Key = 1002;

    public static JsonObject Build(Placements art)
    {
        var room = new Room(art);
        var cabinetAt = art.At("cabinet_closed");
        var drawerAt = art.At("drawer_closed");
        // The key has two places: it starts at keyFrom, and HookString moves it to keyTo. Its node
        // sits under the cabinet, so the start is given relative to cabinetAt: a key at x 2.5 in a
        // cabinet at x 2 would get 0.5. MoveTo receives keyTo without that subtraction.
        var keyFrom = art.MoveFrom("key_on_shelf");
        var keyTo = art.At("key_on_shelf");

        var cabinet = room.Furniture("Cabinet", "cabinet_closed", "cabinet_open")
            .Add(room.Picture("cabinet_open", "OpenPicture", transparent: true, origin: cabinetAt))
            .Add(room.Tappable("hat_boxes", "HatBoxes", transparent: true, origin: cabinetAt))
            .Add(room.Tappable("string_end", "String", transparent: true, origin: cabinetAt))
            // Below the hat boxes, so it stays out of reach until the string pulls it down.
            .Add(room.PickUp("key_on_shelf", "Key", Key, transparent: true, origin: cabinetAt, order: art.Order("hat_boxes") - 1)
                .At(keyFrom.X - cabinetAt.X, keyFrom.Y - cabinetAt.Y));
        var drawer = room.Furniture("Drawer", "drawer_closed", "drawer_open")
            .Add(room.Picture("drawer_open", "OpenPicture", transparent: true, origin: drawerAt))
            .Add(room.PickUp("pick_hanger", "Hanger", Hanger, transparent: true, origin: drawerAt));

        // DoorOpen, KeyInLock and HangerHooked start inactive because blocks show them later. The
        // closed cabinet and drawer pictures are siblings of the furniture nodes, not children.
        var roomNode = new Node("Room")
            .Add(room.Backdrops())
            .Add(room.Picture("lantern", "Lantern"))
            .Add(room.Picture("photo_torn", "Photo"))
            .Add(room.Picture("raincoat", "Raincoat"))
            .Add(room.Picture("hall_table", "HallTable"))
            .Add(room.Picture("door_closed", "DoorClosed"))
            .Add(room.Picture("door_open", "DoorOpen", active: false))
            .Add(room.Tappable("keyhole", "Keyhole"))
            .Add(room.Picture("key_in_lock", "KeyInLock", active: false))
            .Add(room.Tappable("mum_note", "MumNote"))
            .Add(room.Tappable("keeper_envelope", "Envelope"))
            .Add(room.Picture("cabinet_closed", "CabinetClosed"))
            .Add(cabinet)
            .Add(room.Picture("hanger_hooked", "HangerHooked", active: false))
            .Add(room.Picture("drawer_closed", "DrawerClosed"))
            .Add(drawer)
            .Add(room.Picture("mochi", "Mochi"))
            .Add(room.CloseUp("mum_note_large", "MumNoteLarge"))
            .Add(room.CloseUp("keeper_note", "KeeperNote"));

        // Use comes first in both drop blocks, so a pick of the wrong kind stops the block before
        // anything changes. The string's turns cancel out (0.02 then -0.02, -0.03 then 0.03),
        // leaving it at its starting angle for the next tap. Unlock hides Keyhole and MumNote
        // separately because they are siblings of DoorClosed and would otherwise stay over the
        // open door. Result comes last, after the door has been swapped.
        var blocks = new JsonArray
        {
            Block("OpenDrawer", Clicked("Room/Drawer"), Furniture("Room/Drawer", "ChouTi", "Room/Drawer/Hanger")),
            Block("OpenCabinet", Clicked("Room/Cabinet"),
                Furniture("Room/Cabinet", "Gz", "Room/Cabinet/HatBoxes", "Room/Cabinet/String", "Room/Cabinet/Key")),
            Block("SwayString", Clicked("Room/Cabinet/String"), Turn("Room/Cabinet/String", 0.02f, 0.15f), Turn("Room/Cabinet/String", -0.02f, 0.15f)),
            Block("HookString", Dropped("Room/Cabinet/String", "d1_yj"),
                Use("d1_yj"),
                Show("Room/HangerHooked"),
                Turn("Room/Cabinet/String", -0.03f, 0.3f),
                MoveTo("Room/Cabinet/Key", keyTo.X, keyTo.Y, 0.6f),
                Hide("Room/HangerHooked"),
                Turn("Room/Cabinet/String", 0.03f, 0.3f)),
            Block("ReadMumNote", Clicked("Room/MumNote"), Show("Room/MumNoteLarge")),
            Block("CloseMumNote", Clicked("Room/MumNoteLarge"), Hide("Room/MumNoteLarge")),
            Block("ReadKeeperNote", Clicked("Room/Envelope"), Show("Room/KeeperNote")),
            Block("CloseKeeperNote", Clicked("Room/KeeperNote"), Hide("Room/KeeperNote")),
            Block("Unlock", Dropped("Room/Keyhole", "d1_hb"),
                Use("d1_hb"),
                Show("Room/KeyInLock"),
                Turn("Room/KeyInLock", -0.25f, 0.5f),
                Wait(0.2f),
                Hide("Room/KeyInLock"),
                Hide("Room/Keyhole"),
                Hide("Room/MumNote"),
                Hide("Room/DoorClosed"),
                Show("Room/DoorOpen"),
                Result("win-d01_win")),
        };

        // Script stands beside Room under the root, so the paths in the blocks start at "Room" and
        // leave out "Day01".
        return new Node("Day01")
            .Add(roomNode)
            .Add(new Node("Script").With("Flowchart", ("Blocks", blocks)))
            .Build();
    }
}
