namespace Latchkey.Game.Core;

/// <summary>Base of the facade's game systems; the facade creates each once, handing itself over, and calls only Init.</summary>
public abstract class IGameSystem
{
    protected GameFacade? mGameFacade;

    /// <summary>The facade that created the system.</summary>
    public GameFacade? Facade
    {
        get => mGameFacade;
        init => mGameFacade = value;
    }

    /// <summary>Sets the system up; overrides call this first.</summary>
    public virtual void Init()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void Release()
    {
    }
}
