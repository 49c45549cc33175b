using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;
using Latchkey.Game.Ads;

namespace Latchkey.Game.Core;

/// <summary>
/// The game's start-up, one path for the executable, the developer tools, the bench and the tests: the data
/// types the scenes and templates name, the ad client, then the resources over the platform's devices.
/// </summary>
public static class GameBootstrap
{
    /// <summary>
    /// Returns the resource store. dataRoot is the shipped data folder (null finds it beside the executable or
    /// in the repository); ads null keeps the ad client as it is (the default one unless configured).
    /// </summary>
    public static ResourceStore Start(IGraphics? graphics, IAudio? audio, string? dataRoot = null, ChannelAdOptions? ads = null)
    {
        GameDataTypes.Register();
        if (ads is not null)
        {
            ChannelAdSdk.Configure(ads);
        }
        return Engine.Resources.Resources.Configure(dataRoot, graphics, audio);
    }
}
