using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>Lets touches pass through the graphics of its own object (not its children's).</summary>
public sealed class HideRaycastScript : Behaviour
{
    protected override void Start()
    {
        foreach (var graphic in SceneObject.GetComponents<Graphic>())
        {
            graphic.RaycastTarget = false;
        }
    }
}
