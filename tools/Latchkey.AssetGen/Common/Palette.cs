/*
 * Holds fixed colours as read-only values and derives tints from any colour by linear mixing.
 * Lighten and Darken both go through Mix with a target that copies the input's alpha, so they
 * shift the hue and brightness but leave transparency as it was.
 */
using SkiaSharp;

namespace Latchkey.AssetGen.Common;

/// <summary>The shared colours; STYLE.md lists them with their roles.</summary>
public static class Palette
{
    public static readonly SKColor Ink = new(0x3A, 0x2A, 0x22);
    public static readonly SKColor InkSoft = new(0x6B, 0x55, 0x48);
    public static readonly SKColor Cream = new(0xFF, 0xF4, 0xDE);
    public static readonly SKColor CreamDeep = new(0xF3, 0xE0, 0xBE);
    public static readonly SKColor Paper = new(0xFB, 0xEE, 0xD5);
    public static readonly SKColor Butter = new(0xF7, 0xD3, 0x6B);
    public static readonly SKColor ButterDeep = new(0xE8, 0xB2, 0x3F);
    public static readonly SKColor Terracotta = new(0xD9, 0x71, 0x4E);
    public static readonly SKColor TerracottaDeep = new(0xB1, 0x52, 0x35);
    public static readonly SKColor Teal = new(0x2F, 0x8F, 0x8A);
    public static readonly SKColor TealDeep = new(0x1F, 0x67, 0x64);
    public static readonly SKColor TealLight = new(0x7C, 0xC4, 0xBA);
    public static readonly SKColor Leaf = new(0x7F, 0xB0, 0x59);
    public static readonly SKColor LeafDeep = new(0x56, 0x86, 0x3A);
    public static readonly SKColor Rose = new(0xE8, 0x8D, 0x8D);
    public static readonly SKColor KeeperRed = new(0xC8, 0x3A, 0x32);
    public static readonly SKColor Brass = new(0xD6, 0xA7, 0x3E);
    public static readonly SKColor BrassDeep = new(0xA8, 0x78, 0x22);
    public static readonly SKColor Slate = new(0x5B, 0x6C, 0x82);
    public static readonly SKColor Indigo = new(0x2E, 0x33, 0x5C);
    public static readonly SKColor Lamp = new(0xFF, 0xC8, 0x6A);
    public static readonly SKColor Mint = new(0x9C, 0xF0, 0xC8);
    public static readonly SKColor Grey = new(0xA8, 0x9F, 0x96);
    public static readonly SKColor GreyDeep = new(0x7A, 0x71, 0x69);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    /// <summary>
    /// The same red, green and blue as Ink, with alpha 0x55, 85 of 255, so a third of full
    /// strength; what lies beneath shows through.
    /// </summary>
    public static readonly SKColor Shadow = new(0x3A, 0x2A, 0x22, 0x55);

    /// <summary>Mixes two colours; t = 0 gives a, 1 gives b (alpha included).</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Moves each channel the fraction t of its way to 255. Teal at t = 0.5 takes red from 47 to
    /// 151 and green from 143 to 199. Keep t within 0 to 1, as Mix does not clamp.
    /// </summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>
    /// Heads for Ink's brown rather than black, so t = 1 gives Ink's colour at the input's alpha. A
    /// channel already below Ink's rises instead: black at t = 0.5 gets a red of 29.
    /// </summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(0x3A, 0x2A, 0x22, c.Alpha), t);
}
