using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>A scene label whose words come from the text table by key, so the scene file carries no language.</summary>
public sealed class LocalisedLabel : Behaviour
{
    public string Key = "";

    protected override void Awake() => Refresh();

    /// <summary>Reads the key's text in the current language into the label beside it.</summary>
    public void Refresh()
    {
        if (GetComponent<Text>() is { } label && Key.Length > 0)
        {
            label.Value = LTLocalization.GetText(Key);
        }
    }
}
