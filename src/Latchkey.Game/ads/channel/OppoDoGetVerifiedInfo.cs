using Latchkey.Engine;
using TMPluginSDK;

namespace TMChannel;

/// <summary>On the Oppo channel, asks the Oppo game centre for the player's verified identity when the object starts.</summary>
public sealed class OppoDoGetVerifiedInfo : Behaviour
{
    public const string OppoChannel = "oppo";
    public const string GameCenter = "OppoGameCenter";

    protected override void Start()
    {
        if (TMPluginSDKMgr.ChannelName == OppoChannel)
        {
            TMPluginSDKMgr.TMOtherSDKPlugin.CustomMethod(GameCenter, "DoGetVerifiedInfo");
        }
    }
}
