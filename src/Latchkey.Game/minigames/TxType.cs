namespace Latchkey.Game.Minigames;

/// <summary>The kind a slot-machine symbol shows; only One, Two and Three stand on a reel.</summary>
public enum TxType
{
    Null = 0,
    One = 1,
    Two = 2,
    Three = 3,
    All = 4,
}
