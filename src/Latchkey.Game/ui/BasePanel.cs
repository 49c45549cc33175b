using Latchkey.Engine;

namespace Latchkey.Game.Ui;

/// <summary>
/// Base of every panel. The panel stack calls these: enter when it becomes the top and shows, pause when
/// another is pushed over it, resume when it is the top again, exit when it is popped and hides.
/// </summary>
public abstract class BasePanel : Behaviour
{
    public virtual void OnEnter()
    {
    }

    public virtual void OnPause()
    {
    }

    public virtual void OnResume()
    {
    }

    public virtual void OnExit()
    {
    }
}
