namespace Latchkey.Engine.UI;

/// <summary>
/// Which font texts use: the shipped font (data/Fonts/LatchkeySans.ttf, rasterised for the code points
/// listed in data/Fonts/LatchkeySans.codepoints.json) unless configured otherwise. Without a font file
/// texts fall back to the backend's built-in font.
/// </summary>
public static class UIFonts
{
    public const string ShippedFont = "Fonts/LatchkeySans.ttf";
    public const string ShippedCodePoints = "Fonts/LatchkeySans.codepoints.json";

    /// <summary>Full path of the TrueType file; null means the shipped one under the data folder.</summary>
    public static string? FontPath { get; set; }

    /// <summary>Full path of the code-point list; null means the shipped one next to the shipped font.</summary>
    public static string? CodePointsPath { get; set; }

    /// <summary>
    /// Which code points of the list to rasterise, asked when the first text is drawn; null keeps them all. The
    /// game keeps the player's language, so the font costs what that language's texts need.
    /// </summary>
    public static Func<int, bool>? CodePointFilter { get; set; }
}
