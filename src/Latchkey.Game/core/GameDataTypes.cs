using Latchkey.Engine;
using Latchkey.Engine.Templates;
using Latchkey.Flow;
using Latchkey.Flow.Loading;

namespace Latchkey.Game.Core;

/// <summary>
/// Makes the flowchart's and the game's classes, and the animation files, known to the data loaders: what
/// the scenes and templates name. Called once at start by the executable, the tools and the scene tests.
/// </summary>
public static class GameDataTypes
{
    public static void Register()
    {
        TemplateTypes.Register(typeof(Flowchart).Assembly);
        TemplateTypes.Register(typeof(GameFacade).Assembly);
        FlowTypes.RegisterAssembly(typeof(GameFacade).Assembly);
        AnimatorController.RegisterResourceKinds();
        // The tap ripple's animator names its controller file.
        TemplateAssets.Register<AnimatorController>();
    }
}
