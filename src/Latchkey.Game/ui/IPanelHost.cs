using Latchkey.Engine;
using Latchkey.Flow;

namespace Latchkey.Game.Ui;

/// <summary>
/// What the fixed panels ask of the game that hosts them: the facade implements it, so the panels call back
/// without knowing the facade. Found on the scene object that carries the facade.
/// </summary>
public interface IPanelHost
{
    /// <summary>The scene object of the facade ("UICanvas").</summary>
    public const string ObjectName = "UICanvas";

    /// <summary>The host in the running scene; null when there is none.</summary>
    public static IPanelHost? Current => SceneObject.Find(ObjectName)?.GetComponent<IPanelHost>();

    /// <summary>The flowchart holding the game-wide variables ("Volume", "BGVolume") and blocks.</summary>
    Flowchart? DataFlowchart { get; }

    /// <summary>Runs a block of the data flowchart.</summary>
    void BlockStartExecution(string blockName);

    /// <summary>Shows or hides the mask over the room.</summary>
    void SetRoomMask(bool active);

    /// <summary>Leaves the level for the level map: every panel closes, the map opens.</summary>
    void ReturnToLevelMap();

    /// <summary>Removes the room of the level being played, if any.</summary>
    void RemoveCurrentLevel();

    /// <summary>Hides the level map panel.</summary>
    void HideLevelMap();

    /// <summary>Asks for an interstitial after the usual short delay.</summary>
    void playInter();
}
