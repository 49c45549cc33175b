using Latchkey.Engine;
using Latchkey.Engine.Tweening;

namespace Latchkey.Game.Levels.Components;

/// <summary>
/// Lets a room's script halt every tween on a named object where it stands, through a call by name:
/// Stop("Zhen_Img") freezes the top bar's clock hand when the day is won.
/// </summary>
public sealed class MotionStopper : Behaviour
{
    public void Stop(string objectName)
    {
        if (SceneObject.Find(objectName) is { } target)
        {
            Tween.Stop(target, includeChildren: true);
        }
    }
}
