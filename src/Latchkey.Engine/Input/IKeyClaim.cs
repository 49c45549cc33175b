namespace Latchkey.Engine;

/// <summary>A piece of a game that reads keys itself (a mini-game) and wants the general key bindings to step aside meanwhile.</summary>
public interface IKeyClaim
{
    /// <summary>True while it reads the keys.</summary>
    bool ClaimsKeys { get; }
}
