using Latchkey.Engine;
using Latchkey.Flow;
using Latchkey.Game.Core;
using Latchkey.Game.Ui;

namespace Latchkey.SceneGen;

/// <summary>What the panel builders share: the canvas, the facade, the data flowchart and the localiser they register pictures with.</summary>
public sealed class SceneParts
{
    public SceneParts(SceneObject canvas, GameFacade facade, Flowchart data, UILocalizedConfig localized)
    {
        Canvas = canvas;
        Facade = facade;
        Data = data;
        Localized = localized;
    }

    public SceneObject Canvas { get; }

    public Transform CanvasTransform => Canvas.Transform;

    public GameFacade Facade { get; }

    public Flowchart Data { get; }

    public UILocalizedConfig Localized { get; }

    /// <summary>The object the facade's operations are called on by name.</summary>
    public SceneObject FacadeObject => Facade.SceneObject;
}
