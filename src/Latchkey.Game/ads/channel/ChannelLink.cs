using Latchkey.Engine;

namespace TMChannel;

/// <summary>Asks the channel manager to apply row ID to Go (or to its own object) when the object starts.</summary>
public sealed class ChannelLink : Behaviour
{
    public int ID;

    public SceneObject? Go;

    protected override void Start() => ChannelManager.SP.Awake(ID, IsAlive(Go) ? Go : SceneObject);
}
