namespace Latchkey.Game.Core;

/// <summary>Base of the facade's game systems; the facade creates each once and calls only Init.</summary>
public abstract class IGameSystem
{
    protected GameFacade? mGameFacade;

    /// <summary>Remembers the facade; overrides call this first.</summary>
    public virtual void Init()
    {
        mGameFacade = GameFacade.Instance;
    }

    public virtual void Update()
    {
    }

    public virtual void Release()
    {
    }
}
