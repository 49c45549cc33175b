namespace Latchkey.AssetGen.Rooms;

/// <summary>When a placed sprite is on show: at the start, only after some step of the chain, or as a close-up over the room.</summary>
public enum RoomStage
{
    Start,
    Later,
    Closeup,
}
