namespace Latchkey.Game.Core;

/// <summary>
/// A mini-game that can be played easier after the player has lost its level twice in a row and chose
/// "Try it easier". The level run sets <see cref="EasierPace"/> on every one in the room when the room is
/// created, before its first frame: 1 is the normal game; below 1 the mini-game multiplies by it the speeds
/// of what the player must beat (enemies, things dropping towards the player) and the cool-down between the
/// player's own shots, so the player fires as often as before against slower enemies. Only a mini-game whose
/// difficulty is a matter of speed implements this; a level whose mini-games do not is never offered the choice.
/// </summary>
public interface IEasierMiniGame
{
    float EasierPace { get; set; }
}
