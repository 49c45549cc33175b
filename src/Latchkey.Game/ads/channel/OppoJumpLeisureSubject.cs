using Latchkey.Engine;
using Latchkey.Engine.UI;
using TMPluginSDK;

namespace TMChannel;

/// <summary>On the Oppo channel, a click on its button opens the Oppo game centre's leisure page.</summary>
public sealed class OppoJumpLeisureSubject : Behaviour
{
    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    private void OnClick()
    {
        if (TMPluginSDKMgr.ChannelName == OppoDoGetVerifiedInfo.OppoChannel)
        {
            TMPluginSDKMgr.TMOtherSDKPlugin.CustomMethod(OppoDoGetVerifiedInfo.GameCenter, "JumpLeisureSubject");
        }
    }
}
