using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Services;
using Latchkey.Engine.UI;

namespace TMChannel;

/// <summary>The rating button: a click opens the game's store page, the row's setting "Key1".</summary>
public sealed class RateOpenUrlScript : Behaviour, IChannelLink
{
    public Button? m_Btn;

    public string m_URL = "";

    protected override void Start()
    {
        m_Btn = GetComponent<Button>();
        if (m_Btn is null)
        {
            Log.Warning($"RateOpenUrlScript on '{SceneObject.Name}': no button on the object; nothing to click");
            return;
        }

        m_Btn.OnClick.AddListener(onClickBtn);
    }

    public void ChannelLink(object obj)
    {
        m_URL = obj is IReadOnlyDictionary<string, string> settings && settings.TryGetValue("Key1", out string? url) ? url ?? "" : "";
    }

    /// <summary>Only an absolute http(s) address is opened; the opener refuses and logs anything else.</summary>
    public void onClickBtn() => UrlOpener.Open(m_URL);
}
