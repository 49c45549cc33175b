using System.Text;

namespace Latchkey.Game.Ui;

/// <summary>One language table as shipped: its code and its key → text map.</summary>
public sealed class LTLocalizationData
{
    public string LanguageType = "";
    public Dictionary<string, string> LanguageData = new(StringComparer.Ordinal);

    public override string ToString()
    {
        var text = new StringBuilder("LanguageType:").Append(LanguageType);
        foreach (KeyValuePair<string, string> entry in LanguageData)
        {
            text.Append("\nKey:[").Append(entry.Key).Append("]|Value:[").Append(entry.Value).Append(']');
        }

        return text.ToString();
    }
}
