/*
 * Builds the smallest object tree the facade tests need, with the flowchart and its variables made
 * before the facade that refers to them.
 */
using Latchkey.Engine;
using Latchkey.Flow;
using Latchkey.Flow.Variables;
using Latchkey.Game.Core;

namespace Latchkey.Game.Tests.Core;

/// <summary>A "UICanvas" with a facade and a data flowchart holding the game-wide variables.</summary>
public static class FacadeFixture
{
    public static GameFacade MakeFacade(bool isTest = false)
    {
        var canvas = new SceneObject(GameFacade.ObjectName);
        var data = new SceneObject("DataFlowchart", canvas.Transform).AddComponent<Flowchart>();
        data.AddVariable<BooleanVariable>("IsTest");
        data.AddVariable<Vector3Variable>("CamareRMove");
        data.AddVariable<Vector3Variable>("CamareR2Move");
        data.AddVariable<Vector3Variable>("CamareLMove");
        data.AddVariable<IntegerVariable>("CurrScreenType");
        data.AddVariable<IntegerVariable>("CurrScreen");
        // The two volumes start at the same 0.4 and 0.2 that the tests expect as stored defaults;
        // the other variables keep their type's starting value.
        data.AddVariable<FloatVariable>("Volume").Value = 0.4f;
        data.AddVariable<FloatVariable>("BGVolume").Value = 0.2f;
        data.AddVariable<BooleanVariable>("IsMuted");
        var facade = canvas.AddComponent<GameFacade>();
        facade.DataFlowchart = data;
        // Sets the facade's field only; the flowchart's IsTest follows when InitDataVariables
        // runs.
        facade.IsTest = isTest;
        facade.ZZ = new SceneObject("ZZ", canvas.Transform);
        facade.UiZZ = new SceneObject("UiZZ", canvas.Transform);
        return facade;
    }
}
