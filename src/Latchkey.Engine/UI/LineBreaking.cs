namespace Latchkey.Engine.UI;

/// <summary>
/// Where a line may break: at spaces for Latin and Korean text (Korean puts spaces between words),
/// between any two characters of Chinese and Japanese text, never before closing punctuation nor after
/// opening punctuation.
/// </summary>
internal static class LineBreaking
{
    private const string Closing = "，。、！？：；）」』】》〉〕”’…ー,.!?:;)]}%";
    private const string Opening = "（「『【《〈〔“‘([{";

    /// <summary>Ideographs, kana, CJK punctuation and full-width forms: text that breaks between any two characters.</summary>
    public static bool IsCjk(int c) =>
        (c >= 0x2E80 && c <= 0x9FFF) || (c >= 0xF900 && c <= 0xFAFF)
        || (c >= 0xFE30 && c <= 0xFE4F) || (c >= 0xFF00 && c <= 0xFFEF) || (c >= 0x20000 && c <= 0x3FFFF);

    /// <summary>True when a line may end between previous and current (neither a space).</summary>
    public static bool CanBreakBetween(int previous, int current)
    {
        if (current < 0x10000 && Closing.Contains((char)current))
        {
            return false;
        }
        if (previous < 0x10000 && Opening.Contains((char)previous))
        {
            return false;
        }
        return IsCjk(previous) || IsCjk(current);
    }
}
