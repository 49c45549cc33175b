namespace Latchkey.Engine.Platform;

/// <summary>The pointer's look: the plain arrow, a hand over what reacts to a tap, a grab while carrying.</summary>
public enum PointerCursor
{
    Arrow,
    Hand,
    Grab,
}
