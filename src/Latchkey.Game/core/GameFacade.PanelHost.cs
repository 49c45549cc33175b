using Latchkey.Flow;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Core;

// What the fixed panels call back: they reach the facade only through IPanelHost.
public sealed partial class GameFacade
{
    Flowchart? IPanelHost.DataFlowchart => DataFlowchart;

    void IPanelHost.SetRoomMask(bool active) => ZZ?.SetActive(active);

    void IPanelHost.RemoveCurrentLevel() => LevelSystem?.RemoveCurrLevelGo();

    void IPanelHost.HideLevelMap() => LevelPanel?.OnExit();
}
