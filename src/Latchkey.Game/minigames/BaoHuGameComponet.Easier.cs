using Latchkey.Game.Core;

namespace Latchkey.Game.Minigames;

public sealed partial class BaoHuGameComponet : IEasierMiniGame
{
    private float _easierPace = 1f;

    /// <summary>
    /// "Try it easier": every object falls (or glides) at this share of its speed, sped up or not, and the
    /// time between drops is stretched by it. The level run sets it before the room's first frame.
    /// </summary>
    public float EasierPace
    {
        get => _easierPace;
        set => _easierPace = DaFeiJiComponent.CheckedPace(value, Name);
    }
}
