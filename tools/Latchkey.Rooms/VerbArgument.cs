namespace Latchkey.Rooms;

/// <summary>What a verb's argument must be, and so what the room file is checked against.</summary>
public enum VerbArgument
{
    /// <summary>An object of the room by its path below Room ("Kitchen/Fridge").</summary>
    Object,

    /// <summary>Item kind ("d1_hb") that some pick-up of the room gives.</summary>
    Kind,

    /// <summary>An object outside the room found by name when the block runs ("UICanvas").</summary>
    Name,

    /// <summary>A block of this room.</summary>
    Block,

    /// <summary>A variable the room declares.</summary>
    Variable,

    Number,
    Text,
    Bool,

    /// <summary>A point in the world: [x, y], or {"piece": name} with an optional "shift": [dx, dy].</summary>
    Point,

    /// <summary>The index of a command of the same block.</summary>
    Index,
}
